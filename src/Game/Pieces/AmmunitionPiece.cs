using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>A floating bazooka shell over the floor: one of three looks, bobbing and turning; taken, it comes back five seconds later.</summary>
public static class AmmunitionPiece
{
    public static BulletIdle Build(PieceSite site, Vector3 foot)
    {
        var root = Parts.Item(site, "Bazooka ammunition", foot + new Vector3(0f, 0.8f, 0f));
        root.Layer = PhysicsLayers.Trigger;
        var volume = root.AddComponent<CollisionSphere>();
        volume.Radius = 0.6f;
        volume.IsTrigger = true;
        var model = Parts.Child(root.Transform, "Model");
        Parts.Shape(site, model.Transform, "Shell", Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f), Surface.Shell, PrimitiveShape.Capsule);
        Parts.Shape(site, model.Transform, "Crate", Vector3.Zero, new Vector3(0.45f, 0.4f, 0.45f), Surface.Shell);
        Parts.Shape(site, model.Transform, "Star", Vector3.Zero, new Vector3(0.45f), Surface.Shell, PrimitiveShape.Sphere);
        var pickup = root.AddComponent<BulletIdle>();
        pickup._model = model.Transform;
        return pickup;
    }
}
