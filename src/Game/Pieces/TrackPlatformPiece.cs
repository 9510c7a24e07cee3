using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A gap with a platform on a track across it, ahead of the cursor: stepping onto the platform sends it over, its
/// wheel turning, and it stays at the far side. A lever on the near deck brings it back: a tap on the lever, or
/// walking up to the boarding place, tips the lever and the platform returns to its start. A ride link runs from the
/// mover gate at the near edge to the far deck.
/// </summary>
public static class TrackPlatformPiece
{
    public const float Approach = 6f;
    public const float Landing = 3f;
    static readonly Vector3 PlatformSize = new(3f, 0.4f, 3f);

    public static PlatformSwitch Build(PieceSite site, float gap, float speed = 2.5f)
    {
        Decks.Deck(site, "Track approach", 0f, Approach);
        Decks.Deck(site, "Track landing", Approach + gap, Approach + gap + Landing);
        float half = PlatformSize.Z / 2f, y = -PlatformSize.Y / 2f;
        var near = new Vector3(0f, y, Approach + half);
        var platform = Platform(site, near, out var wheel, out var send);
        var track = Parts.Item(site, "Track", near).AddComponent<PlatformSwitch>();
        track._platform = platform.Transform;
        track._startPos = MoverParts.Stop(site, "Track start", near);
        track._targetPos = MoverParts.Stop(site, "Track end", new Vector3(0f, y, Approach + gap - half));
        track._wheel = wheel;
        track._speed = speed;
        send.AddComponent<BoxEventTrigger>().Event.Calls.Add(new EventCall(track, nameof(PlatformSwitch.MovePlatform)));
        var lever = Lever(site, track, new Vector3(1.6f, 0f, Approach - 1.5f));
        var call = Parts.Volume(site, "Track call", new Vector3(0f, 1f, Approach - 5f), new Vector3(Decks.Width, 2f, 1f), SceneObject.Untagged);
        call.AddComponent<BoxEventTrigger>().Event.Calls.Add(new EventCall(lever, nameof(RegenSwitch.Regen)));
        var boarding = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(site, boarding, track);
        CourseLinks.Ride.Place(site, "Track ride", site.Cursor.World(boarding), site.Cursor.World(0f, 0f, Approach + gap + 0.8f), twoWay: false);
        return track;
    }

    /// <summary>
    /// The platform at <paramref name="centre"/> (cursor frame): a deck with a ride volume above it, a send pad in its
    /// middle and a wheel at its side that turns about its own z axis, held by an axle turned a quarter across the track.
    /// </summary>
    static SceneObject Platform(PieceSite site, Vector3 centre, out Transform wheel, out SceneObject send)
    {
        var root = MoverParts.PlatformRoot(site, "Track platform", centre, PlatformSize);
        send = Parts.Child(root.Transform, "Send pad", new Vector3(0f, PlatformSize.Y / 2f + 1f, 0f));
        send.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(send, new Vector3(1.4f, 2f, 1.4f));
        Parts.Shape(site, send.Transform, "Send mark", new Vector3(0f, -0.98f, 0f), new Vector3(1.2f, 0.02f, 1.2f), Surface.Switch, PrimitiveShape.Cylinder);
        var axle = Parts.Child(root.Transform, "Wheel axle", new Vector3(PlatformSize.X / 2f + 0.08f, 0f, 0f), new Vector3(0f, 90f, 0f));
        wheel = Parts.Child(axle.Transform, "Wheel").Transform;
        Parts.Shape(site, wheel, "Wheel disc", Vector3.Zero, new Vector3(0.9f, 0.1f, 0.9f), Surface.FanHousing, PrimitiveShape.Cylinder, new Vector3(90f, 0f, 0f));
        Parts.Shape(site, wheel, "Wheel spoke", Vector3.Zero, new Vector3(0.8f, 0.1f, 0.14f), Surface.Stripe, rotation: new Vector3(0f, 0f, 0f));
        return root;
    }

    /// <summary>A lever at <paramref name="foot"/> (cursor frame) whose tap brings the platform back.</summary>
    public static RegenSwitch Lever(PieceSite site, PlatformSwitch track, Vector3 foot)
    {
        Parts.Solid(site, "Lever base", foot + new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Surface.FanHousing);
        var prompt = TouchPoints.Item(site, "Lever", null, foot + new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Surface.Switch, PrimitiveShape.Sphere,
            multiClick: true, reach: 1.2f);
        var handle = Parts.Child(prompt.Transform, "Handle");
        handle.Transform.LocalRotation = MathX.Euler(40f, 0f, 0f);
        Parts.Shape(site, handle.Transform, "Handle bar", new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f), Surface.Rail, PrimitiveShape.Cylinder);
        Parts.Shape(site, handle.Transform, "Handle knob", new Vector3(0f, 0.92f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Surface.Switch, PrimitiveShape.Sphere);
        var lever = prompt.Object.AddComponent<RegenSwitch>();
        lever.PlatformSwitch = track;
        lever.Trigger = handle.Transform;
        prompt.Calls(lever, nameof(RegenSwitch.Regen));
        TouchPoints.Label(site, "Lever", foot + new Vector3(0f, 1.5f, 0f));
        return lever;
    }
}
