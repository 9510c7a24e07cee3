using System.Collections;
using Engine;
using Engine.UI;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Opens a popup by scaling its panel up from <see cref="StartScale"/> with a slight overshoot while it fades in,
/// and closes it the reverse way; unscaled time, so it also works while the game is paused.
/// </summary>
public sealed class PopupScaler : Behaviour
{
    public AnchoredRect? Panel;
    public float StartScale = 0.6f;
    public float OpenSeconds = 0.32f;
    public float CloseSeconds = 0.18f;

    [NonSerialized] RoutineHandle? _running;

    WidgetGroup Group => GetComponent<WidgetGroup>() ?? Object.AddComponent<WidgetGroup>();

    public void Open()
    {
        Object.SetActive(true);
        Restart(Animate(opening: true));
    }

    public void Close() => Restart(Animate(opening: false));

    void Restart(IEnumerator routine)
    {
        StopRoutine(_running);
        _running = StartRoutine(routine);
    }

    IEnumerator Animate(bool opening)
    {
        float duration = opening ? OpenSeconds : CloseSeconds;
        for (float t = 0f; t < duration; t += GameTime.UnscaledDelta)
        {
            Show(opening ? t / duration : 1f - t / duration, opening);
            yield return null;
        }
        Show(opening ? 1f : 0f, opening);
        if (!opening) Object.SetActive(false);
    }

    void Show(float progress, bool opening)
    {
        Group.Alpha = MathX.Clamp01(progress * 1.6f);
        if (Panel != null) Panel.Scale = MathX.LerpUnclamped(StartScale, 1f, opening ? BackOut(progress) : progress);
    }

    /// <summary>Eases out past the end and settles back: 0 at 0, 1 at 1, about 1.1 on the way.</summary>
    static float BackOut(float t)
    {
        const float overshoot = 1.70158f;
        float u = t - 1f;
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }
}
