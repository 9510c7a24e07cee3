using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Jetpack pickups, in the cursor's frame: a pad with a ring that fills while the player stands on it, the spawner
/// that places such pads ahead of itself, and the volumes that keep the jetpack offer popup shut.
/// </summary>
public static class JetpackPickupPiece
{
    public const float Radius = 1f;

    /// <summary>A pickup standing at <paramref name="foot"/>: a glowing pad, a ring over it that fills, a jetpack above.</summary>
    public static JetpackTrigger Pickup(PieceSite site, Vector3 foot, Transform? parent = null)
    {
        var root = parent == null ? Parts.Item(site, "Jetpack pickup", foot) : Parts.Child(parent, "Jetpack pickup", foot);
        root.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(root, new Vector3(2f * Radius, 2f, 2f * Radius), new Vector3(0f, 1f, 0f));
        Parts.Shape(site, root.Transform, "Pad", new Vector3(0f, 0.03f, 0f), new Vector3(2f * Radius, 0.06f, 2f * Radius), Surface.Jetpack, PrimitiveShape.Cylinder);
        var ui = Parts.Child(root.Transform, "Pickup interface", new Vector3(0f, 1.9f, 0f));
        var back = ui.AddComponent<WorldImage>();
        back.Size = new Vector2(0.9f, 0.9f);
        back.Color = new Color(0.1f, 0.12f, 0.16f, 0.6f);
        back.FacesCamera = true;
        var ring = Parts.Child(ui.Transform, "Ring", new Vector3(0f, 0f, -0.01f)).AddComponent<WorldImage>();
        ring.Size = new Vector2(0.9f, 0.9f);
        ring.Color = new Color(1f, 0.8f, 0.2f);
        ring.Fill = WorldImageFill.Radial;
        ring.FacesCamera = true;
        var pack = Parts.Child(root.Transform, "Jetpack", new Vector3(0f, 1f, 0f));
        Parts.Shape(site, pack.Transform, "Tank", new Vector3(-0.14f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), Surface.Jetpack, PrimitiveShape.Cylinder);
        Parts.Shape(site, pack.Transform, "Tank", new Vector3(0.14f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), Surface.Jetpack, PrimitiveShape.Cylinder);
        pack.AddComponent<YoYoAnim>();
        var advert = Parts.Label(root.Transform, "Advert label", "Watch to fly", new Vector3(0f, 2.6f, 0f), 0.3f).Object;
        var pickup = root.AddComponent<JetpackTrigger>();
        pickup._mainUI = ui;
        pickup._fill = ring;
        pickup._txtAds = advert;
        return pickup;
    }

    /// <summary>
    /// A spawner at <paramref name="foot"/> facing along the cursor, placing copies of a hidden pickup of its own on
    /// the ground ahead of it every <paramref name="interval"/> seconds.
    /// </summary>
    public static JetpackTriggerSpawner Spawner(PieceSite site, Vector3 foot, float interval = 15f)
    {
        var root = Parts.Item(site, "Jetpack spawner", foot);
        var template = Pickup(site, Vector3.Zero, root.Transform);
        template.Object.SetActive(false);
        var spawner = root.AddComponent<JetpackTriggerSpawner>();
        spawner._jetpackTriggerPrefab = template.Object;
        spawner._spawnInterval = interval;
        spawner._groundLayers = 1 << PhysicsLayers.Ground;
        return spawner;
    }

    /// <summary>A volume of <paramref name="size"/> over <paramref name="foot"/> where the jetpack offer popup stays shut.</summary>
    public static BoxIgnoreJetpackGUI QuietZone(PieceSite site, Vector3 foot, Vector3 size) =>
        Parts.Volume(site, "No jetpack offer", foot + new Vector3(0f, size.Y / 2f, 0f), size, SceneObject.Untagged).AddComponent<BoxIgnoreJetpackGUI>();

    /// <summary>A volume of <paramref name="size"/> over <paramref name="foot"/> that offers the jetpack to whoever walks in.</summary>
    public static SceneObject Offer(PieceSite site, Vector3 foot, Vector3 size) =>
        Parts.Volume(site, "Jetpack offer", foot + new Vector3(0f, size.Y / 2f, 0f), size, Test.HitBoxController.JetpackOfferTag);
}
