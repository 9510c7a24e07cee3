using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>Scrolls the texture of its own renderer's material with game time (a belt, a river, a chute).</summary>
public sealed class TextureScrolling : Behaviour
{
    public float ScrollSpeedX;
    public float ScrollSpeedY = 0.5f;

    [NonSerialized] Material? _material;

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) _material = renderer.OwnMaterial();
        else Log.Error($"{this} has no renderer whose texture could scroll.");
    }

    protected override void OnFrame()
    {
        if (_material == null) return;
        float time = (float)GameTime.Time;
        _material.TextureOffset = new Vector2(time * ScrollSpeedX, time * ScrollSpeedY);
    }
}
