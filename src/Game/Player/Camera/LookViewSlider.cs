using Engine;
using Game.LevelFlow;
using Game.Services;

namespace Game.Player;

/// <summary>
/// The field-of-view slider: the virtual camera's lens, and the touch camera's, follow it from the stored field of
/// view. Unset, the camera is the level player's follow camera; without one (the home screen's settings) the field of
/// view it would have is stored, so the next level starts at it.
/// </summary>
public sealed class LookViewSlider : SettingSlider
{
    public VirtualCamera? _camera;
    public Camera? _touchCamera;

    [NonSerialized] float _fieldOfView;

    protected override float StoredSliderValue => Pref.PrefSliderValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera ??= GameManager.LevelPlayer?.FollowCamera?.GetComponent<VirtualCamera>();
        var store = PreferenceStore.Current;
        if (store.HasKey(KeyPref.INITIAL_VIEW_VALUE)) SetFieldOfView(Pref.PrefViewValue);
        else if (_camera != null) Pref.PrefViewValue = _camera.FieldOfView;
        if (!store.HasKey(KeyPref.INITIAL_SLIDER_VALUE)) Pref.PrefSliderValue = 0.5f;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        _fieldOfView = Pref.PrefViewValue;
    }

    /// <summary>
    /// The offset counts from the stored angle: with 60 stored, _valueChange 10 and a move from 0.5
    /// to 0.75, the result is 65.
    /// </summary>
    protected override void Apply(float change) => SetFieldOfView(change + Pref.PrefViewValue);

    protected override void OnDeactivated()
    {
        Pref.PrefViewValue = _camera?.FieldOfView ?? _fieldOfView;
        if (_slider != null) Pref.PrefSliderValue = _slider.Value;
        AnalyticsUtil.Current?.MyLogEventView(MyAnalyticsEventEnum.my_fov, Pref.PrefViewValue);
    }

    void SetFieldOfView(float degrees)
    {
        _fieldOfView = degrees;
        if (_camera != null) _camera.FieldOfView = degrees;
        if (_touchCamera != null) _touchCamera.FieldOfView = degrees;
    }
}
