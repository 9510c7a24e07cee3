using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A plate of thorns across the way: an orange warning blinks on it half a second before the red-tipped spikes stand,
/// and the spikes' "Trap" volume kills whoever is on the plate while they do.
/// </summary>
public static class ThornPiece
{
    /// <summary>How deep along the way one plate is, metres.</summary>
    public const float Plate = 2f;

    /// <summary>A plate centred at <paramref name="centre"/> (cursor frame), as wide as a deck.</summary>
    public static FireThorn Build(PieceSite site, Vector3 centre)
    {
        var root = Parts.Item(site, "Thorns", centre);
        var warning = HazardParts.BlinkingLight(site, root.Transform, "Thorn warning", new Vector3(0f, 0.01f, 0f), new Vector3(Decks.Width - 0.2f, 0.02f, Plate - 0.2f), 0.15f);
        var spikes = Parts.Child(root.Transform, "Spikes");
        HazardParts.Trap(spikes.Transform, "Spike points", new Vector3(0f, 0.45f, 0f), new Vector3(Decks.Width, 0.9f, Plate));
        for (float x = -1.5f; x <= 1.5f; x += 1f)
            for (float z = -0.5f; z <= 0.5f; z += 1f)
            {
                Parts.Shape(site, spikes.Transform, "Spike", new Vector3(x, 0.4f, z), new Vector3(0.16f, 0.8f, 0.16f), Surface.Thorn, PrimitiveShape.Cylinder);
                Parts.Shape(site, spikes.Transform, "Spike tip", new Vector3(x, 0.82f, z), new Vector3(0.14f), Surface.Ball, PrimitiveShape.Sphere);
            }
        var thorn = root.AddComponent<FireThorn>();
        thorn._warningFx = warning;
        thorn._throne = spikes;
        return thorn;
    }
}
