using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// The layout of one keyboard floor, as the course builder lays it out: a grid of <see cref="x"/> by
/// <see cref="y"/> keys of the catalogue's models in <see cref="_color"/>, <see cref="_distance"/> apart at
/// <see cref="_scale"/>, each with a <see cref="KeyboardKey"/> and its trigger shifted by <see cref="_triggerOffset"/>.
/// The game does not read it while playing.
/// </summary>
public sealed class GenKeyboard : Behaviour
{
    public GenKeyboardSO? _genKeyboardSO;
    public int x;
    public int y;
    public GenKeyboardColor _color;
    public float _distance = 0.02f;
    public float _scale = 1f;
    public bool _addKeyboardKey = true;
    public Vector3 _triggerOffset;
    public bool _optimizeRenderers = true;
}
