using Engine;

namespace Game.Mechanics;

/// <summary>Lets an effect that sits inside an object outlive it: moved out to the object's parent, in place.</summary>
internal static class EffectRelease
{
    public static void OutOf(SceneObject effect, SceneObject owner)
    {
        if (effect.Transform.IsChildOf(owner.Transform)) effect.Transform.SetParent(owner.Transform.Parent, keepWorldPose: true);
    }
}
