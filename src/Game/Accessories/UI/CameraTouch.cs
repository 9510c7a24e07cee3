/*
 * Positions one camera from three inputs that share its state. A tab event starts a glide and
 * resets the pan base, the projection base and the zoom factor. After that each frame applies zoom
 * first and then at most one pan step, both measured from those bases. OnBegin must run before the
 * first tab event, since it fills the map the glide looks its view up in. Panning works in two
 * stages: ReadPan decides whether the frame counts and keeps the pointer anchor, and PanTo turns
 * the distance from that anchor into camera movement.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Shared;

namespace AccessorySystem;

/// <summary>
/// Drives the shop's preview camera: glides to the open tab's view (<see cref="EventCamUIMoveFollowTab"/>), pans
/// within limits with two fingers or the middle mouse button, and zooms with the mouse wheel or the gamepad's right
/// stick pushed up or down.
/// </summary>
public sealed class CameraTouch : Behaviour, PulseEventListener<EventCamUIMoveFollowTab>
{
    /// <summary>
    /// Smallest travel of the two-finger midpoint that counts as a pan step; the mouse path has no
    /// such threshold.
    /// </summary>
    public const float MIN_PAN_DELTA = 5f;
    /// <summary>
    /// A wheel unit changes the zoom factor by 0.08, while a fully pushed stick changes it by 1.2
    /// per second.
    /// </summary>
    const float WheelZoomStep = 0.08f, StickZoomSpeed = 1.2f, MinZoom = 0.6f, MaxZoom = 1.4f;

    public Camera? _previewCamera;
    public float _cameraMoveDuration = 0.5f;
    public Easing _cameraMoveEase = Easing.CubicOut;
    public bool _enableCameraPan = true;
    public float _panSpeed = 0.01f;
    public int _panMouseButton = 2;
    public float _panSmoothness = 10f;
    public bool _enablePanLimits = true;
    public float _disPanX = 5f;
    public float _disPanY = 5f;
    public CameraSettings _cameraSettingsAccessoryPack = new();
    public CameraSettings _cameraSettingsCharacterSkin = new();
    public CameraSettings _cameraSettingsHead = new();
    public CameraSettings _cameraSettingsBody = new();
    public CameraSettings _cameraSettingsHand = new();
    public CameraSettings _cameraSettingsFoot = new();
    public CameraSettings _cameraSettingsBack = new();

    /// <summary>
    /// Holds the same CameraSettings objects as the fields above, so editing one later takes
    /// effect, but assigning a new object to a field after OnBegin does not.
    /// </summary>
    [NonSerialized] readonly Dictionary<EquipType, CameraSettings> _cameraSettings = new();
    [NonSerialized] TweenHandle _currentCameraTween;
    [NonSerialized] bool _isPanning;
    [NonSerialized] Vector2 _lastPanPosition;
    [NonSerialized] Vector3 _baseCameraPosition;
    [NonSerialized] float _baseProjectionSize = 60f;
    [NonSerialized] Vector3 _basePanPosition;
    [NonSerialized] Vector3 _targetPanPosition;
    /// <summary>
    /// Factor on the tab's projection size; 1 is the tab's own view, and each glide returns to it.
    /// </summary>
    [NonSerialized] float _zoom = 1f;
    [NonSerialized] Action? _glideDone;

    public bool IsPanning => _isPanning;
    public Vector3 BasePanPosition => _basePanPosition;

    protected override void OnBegin()
    {
        _cameraSettings[EquipType.AccessoryPack] = _cameraSettingsAccessoryPack;
        _cameraSettings[EquipType.CharacterSkin] = _cameraSettingsCharacterSkin;
        _cameraSettings[EquipType.Head] = _cameraSettingsHead;
        _cameraSettings[EquipType.Body] = _cameraSettingsBody;
        _cameraSettings[EquipType.Hand] = _cameraSettingsHand;
        _cameraSettings[EquipType.Foot] = _cameraSettingsFoot;
        _cameraSettings[EquipType.Back] = _cameraSettingsBack;
        if (_cameraSettingsAccessoryPack.positionTransform != null) _basePanPosition = _cameraSettingsAccessoryPack.positionTransform.Position;
        if (_previewCamera != null)
        {
            // Until the first glide the bases come from the scene: zoom scales the camera's own
            // projection, and pan limits centre on the accessory pack view if it has a transform.
            _targetPanPosition = _previewCamera.Transform.Position;
            _baseProjectionSize = Projection;
        }
    }

    protected override void OnActivated() => PulseEventManager.AddListener<EventCamUIMoveFollowTab>(this);

    protected override void OnDeactivated()
    {
        PulseEventManager.RemoveListener<EventCamUIMoveFollowTab>(this);
        _currentCameraTween.Stop();
        _isPanning = false;
    }

    public void OnMMEvent(EventCamUIMoveFollowTab eventType) => MoveCameraToTab(eventType.equipType);

    public void MoveCameraToTab(EquipType equipType)
    {
        if (_previewCamera == null)
        {
            Log.Warning("[UIEquipItemManager] Preview Camera is not assigned!");
            return;
        }
        if (!_cameraSettings.TryGetValue(equipType, out var settings))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Camera settings for {0} is not set!", equipType));
            return;
        }
        // A tab without a transform leaves the camera, the bases and any running glide as they
        // are.
        if (settings.positionTransform == null) return;
        _currentCameraTween.Stop();
        var view = settings.positionTransform;
        // The bases take the destination at once, before the camera arrives, so nothing that reads
        // them during the glide still uses the previous tab's view.
        _baseCameraPosition = _basePanPosition = _targetPanPosition = view.Position;
        _baseProjectionSize = settings.projectionSize;
        _zoom = 1f;
        var camera = _previewCamera;
        // Built once and reused for every glide. On arrival it centres the pan limits on where the
        // camera really stands, and it checks the camera again because the call comes later than
        // the check above.
        _glideDone ??= () =>
        {
            if (_previewCamera == null) return;
            _basePanPosition = _targetPanPosition = _previewCamera.Transform.Position;
        };
        // The one projectionSize is read as a size or an angle depending on the camera's mode, so
        // the tween must match that mode.
        var projection = camera.Orthographic ? camera.OrthographicSizeTo(settings.projectionSize, _cameraMoveDuration) : camera.FieldOfViewTo(settings.projectionSize, _cameraMoveDuration);
        // Move, turn and projection share one duration and easing so that they finish together,
        // and the callback follows them.
        _currentCameraTween = Tweens.Sequence()
            .Then(camera.Transform.MoveTo(view.Position, _cameraMoveDuration).Eased(_cameraMoveEase))
            .With(camera.Transform.TurnTo(view.Rotation, _cameraMoveDuration).Eased(_cameraMoveEase))
            .With(projection.Eased(_cameraMoveEase))
            .ThenCall(_glideDone);
        _currentCameraTween.LivesWith(this);
    }

    protected override void OnFrame()
    {
        if (_previewCamera == null) return;
        var input = Runtime.Current.Input;
        Zoom(input);
        if (_enableCameraPan && ReadPan(input, out var pointer)) PanTo(pointer);
    }

    /// <summary>The wheel and the right stick's vertical push scale the view's field of view (or size) between 0.6 and 1.4 of the tab's.</summary>
    void Zoom(InputState input)
    {
        // A wheel turned forward or a stick pushed up gives a negative change, which narrows the
        // view and so zooms in. One wheel unit takes the factor from 1 to 0.92, and a 60 degree
        // view to 55.2. Stick values up to 0.2 are ignored as drift.
        float stick = input.Gamepad.RightStick.Y;
        float change = -input.Wheel * WheelZoomStep - (MathF.Abs(stick) > 0.2f ? stick * StickZoomSpeed * GameTime.Delta : 0f);
        // The glide animates the same projection value, so zoom input is dropped until it ends.
        if (change == 0f || _currentCameraTween.IsRunning) return;
        _zoom = MathX.Clamp(_zoom + change, MinZoom, MaxZoom);
        Projection = _baseProjectionSize * _zoom;
    }

    /// <summary>
    /// Reads or writes whichever value the camera's mode uses. The camera must not be null; OnBegin
    /// and OnFrame check that before they get here.
    /// </summary>
    float Projection
    {
        get => _previewCamera!.Orthographic ? _previewCamera.OrthographicSize : _previewCamera.FieldOfView;
        set
        {
            if (_previewCamera!.Orthographic) _previewCamera.OrthographicSize = value;
            else _previewCamera.FieldOfView = value;
        }
    }

    /// <summary>True for a frame whose pan step counts, with the pointer it moves to.</summary>
    bool ReadPan(InputState input, out Vector2 pointer)
    {
        pointer = default;
        var touches = input.Touches;
        // Touches take precedence over the mouse. A single finger never pans, and the mouse is
        // read only when no finger is down.
        if (touches.Count >= 2) return ReadTwoFingers(touches[0], touches[1], out pointer);
        if (touches.Count == 1) return false;
        var button = (MouseButton)Math.Clamp(_panMouseButton, 0, 2);
        pointer = input.MousePosition;
        if (!input.IsHeld(button))
        {
            _isPanning = false;
            return false;
        }
        // Anchoring on the press makes the first step zero long. The second condition covers a
        // button that was already held when panning could begin.
        if (input.WasPressed(button) || !_isPanning)
        {
            _isPanning = true;
            _lastPanPosition = pointer;
        }
        return true;
    }

    bool ReadTwoFingers(in Touch first, in Touch second, out Vector2 pointer)
    {
        pointer = (first.Position + second.Position) * 0.5f;
        if (first.Phase is TouchPhase.Ended or TouchPhase.Cancelled || second.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            _isPanning = false;
            return false;
        }
        // A newly placed finger makes the midpoint jump, so the anchor is set afresh and this
        // frame moves nothing.
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            _isPanning = false;
            _lastPanPosition = pointer;
            return false;
        }
        if (first.Phase != TouchPhase.Moved || second.Phase != TouchPhase.Moved) return false;
        // The anchor stays put while steps are too short, so slow movement adds up until it
        // reaches 5.
        if (Vector2.Distance(pointer, _lastPanPosition) < MIN_PAN_DELTA) return false;
        // The travel that started the pan is discarded to avoid a jump. With the anchor at X 100,
        // a midpoint at 103 does nothing, 106 starts the pan and becomes the anchor, and 112 then
        // pans by 6.
        if (!_isPanning)
        {
            _isPanning = true;
            _lastPanPosition = pointer;
        }
        return true;
    }

    void PanTo(Vector2 pointer)
    {
        var camera = _previewCamera!.Transform;
        var delta = pointer - _lastPanPosition;
        _lastPanPosition = pointer;
        // Subtracting moves the camera against the drag, so the scene seems to follow the pointer.
        // At speed 0.01 a drag of 100 to the right moves the camera 1 unit to its left.
        var position = camera.Position - _panSpeed * (delta.X * camera.Right + delta.Y * camera.Up);
        if (_enablePanLimits)
        {
            // Rebuilding the offset from the camera's right and up axes alone drops any part along
            // the viewing direction, which keeps the camera in the plane through the base.
            var offset = position - _basePanPosition;
            position = _basePanPosition + Vector3.Dot(offset, camera.Right) * camera.Right + Vector3.Dot(offset, camera.Up) * camera.Up;
        }
        // Limits apply to world X and Y around the base: with base X 2 and a distance of 5, X
        // stays between -3 and 7.
        position.X = MathX.Clamp(position.X, _basePanPosition.X - _disPanX, _basePanPosition.X + _disPanX);
        position.Y = MathX.Clamp(position.Y, _basePanPosition.Y - _disPanY, _basePanPosition.Y + _disPanY);
        if (_panSmoothness > 0f)
        {
            _targetPanPosition = position;
            // Smoothness acts as a top speed in units per second: at 10 and 60 frames per second,
            // a step covers at most about 0.17. Zero or less places the camera at once.
            camera.Position = MathX.MoveTowards(camera.Position, _targetPanPosition, GameTime.Delta * _panSmoothness);
        }
        else camera.Position = position;
    }
}
