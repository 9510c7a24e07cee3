using Engine;

namespace Game.Screens;

/// <summary>A billboard: after every frame's updates it looks the way the main camera looks, with the camera's up.</summary>
public class UILookAt : Behaviour
{
    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera) return;
        var view = camera.Transform;
        Transform.Rotation = MathX.LookRotation(view.Forward, view.Up);
    }
}
