using System.Collections;
using Engine;

namespace Game.Mechanics;

/// <summary>The waits of a hazard that idles, warns and then acts: made once each time the hazard is enabled, from its tuning.</summary>
internal sealed class WarningCycleWaits
{
    /// <summary>The short pause between the warning and the act.</summary>
    public static readonly WaitSeconds Gap = Wait.Seconds(0.2f);

    public WaitSeconds Delay { get; private set; } = Gap;
    public WaitSeconds Warning { get; private set; } = Gap;
    public WaitSeconds Spawn { get; private set; } = Gap;

    public void Prepare(float delay, float warning, float spawn)
    {
        Delay = Wait.Seconds(delay);
        Warning = Wait.Seconds(warning);
        Spawn = Wait.Seconds(spawn);
    }

    /// <summary>The idle delay, the warning shown for its time, then the short gap before the act.</summary>
    public IEnumerator Warn(SceneObject warning)
    {
        warning.SetActive(false);
        yield return Delay;
        warning.SetActive(true);
        yield return Warning;
        warning.SetActive(false);
        yield return Gap;
    }

    /// <summary>Seconds from the start of a cycle to the act.</summary>
    public float UntilAct => Delay.Duration + Warning.Duration + Gap.Duration;
}
