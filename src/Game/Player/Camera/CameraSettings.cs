using Engine;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>At start-up the level's virtual camera takes the stored field of view (or stores its own), and the touch camera follows it.</summary>
public sealed class CameraSettings : Behaviour
{
    public VirtualCamera? _virtualCamera;
    public Camera? _touchCamera;

    protected override void OnCreated()
    {
        if (_virtualCamera == null) return;
        if (PreferenceStore.Current.HasKey(KeyPref.INITIAL_VIEW_VALUE)) _virtualCamera.FieldOfView = Pref.PrefViewValue;
        else Pref.PrefViewValue = _virtualCamera.FieldOfView;
        if (_touchCamera != null) _touchCamera.FieldOfView = _virtualCamera.FieldOfView;
    }
}
