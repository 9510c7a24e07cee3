/*
 * Each activation plays the closing sequence from the start: the fill's tween runs first, and its
 * completion callback opens the popup. The scene references are optional, and without a fill the
 * popup opens at once.
 */
using Engine;
using Engine.UI;
using Game.LevelFlow;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// The end screen: a black fill grows over the screen, then the popup springs open with its effect, saying how long
/// the run took.
/// </summary>
public sealed class EndGUI : Behaviour
{
    const float FillScale = 5f;
    const float FillSeconds = 1.5f;
    const float PopupSeconds = 0.5f;

    public SceneObject? _FillBlack;
    public SceneObject? _popup;
    public SceneObject? _vfx;
    public Label? _txtTime;

    protected override void OnActivated()
    {
        // With no level manager the label keeps whatever text it already had.
        if (_txtTime != null && GameManager.Instance is { } level)
            _txtTime.Text = $"You reached the finish in {Helper.SecondsToTimeFormat(level.TimePlayGame)}.";
        var fill = RectOf(_FillBlack);
        var popup = RectOf(_popup);
        // ScaleTo starts from the current scale, so without this reset a second showing would
        // begin at the end values, 5 and 1.
        if (fill != null) fill.Scale = 0f;
        if (popup != null) popup.Scale = 0f;
        if (fill == null)
        {
            OpenPopup(popup);
            return;
        }
        fill.ScaleTo(FillScale, FillSeconds).Eased(Easing.Linear).LivesWith(this).WhenDone(() => OpenPopup(popup));
    }

    protected override void OnDeactivated() => Tweens.StopAll(this);

    void OpenPopup(AnchoredRect? popup)
    {
        // BackOut carries the scale a little past 1 before settling, which makes the spring.
        popup?.ScaleTo(1f, PopupSeconds).Eased(Easing.BackOut).LivesWith(this);
        _vfx?.SetActive(true);
    }

    static AnchoredRect? RectOf(SceneObject? obj) => obj == null ? null : AnchoredRect.On(obj);
}
