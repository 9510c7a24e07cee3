namespace Engine;

/// <summary>Delivers trigger and contact callbacks to the enabled behaviours of the objects a collider belongs to.</summary>
internal static class CollisionEvents
{
    public enum Kind { VolumeEnter, VolumeStay, VolumeLeave, ContactEnter }

    /// <summary>Tells both sides of a pair about each other, as long as both are still in the world.</summary>
    public static void NotifyPair(ColliderBinding a, ColliderBinding b, Kind kind)
    {
        if (!a.IsRegistered || !b.IsRegistered) return;
        NotifySide(a, b.Collider, kind);
        if (!a.IsRegistered || !b.IsRegistered) return;
        NotifySide(b, a.Collider, kind);
    }

    /// <summary>The collider's own object hears of it, and so does the object of the body it moves with.</summary>
    static void NotifySide(ColliderBinding self, Collider other, Kind kind)
    {
        var own = self.Object;
        NotifyObject(own, other, kind);
        var bodyObject = self.Owner?.Object;
        if (bodyObject != null && bodyObject != own) NotifyObject(bodyObject, other, kind);
    }

    static void NotifyObject(SceneObject target, Collider other, Kind kind)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            try
            {
                switch (kind)
                {
                    case Kind.VolumeEnter: behaviour.NotifyVolumeEnter(other); break;
                    case Kind.VolumeStay: behaviour.NotifyVolumeStay(other); break;
                    case Kind.VolumeLeave: behaviour.NotifyVolumeLeave(other); break;
                    default: behaviour.NotifyContactEnter(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception($"{behaviour} threw in its {kind} callback", e);
            }
        }
    }
}
