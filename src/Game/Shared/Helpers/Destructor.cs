using Engine;

namespace VellEngine;

/// <summary>Removes an effect object a set time after it was enabled: destroys it, returns it to its pool, or deactivates it.</summary>
public sealed class Destructor : Behaviour
{
    public float TimeDestructor;
    public bool _isDestroy;
    public bool _isPooler;
    [NonSerialized] float _timeDestructor;

    public void BonusTime(float t) => _timeDestructor += t;

    protected override void OnActivated() => _timeDestructor = TimeDestructor;

    protected override void OnFrame()
    {
        if (_timeDestructor > 0f)
        {
            _timeDestructor -= GameTime.Delta;
            return;
        }
        if (_isDestroy) SceneObject.Destroy(Object);
        else if (_isPooler) PoolerObject.ObjectPooling.ReturnObject(Object);
        else Object.SetActive(false);
    }
}
