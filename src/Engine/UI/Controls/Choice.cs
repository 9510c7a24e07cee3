namespace Engine.UI;

/// <summary>
/// One of a list of options, shown by name between a back and an on arrow: a click on the left half steps back, on
/// the right half steps on, and left and right step it under keyboard or gamepad focus (Enter steps on, round to the
/// first). <see cref="Changed"/> reports the new index.
/// </summary>
public sealed class Choice : Control, IClickReceiver, IFocusTarget
{
    public List<string> Options = new();
    public Label? Caption;

    /// <summary>Code listeners; each control and each copy of it has its own.</summary>
    [NonSerialized] public readonly Signal<int> Changed = new();

    [NonSerialized] int _index;

    public int Index
    {
        get => _index;
        set
        {
            int next = Constrain(value);
            if (next == _index) return;
            _index = next;
            Show();
            Changed.Raise(_index);
        }
    }

    public string? Selected => _index < Options.Count ? Options[_index] : null;

    /// <summary>Shows <paramref name="index"/> without raising <see cref="Changed"/> (restoring saved settings).</summary>
    public void SetWithoutNotice(int index)
    {
        _index = Constrain(index);
        Show();
    }

    /// <summary>Replaces the options and shows <paramref name="index"/> of them, without notice.</summary>
    public void SetOptions(IEnumerable<string> options, int index)
    {
        Options.Clear();
        Options.AddRange(options);
        SetWithoutNotice(index);
    }

    int Constrain(int index) => Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);

    public bool Step(int direction)
    {
        if (!IsInteractable || direction == 0) return false;
        Index = _index + Math.Sign(direction);
        return true;
    }

    public void Submit()
    {
        if (IsInteractable && Options.Count > 0) Index = (_index + 1) % Options.Count;
    }

    void IClickReceiver.OnClick(PointerEvent pointer)
    {
        var local = Rect.ScreenToLocal(pointer.Position);
        Step(local.X < Rect.LocalRect.X + Rect.LocalRect.Width * 0.5f ? -1 : 1);
    }

    protected override void OnBegin() => Show();

    void Show()
    {
        if (Caption != null) Caption.Text = Selected ?? "";
    }
}
