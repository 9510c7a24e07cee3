/*
 * Opens the selected button's page and closes the previous one; OnBegin numbers the buttons, and
 * Select finds their pages by those numbers through PageAt.
 */
using Engine;

namespace AccessorySystem;

/// <summary>A group of tab buttons, each showing its own page; one is selected at a time.</summary>
public sealed class UITabs : Behaviour
{
    public List<TabData?> _listTab = new();

    [NonSerialized] UIButtonTab? _currentTab;

    public UIButtonTab? CurrentTab => _currentTab;

    protected override void OnBegin()
    {
        int index = 0;
        foreach (var data in _listTab)
        {
            if (data == null) continue;
            data.ButtonTab?.Init(this, index);
            data.Tab?.SetActive(false);
            index++;
        }
        if (_listTab.Count > 0 && _listTab[0]?.ButtonTab is { } first) Select(first);
    }

    public void Select(UIButtonTab tab)
    {
        // Without this the open page would be closed and opened again.
        if (ReferenceEquals(tab, _currentTab)) return;
        if (_currentTab != null)
        {
            PageAt(_currentTab.Index)?.SetActive(false);
            _currentTab.ActiveSelect(false);
        }
        _currentTab = tab;
        PageAt(tab.Index)?.SetActive(true);
        tab.ActiveSelect(true);
    }

    /// <summary>The page of the index-th non-empty entry.</summary>
    SceneObject? PageAt(int index)
    {
        // Skips null entries just as the numbering in OnBegin does. For A, null, B the buttons are
        // 0 and 1: PageAt(1) passes A, lowering index to 0, skips the null and returns B's page.
        foreach (var data in _listTab)
        {
            if (data == null) continue;
            if (index-- == 0) return data.Tab;
        }
        return null;
    }
}
