using System.Collections;
using Engine;

namespace Game.Mechanics;

/// <summary>An effect that hides itself <see cref="_timeToDestruct"/> seconds after each time it is shown.</summary>
public sealed class Destructure : Behaviour
{
    public float _timeToDestruct = 1f;

    protected override void OnActivated() => StartRoutine(HideLater());

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(_timeToDestruct);
        Object.SetActive(false);
    }
}
