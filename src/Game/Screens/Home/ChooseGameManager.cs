using System.Globalization;
using Engine;
using Game.LevelFlow;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The home screen's map list. The remote lists (kept in the store for offline starts) decide which of the map
/// buttons placed under <see cref="_btnParent"/> show, in which order, which are locked behind an advert and which
/// carry a badge: the i-th button placed takes the i-th entry of each list.
/// </summary>
public sealed class ChooseGameManager : Behaviour
{
    public Transform? _btnParent;

    [NonSerialized] readonly List<Transform> _buttons = new();
    [NonSerialized] readonly Dictionary<int, int> _lockByButtonId = new();
    [NonSerialized] readonly Dictionary<int, int> _labelByButtonId = new();

    /// <summary>The map buttons shown, in list order (the copies made at start).</summary>
    public List<ButtonMap> Shown { get; } = new();

    protected override void OnCreated()
    {
        _buttons.Clear();
        _lockByButtonId.Clear();
        _labelByButtonId.Clear();
        StoreRemoteLists();
        if (_btnParent == null)
        {
            Log.Error($"{this} has no button parent; the map list is empty.");
            return;
        }
        for (int i = 0; i < _btnParent.ChildCount; i++)
            if (_btnParent.GetChild(i).Object.GetComponent<ButtonMap>() != null) _buttons.Add(_btnParent.GetChild(i));
        ApplyLists();
        SortButtons();
    }

    static void StoreRemoteLists()
    {
        var remote = AnalyticsUtil.Instance;
        Pref.ListBtn = remote.ListBtn;
        Pref.ListOpenMap = remote.ListOpenMap;
        Pref.ListLabel = remote.ListLabel;
    }

    void ApplyLists()
    {
        var numbers = CsvInts.ParseCsvInts(Pref.ListBtn);
        var locks = CsvInts.ParseCsvInts(Pref.ListOpenMap);
        var labels = CsvInts.ParseCsvInts(Pref.ListLabel);
        for (int i = 0; i < numbers.Count; i++)
        {
            _lockByButtonId[numbers[i]] = i < locks.Count ? locks[i] : 1;
            _labelByButtonId[numbers[i]] = i < labels.Count ? labels[i] : 0;
        }
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            button.Object.Name = (i < numbers.Count ? numbers[i] : 0).ToString(CultureInfo.InvariantCulture);
            button.Object.GetComponent<ButtonMap>()!.SetRequiresAdUnlock(_lockByButtonId.TryGetValue(NumberOf(button), out int lockCode) && lockCode == 0);
        }
    }

    static int NumberOf(Transform button) =>
        int.TryParse(button.Object.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : int.MaxValue;

    void SortButtons()
    {
        for (int i = 0; i < _buttons.Count; i++)
            for (int j = i + 1; j < _buttons.Count; j++)
                if (NumberOf(_buttons[j]) < NumberOf(_buttons[i])) (_buttons[i], _buttons[j]) = (_buttons[j], _buttons[i]);
    }

    protected override void OnBegin()
    {
        Shown.Clear();
        foreach (var button in _buttons)
        {
            button.Object.SetActive(false);
            if (button.Object.Name == "0") continue;
            var template = button.Object.GetComponent<ButtonMap>()!;
            var copy = SceneObject.Spawn(button.Object, _btnParent).GetComponent<ButtonMap>()!;
            copy.Object.SetActive(true);
            copy.SetRequiresAdUnlock(template.RequiresAdUnlock);
            copy.ApplyLabel(_labelByButtonId.GetValueOrDefault(NumberOf(button)));
            copy.Refresh();
            Shown.Add(copy);
        }
    }

    protected override void OnActivated() => RefreshAllMapButtons();

    /// <summary>Goes to <paramref name="scene"/> through the loading screen, without the lock test.</summary>
    public void OpenMode(SceneType scene) => MapOpener.Open(scene);

    public void RefreshAllMapButtons()
    {
        if (_btnParent == null) return;
        for (int i = 0; i < _btnParent.ChildCount; i++)
            if (_btnParent.GetChild(i).Object is { ActiveSelf: true } child) child.GetComponent<ButtonMap>()?.Refresh();
    }
}
