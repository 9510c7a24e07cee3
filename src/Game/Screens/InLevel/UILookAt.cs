using Engine;

namespace Game.Screens;

/// <summary>A billboard: after every frame's updates it faces along the main camera's view, upright with the camera. Floating markers build on it.</summary>
public class UILookAt : Behaviour
{
    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera) return;
        var view = camera.Transform;
        Transform.Rotation = MathX.LookRotation(view.Forward, view.Up);
    }
}
