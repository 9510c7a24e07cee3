using Engine;
using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// The colour room's panel: the called colour as a swatch with the colour's pattern, and its name with the seconds
/// left before the other tiles go, "Green (2)"; once the countdown is over the bare name stays.
/// </summary>
public sealed class ColorGUI : Behaviour
{
    public UiImage? _image;
    public Label? _txtColor;
    /// <summary>One swatch pattern per table colour, in table order; the called colour's is shown.</summary>
    public List<SceneObject> _patterns = new();
    public Color _color = Color.White;
    public float _timeShow;
    public string _colorTxt = "";
    public bool _canUpdate;

    /// <summary>"Name (seconds)" for every colour and countdown second, made once, so the countdown allocates nothing.</summary>
    [NonSerialized] readonly Dictionary<(string, int), string> _countdownTexts = new();

    /// <summary>The colour the panel calls.</summary>
    public Color CalledColor => _color;

    /// <summary>Seconds of the countdown left; 0 or less once it has run out.</summary>
    public float SecondsLeft => _timeShow;

    public bool IsCounting => _canUpdate;

    public void SetColor(float timeShow, Color color)
    {
        _timeShow = timeShow;
        if (_txtColor != null) _txtColor.Color = color;
        if (_image != null) _image.Color = color;
        _color = color;
        int index = RoomColors.IndexOf(color);
        if (index >= 0) _colorTxt = RoomColors.Names[index];
        for (int i = 0; i < _patterns.Count; i++) _patterns[i]?.SetActive(i == index);
        _canUpdate = true;
    }

    protected override void OnFrame()
    {
        if (!_canUpdate) return;
        SetData();
        _timeShow -= GameTime.Delta;
    }

    public void SetData()
    {
        if (_timeShow <= 0f)
        {
            if (_txtColor != null) _txtColor.Text = _colorTxt;
            _canUpdate = false;
            return;
        }
        if (_txtColor != null) _txtColor.Text = CountdownText(_colorTxt, (int)_timeShow);
    }

    string CountdownText(string name, int seconds)
    {
        if (!_countdownTexts.TryGetValue((name, seconds), out var text))
        {
            text = $"{name} ({seconds})";
            _countdownTexts[(name, seconds)] = text;
        }
        return text;
    }
}
