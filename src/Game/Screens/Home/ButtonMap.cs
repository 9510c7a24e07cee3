using System.Globalization;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// One map on the home screen: its picture, the player's progress there, a lock that a watched advert opens for good,
/// its badges, and a click that goes to the map through the loading screen. A map whose level is not built yet reads
/// "coming soon" and cannot be entered.
/// </summary>
public sealed class ButtonMap : Behaviour
{
    public SceneSO? _sceneSO;
    public SceneType _sceneType;
    public UiImage? _avatarImage;
    public Label? _txtProgress;
    public UiImage? _fill;
    public SceneObject? _lockParent;
    public Button? _buttonUnlock;
    public SceneObject? _comingSoon;
    public List<SceneObject?> _labels = new();
    public Button? _buttonMap;
    public bool _requiresAdUnlock;
    public int _labelValue;

    [NonSerialized] Action? _openMap, _unlock;

    public SceneType SceneType => _sceneType;
    public bool RequiresAdUnlock => _requiresAdUnlock;
    bool IsHome => _sceneType == SceneType.Home;

    /// <summary>The map's level is in the scene catalogue and can be loaded.</summary>
    public bool IsBuilt => (_sceneSO ?? SplashSceneManager.Current?.SceneSO)?.HasScene(_sceneType) == true;

    public void SetRequiresAdUnlock(bool requires) => _requiresAdUnlock = requires;

    public void ApplyLabel(int label)
    {
        _labelValue = label;
        RefreshBadges();
    }

    protected override void OnCreated()
    {
        if (IsHome) return;
        _lockParent ??= Transform.Find("LockParent")?.Object;
        _buttonUnlock ??= Transform.Find("LockParent/ButtonUnlock")?.Object.GetComponent<Button>();
        if (_labels.Count == 0) _labels.AddRange([Transform.Find("MostPlayer")?.Object, (Transform.Find("NewMOde") ?? Transform.Find("NewMode"))?.Object]);
        _buttonMap ??= GetComponent<Button>();
        _openMap = OpenMap;
        _unlock = OnClickUnlock;
        _buttonMap?.Clicked.Add(_openMap);
        _buttonUnlock?.Clicked.Add(_unlock);
    }

    protected override void OnDestroyed()
    {
        if (_openMap != null) _buttonMap?.Clicked.Remove(_openMap);
        if (_unlock != null) _buttonUnlock?.Clicked.Remove(_unlock);
    }

    protected override void OnActivated()
    {
        if (!IsHome) Refresh();
    }

    public bool IsUnlocked() => !_requiresAdUnlock || Pref.IsMapModeUnlocked(_sceneType);

    /// <summary>The share of the map's course reached: 1 once completed, else best checkpoint over last checkpoint.</summary>
    public float Progress()
    {
        if (Pref.IsMapCompleted(_sceneType)) return 1f;
        var store = PreferenceStore.Current;
        int best = store.GetInt(KeyPref.CheckPointCurrentForScene(_sceneType), 0);
        int last = store.GetInt(KeyPref.CheckPointMaxForScene(_sceneType), 1);
        return last < 1 ? 0f : Math.Clamp((float)best / last, 0f, 1f);
    }

    public void Refresh()
    {
        if (IsHome) return;
        float progress = Progress();
        ShowPicture();
        if (_txtProgress != null) _txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "Progress: {0:F2} %", progress * 100f);
        if (_fill != null) _fill.FillAmount = progress;
        bool built = IsBuilt;
        bool unlocked = IsUnlocked();
        _comingSoon?.SetActive(!built);
        _lockParent?.SetActive(built && !unlocked);
        if (_buttonMap != null) _buttonMap.Interactable = built && unlocked;
        RefreshBadges();
    }

    public void RefreshBadges()
    {
        for (int i = 0; i < _labels.Count; i++) _labels[i]?.SetActive(_labelValue == i + 1);
    }

    void ShowPicture()
    {
        if (_avatarImage == null || _sceneSO == null || !_sceneSO.HasScene(_sceneType)) return;
        if (MapPictures.Of(_sceneSO.GetSceneImage(_sceneType)) is { } picture) _avatarImage.Sprite = picture;
    }

    public void OpenMap()
    {
        if (!IsUnlocked()) return;
        if (!IsBuilt)
        {
            HomeNotice.Show($"{_sceneType} is coming soon.");
            return;
        }
        MapOpener.Open(_sceneType);
    }

    public void OnClickUnlock()
    {
        if (IsUnlocked())
        {
            OpenMap();
            return;
        }
        AdsUtil.Instance.ShowRewardAd(AnalyticsEventMKTEnum.popup_open_map.ToString(), (_, unit, info, country) =>
        {
            if (AdsUtil.IsAdvertWatched(unit, info, country)) GrantUnlockFromAd();
        });
    }

    public void GrantUnlockFromAd()
    {
        Pref.SetMapModeUnlocked(_sceneType, true);
        AnalyticsUtil.Instance.LogEventOpenMap(AnalyticsEventMKTEnum.popup_open_map, _sceneType);
        Refresh();
        OpenMap();
    }

    /// <summary>A set-up aid: shows the map's picture and names the object after the map.</summary>
    public void SetData()
    {
        ShowPicture();
        Object.Name = "ButtonMap_" + _sceneType;
    }
}
