using Engine;

namespace Game.LevelFlow;

/// <summary>
/// One numbered checkpoint of the level: its two looks (not reached, reached), the map sections shown while it is the
/// current checkpoint, and its sound. The level manager numbers it at the level start.
/// </summary>
public sealed class CheckPoint : Behaviour
{
    public int Id;
    public Transform? _parentGroup;
    public List<Map> _showMaps = new();
    public bool CanShowPopup = true;

    [NonSerialized] SceneObject? _off;
    [NonSerialized] SceneObject? _on;
    [NonSerialized] AudioSource? _audioSource;

    public Transform? ParentGroup => _parentGroup;
    public List<Map> MapActive => _showMaps;

    /// <summary>Whether the reached look is shown.</summary>
    public bool IsReachedLookShown => _on != null && _on.ActiveSelf;

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_parentGroup != null && _parentGroup.ChildCount >= 2)
        {
            _off = _parentGroup.GetChild(0).Object;
            _on = _parentGroup.GetChild(1).Object;
            _off.SetActive(true);
            _on.SetActive(false);
        }
        else if (_parentGroup != null)
        {
            Log.Warning($"{this}: the checkpoint's group needs two children (not reached, reached); it keeps no looks.");
        }
        CanShowPopup = true;
    }

    /// <summary>Shows the reached look once the saved checkpoint has come this far; it never switches back.</summary>
    public void CheckActive()
    {
        if (_off == null || _on == null || Pref.CheckPoint < Id) return;
        _off.SetActive(false);
        _on.SetActive(true);
    }

    public void PlayAudio() => _audioSource?.Play();
}
