using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The on-screen controls, built on a screen canvas on this object: the look pad over the whole screen, the
/// movement stick at the bottom left, the jump button at the bottom right, and during a jetpack flight the up and
/// down buttons in its place, each with a hint until first used. Their outputs feed the input actions, so the
/// player reads them like any device. <see cref="ControlScheme"/> decides when <see cref="Root"/> shows.
/// </summary>
public sealed class TouchControls : Behaviour
{
    const float JumpSize = 230f, JetpackSize = 180f, Margin = 90f;

    public int SortOrder = 10;

    [NonSerialized] public SceneObject? Root;
    [NonSerialized] public UIVirtualLook? Look;
    [NonSerialized] public UIVariableJoystick? Stick;
    [NonSerialized] public UIVirtualButtonBool? Jump;
    [NonSerialized] public UIVirualButonJetpack? JetpackUp, JetpackDown;
    [NonSerialized] PlayerController? _player;
    [NonSerialized] SceneObject? _jumpButton, _jetpackButtons;

    protected override void OnCreated()
    {
        var canvas = GetComponent<Canvas>() ?? Object.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        Root = UiKit.Node(Transform, "Controls").Stretch().Object;
        var actions = Runtime.Current.System<InputActions>();
        BuildLook(Root.Transform, actions.Get(InputActions.Look));
        BuildStick(Root.Transform, actions.Get(InputActions.Move));
        BuildJump(Root.Transform, actions.Get(InputActions.Jump));
        BuildJetpack(Root.Transform, actions.Get(InputActions.Jetpack));
    }

    /// <summary>While the player flies with the jetpack its buttons take the jump button's place.</summary>
    protected override void OnFrame()
    {
        _player ??= Find.Component<PlayerController>();
        bool flying = _player != null && _player.IsInState(_player.OnJetPackState);
        if (_jetpackButtons != null && _jetpackButtons.ActiveSelf != flying) _jetpackButtons.SetActive(flying);
        if (_jumpButton != null && _jumpButton.ActiveSelf == flying) _jumpButton.SetActive(!flying);
    }

    void BuildLook(Transform root, InputAction look)
    {
        var pad = UiKit.Image(root, "Look pad", Color.Clear);
        pad.Rect.Stretch();
        pad.Rect.MayOverlap = true;
        Look = pad.Object.AddComponent<UIVirtualLook>();
        Look._tutorial = Hint(root, "Drag to look", new Vector2(1f, 0.5f), new Vector2(-420f, 120f));
        Look.touchZoneOutputEvent.Add(look.Feed);
    }

    void BuildStick(Transform root, InputAction move)
    {
        var stick = UiKit.Stick(root, StickMode.AppearAtTouch);
        stick.HideWhenIdle = false;
        stick.Rect.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(760f, 620f), Vector2.Zero);
        stick.Rect.MayOverlap = true;
        Stick = stick.Object.AddComponent<UIVariableJoystick>();
        Stick._tutotial = Hint(root, "Drag to move", Vector2.Zero, new Vector2(420f, 560f));
        Stick.touchZoneOutputEvent.Add(move.Feed);
    }

    void BuildJump(Transform root, InputAction jump)
    {
        var button = RoundButton(root, "Jump", ButtonStyle.Primary, JumpSize, new Vector2(-Margin - JumpSize / 2f, Margin + JumpSize / 2f));
        Jump = button.AddComponent<UIVirtualButtonBool>();
        Jump.buttonStateOutputEvent.Add(jump.Feed);
        _jumpButton = button;
    }

    void BuildJetpack(Transform root, InputAction jetpack)
    {
        var group = UiKit.Node(root, "Jetpack buttons").Stretch();
        group.MayOverlap = true;
        _jetpackButtons = group.Object;
        float x = -Margin - JetpackSize / 2f;
        JetpackUp = Jetpack(group.Transform, "Up", JetpackType.Up, new Vector2(x, Margin + JetpackSize * 1.75f), jetpack);
        JetpackDown = Jetpack(group.Transform, "Down", JetpackType.Down, new Vector2(x, Margin + JetpackSize / 2f), jetpack);
        _jetpackButtons.SetActive(false);
    }

    static UIVirualButonJetpack Jetpack(Transform parent, string text, JetpackType type, Vector2 at, InputAction jetpack)
    {
        var button = RoundButton(parent, text, ButtonStyle.Accent, JetpackSize, at).AddComponent<UIVirualButonJetpack>();
        button._jetpackType = type;
        button.buttonOutputEvent.Add(value => jetpack.Feed(value));
        return button;
    }

    /// <summary>A round, translucent button anchored to the bottom-right corner, centred <paramref name="at"/> from it.</summary>
    static SceneObject RoundButton(Transform parent, string text, ButtonStyle style, float size, Vector2 at)
    {
        var theme = Runtime.Current.System<UiSystem>().Theme;
        var face = UiKit.Image(parent, text, new Color(1f, 1f, 1f, 0.85f), theme.CircleSprite);
        face.Rect.Place(new Vector2(1f, 0f), at, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        face.Rect.MayOverlap = true;
        var caption = UiKit.Caption(face.Transform, text, size * 0.22f);
        caption.Color = theme.ColorsFor(style).Face;
        caption.ShadowColor = Color.Clear;
        caption.Rect.Stretch(8f, 8f, 8f, 8f);
        face.Object.AddComponent<Button>().Target = face;
        return face.Object;
    }

    static SceneObject Hint(Transform parent, string text, Vector2 anchor, Vector2 at)
    {
        var label = UiKit.Caption(parent, text, 44f, $"Hint {text}");
        label.Rect.Place(anchor, at, new Vector2(420f, 70f), new Vector2(0.5f, 0.5f));
        label.Rect.MayOverlap = true;
        return label.Object;
    }
}
