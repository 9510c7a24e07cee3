using Engine;

namespace Game.Mechanics;

/// <summary>An obstacle that takes <see cref="CountBreak"/> hits and is gone after the last.</summary>
public sealed class ObjBreak : Component
{
    public int _countBreak = 1;

    public int CountBreak => _countBreak;

    public void Break()
    {
        _countBreak--;
        if (_countBreak <= 0) SceneObject.Destroy(Object);
    }
}
