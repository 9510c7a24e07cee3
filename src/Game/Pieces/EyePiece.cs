using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>A gaze area on the floor: it glows faintly with a warning, then burns bright and kills, then goes dark and rests, over and over.</summary>
public static class EyePiece
{
    public static EyeMonster Build(PieceSite site, Vector3 centre, Vector3 size)
    {
        var root = Parts.Item(site, "Gaze", centre);
        var glow = Parts.Child(root.Transform, "Glow", new Vector3(0f, 0.03f, 0f), scale: new Vector3(size.X, 0.04f, size.Z));
        var renderer = Parts.Renderer(glow, site.Material(Surface.Gaze));
        renderer.CastsShadows = false;
        var harm = HazardParts.Trap(root.Transform, "Gaze harm", new Vector3(0f, 0.6f, 0f), new Vector3(size.X, 1.2f, size.Z));
        var eye = root.AddComponent<EyeMonster>();
        eye.audioSource = root.AddComponent<AudioSource>();
        eye._audioClips.AddRange([site.Clip("eye_warning"), site.Clip("eye_burn")]);
        eye._meshMap = renderer;
        eye._meshMapColider = harm;
        return eye;
    }
}
