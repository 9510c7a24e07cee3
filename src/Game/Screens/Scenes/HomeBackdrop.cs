using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>
/// The home screen's 3D backdrop: the main camera circles the stage slowly, looking to the right of the character so
/// it stands in the open left part of the screen, beside the map list.
/// </summary>
public sealed class HomeBackdrop : Behaviour
{
    public Transform? _stage;
    public float _radius = 6.4f;
    public float _height = 2.2f;
    public float _degreesPerSecond = 6f;
    public float _swing = 28f;
    public float _lookAside = 3.9f;

    [NonSerialized] float _time;

    protected override void OnAfterFrame()
    {
        if (_stage == null) return;
        _time += GameTime.UnscaledDelta;
        float yaw = MathF.Sin(_time * _degreesPerSecond * MathX.Deg2Rad) * _swing;
        var centre = _stage.Position + new Vector3(0f, 1f, 0f);
        var offset = Vector3.Transform(new Vector3(0f, 0f, _radius), MathX.Euler(0f, 180f + yaw, 0f));
        var position = centre + offset + new Vector3(0f, _height - 1f, 0f);
        var right = Vector3.Normalize(Vector3.Cross(MathX.Up, centre - position));
        Transform.Position = position;
        Transform.LookAt(centre + right * _lookAside);
    }
}
