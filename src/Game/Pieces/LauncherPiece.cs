using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Launchers, ahead of the cursor: a pusher at the near edge of a gap that throws the player up and pushes it across
/// onto the far deck (streaks of air show where it blows), and a launch pad that throws a player straight up.
/// </summary>
public static class LauncherPiece
{
    public const float Approach = 3f;
    public const float Landing = 12f;
    static readonly Vector3 PadSize = new(2.4f, 2f, 1.2f);

    /// <summary>A gap of <paramref name="gap"/> metres with a pusher at its near edge; a launch link runs over it.</summary>
    public static BomberForce Across(PieceSite site, float gap)
    {
        Decks.Deck(site, "Launcher approach", 0f, Approach);
        Decks.Deck(site, "Launcher landing", Approach + gap, Approach + gap + Landing);
        var pad = new Vector3(0f, 0f, Approach - PadSize.Z / 2f - 0.1f);
        var bomber = Pusher(site, pad);
        var at = site.Cursor;
        CourseLinks.Launch.Place(site, "Launch", at.World(0f, 0f, pad.Z - 1.2f), at.World(0f, 0f, Approach + gap + 2.5f), twoWay: false);
        return bomber;
    }

    /// <summary>A pusher standing at <paramref name="foot"/> (cursor frame), blowing ahead and up.</summary>
    public static BomberForce Pusher(PieceSite site, Vector3 foot)
    {
        var volume = Parts.Volume(site, "Pusher", foot + new Vector3(0f, PadSize.Y / 2f, 0f), PadSize, SceneObject.Untagged);
        var bomber = volume.AddComponent<BomberForce>();
        var looks = Parts.Item(site, "Pusher plate", foot);
        Parts.Shape(site, looks.Transform, "Plate", new Vector3(0f, 0.03f, 0f), new Vector3(PadSize.X, 0.06f, PadSize.Z), Surface.Launcher);
        for (int i = 0; i < 2; i++)
            Parts.Shape(site, looks.Transform, "Chevron", new Vector3(0f, 0.07f, -0.25f + 0.45f * i), new Vector3(PadSize.X * 0.6f, 0.02f, 0.12f), Surface.Stripe);
        AirParts.Stream(looks.Transform, "Pushing air", new Vector3(0f, 0.1f, 0f), new Vector3(0f, 1f, 1.4f), PadSize.X / 2f, 6f, 8f);
        return bomber;
    }

    /// <summary>A launch pad at <paramref name="foot"/> (cursor frame) that throws a player straight up, air rising over it.</summary>
    public static Bombers Pad(PieceSite site, Vector3 foot)
    {
        var volume = Parts.Volume(site, "Launch pad", foot + new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.6f), SceneObject.Untagged);
        var pad = volume.AddComponent<Bombers>();
        var looks = Parts.Item(site, "Launch pad looks", foot);
        Parts.Shape(site, looks.Transform, "Pad", new Vector3(0f, 0.04f, 0f), new Vector3(1.6f, 0.08f, 1.6f), Surface.Launcher, PrimitiveShape.Cylinder);
        AirParts.Stream(looks.Transform, "Rising air", new Vector3(0f, 0.1f, 0f), MathX.Up, 0.7f, 5f, 10f);
        return pad;
    }
}
