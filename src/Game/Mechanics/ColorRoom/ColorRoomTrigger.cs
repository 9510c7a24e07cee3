using System.Numerics;
using Engine;
using Game.Bots;
using Game.Player;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// The colour room: a floor of tiles dealt one of four colours at random on creation (each child of each child of
/// the room is a tile). While the player is inside it loops: it calls a colour on the panel with a countdown of
/// <see cref="_timeStop"/> seconds, then takes away every tile of another colour for <see cref="_timePlay"/>
/// seconds, then brings them all back and calls again. Leaving the room, or dying in it, ends the loop with every
/// tile back; coming in again starts afresh. The phases run on game time. A racing bot in the room over a tile that
/// is away drops as the player would: it dies.
/// </summary>
public sealed class ColorRoomTrigger : Behaviour
{
    public ColorGUI? _colorGUI;
    public float _timeStop = 3f;
    public float _timePlay = 2f;
    public Color _color = Color.White;
    public List<MeshRenderer> _colors = new();
    public AudioClip? _callSound;
    public AudioClip? _removeSound;
    public float _soundVolume = 1f;

    [NonSerialized] readonly List<Transform> _groups = new();
    [NonSerialized] readonly PauseTimer _phase = new();
    [NonSerialized] bool _isRemoved;
    [NonSerialized] PlayerController? _player;
    [NonSerialized] readonly List<AIBotMovement> _bots = new(8);

    public IReadOnlyList<MeshRenderer> Tiles => _colors;

    /// <summary>The tiles of other colours are away.</summary>
    public bool IsRemoved => _isRemoved;

    public bool IsRunning => _phase.IsRunning;

    /// <summary>The panel this room drives: its own, or the in-level interface's.</summary>
    ColorGUI? Gui => _colorGUI ??= GuiManager.Current?._colorGUI?.GetComponent<ColorGUI>();

    protected override void OnCreated()
    {
        _groups.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) _groups.Add(Transform.GetChild(i));
        foreach (var group in _groups)
            for (int i = 0; i < group.ChildCount; i++) SetColor(group.GetChild(i));
    }

    /// <summary>Deals a tile a colour of its own, with the colour's pattern.</summary>
    public void SetColor(Transform tile)
    {
        int index = Rng.Range(0, RoomColors.Count);
        if (tile.Object.GetComponent<MeshRenderer>() is not { } renderer)
        {
            Log.Error($"{this}: tile '{tile.Object.Name}' has no renderer to colour.");
            return;
        }
        var material = renderer.OwnMaterial();
        material.Color = RoomColors.Colors[index];
        material.Texture = TilePatterns.Texture(RoomColors.Patterns[index]);
        _colors.Add(renderer);
    }

    public void ChangeColor() => _color = RoomColors.Colors[Rng.Range(0, RoomColors.Count)];

    /// <summary>Hides every tile whose colour is not <paramref name="color"/>.</summary>
    public void HideDeffernceColor(Color color)
    {
        foreach (var tile in _colors)
            if (!RoomColors.Same(TileColor(tile), color)) tile.Object.SetActive(false);
    }

    public void ShowAllColor()
    {
        foreach (var tile in _colors) tile.Object.SetActive(true);
    }

    public static Color TileColor(MeshRenderer tile) => tile.Material?.Color ?? Color.White;

    protected override void OnVolumeEnter(Component other)
    {
        if (other.Object.GetComponentInParent<AIBotMovement>() is { } bot && !_bots.Contains(bot)) _bots.Add(bot);
        if (other.Object.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        GuiManager.Current?.ShowColorGUI(true);
        Call();
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.Object.GetComponentInParent<AIBotMovement>() is { } bot) _bots.Remove(bot);
        if (other.Object.GetComponent<PlayerController>() is { } player && player == _player) Stop();
    }

    protected override void OnDeactivated()
    {
        if (_player != null) Stop();
    }

    protected override void OnFrame()
    {
        if (!_phase.IsRunning) return;
        if (_player is not { IsAlive: true, IsDead: false })
        {
            Stop();
            return;
        }
        if (_isRemoved) DropBotsOverGaps();
        if (!_phase.Tick(GameTime.Delta)) return;
        if (_isRemoved) Call();
        else Remove();
    }

    /// <summary>Every bot whose nearest tile is away falls, as the player does.</summary>
    void DropBotsOverGaps()
    {
        for (int i = _bots.Count - 1; i >= 0; i--)
        {
            var bot = _bots[i];
            if (!bot.IsAlive || !bot.Object.ActiveInHierarchy)
            {
                _bots.RemoveAt(i);
                continue;
            }
            if (!bot.IsDead && NearestTile(bot.Transform.Position) is { } tile && !tile.Object.ActiveSelf) bot.Die();
        }
    }

    MeshRenderer? NearestTile(Vector3 position)
    {
        MeshRenderer? nearest = null;
        float best = float.MaxValue;
        foreach (var tile in _colors)
        {
            var offset = tile.Transform.Position - position;
            float distance = offset.X * offset.X + offset.Z * offset.Z;
            if (distance >= best) continue;
            best = distance;
            nearest = tile;
        }
        return nearest;
    }

    /// <summary>Every tile back, a new colour called with its countdown.</summary>
    void Call()
    {
        ShowAllColor();
        _isRemoved = false;
        ChangeColor();
        Gui?.SetColor(_timeStop, _color);
        _phase.Start(_timeStop);
        SoundCue.Play(_callSound, _soundVolume);
    }

    void Remove()
    {
        HideDeffernceColor(_color);
        _isRemoved = true;
        _phase.Start(_timePlay);
        SoundCue.Play(_removeSound, _soundVolume);
    }

    void Stop()
    {
        _player = null;
        _phase.Stop();
        _isRemoved = false;
        GuiManager.Current?.ShowColorGUI(false);
        ShowAllColor();
    }
}
