using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The message line: one message at a time, hidden again after <c>_timeShowMess</c> seconds of game time.</summary>
public sealed class MessGUI : Behaviour
{
    public Label? _txtMess;
    public float _timeShowMess = 2f;

    [NonSerialized] RoutineHandle? _hiding;

    public bool IsShowing => _txtMess != null && _txtMess.Object.ActiveSelf;

    protected override void OnCreated() => _txtMess?.Object.SetActive(false);

    /// <summary>Shows <paramref name="mess"/>; a message while another is shown is dropped.</summary>
    public void ShowMess(string mess)
    {
        if (_txtMess == null || IsShowing) return;
        _txtMess.Text = mess;
        _txtMess.Object.SetActive(true);
        StopRoutine(_hiding);
        _hiding = StartRoutine(VellEngine.Helper.OnDelayFunc(HideMess, _timeShowMess));
    }

    public void HideMess()
    {
        _hiding = null;
        _txtMess?.Object.SetActive(false);
    }
}
