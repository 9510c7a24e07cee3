namespace Engine.UI;

/// <summary>The colours of one kind of button: its face and the darker lip under it.</summary>
public readonly record struct ButtonColors(Color Face, Color Lip, Color Text);

public enum ButtonStyle { Primary, Secondary, Accent, Danger, Neutral }

/// <summary>
/// The look every screen shares: palette, fonts, corner radii, text sizes and the interface atlas with its
/// rounded, shadow and circle sprites and icons. Screens build from <see cref="UiKit"/>, which reads it.
/// </summary>
public sealed class UiTheme
{
    public FontFace RegularFont = FontFace.BuiltIn;
    public FontFace BoldFont = FontFace.BuiltIn;
    public ImageAtlas? Atlas;

    public Color Backdrop = Color.FromBytes(43, 45, 110);
    public Color Panel = Color.FromBytes(255, 248, 238);
    public Color PanelInset = Color.FromBytes(241, 230, 214);
    public Color PanelHeader = Color.FromBytes(123, 44, 191);
    public Color Text = Color.FromBytes(61, 44, 94);
    public Color TextMuted = Color.FromBytes(140, 127, 163);
    public Color TextLight = Color.White;
    public Color TextShadow = new(0.1f, 0.05f, 0.2f, 0.45f);
    public Color Track = Color.FromBytes(224, 212, 195);
    public Color Shadow = new(0.08f, 0.04f, 0.16f, 0.4f);
    public Color Scrim = new(0.06f, 0.04f, 0.14f, 0.6f);
    public Color Gold = Color.FromBytes(255, 196, 0);

    public ButtonColors Primary = new(Color.FromBytes(52, 199, 89), Color.FromBytes(30, 138, 58), Color.White);
    public ButtonColors Secondary = new(Color.FromBytes(58, 134, 255), Color.FromBytes(33, 92, 200), Color.White);
    public ButtonColors Accent = new(Color.FromBytes(255, 183, 3), Color.FromBytes(214, 130, 0), Color.White);
    public ButtonColors Danger = new(Color.FromBytes(255, 77, 109), Color.FromBytes(201, 24, 74), Color.White);
    public ButtonColors Neutral = new(Color.FromBytes(255, 255, 255), Color.FromBytes(205, 192, 176), Color.FromBytes(61, 44, 94));

    public float CornerRadius = 36f;
    public float SmallCornerRadius = 20f;
    public float ButtonLip = 10f;
    public float PanelShadowDepth = 10f;
    public float TitleSize = 72f;
    public float HeadingSize = 48f;
    public float BodySize = 36f;
    public float SmallSize = 28f;
    public float Padding = 32f;
    public float Spacing = 24f;

    /// <summary>Blur margin, in sprite pixels, around the shape in the shadow sprite (fixed by the atlas tool).</summary>
    public float ShadowBlurPixels = 24f;

    /// <summary>Canvas units per sprite pixel at which shadows are drawn.</summary>
    public float ShadowScale = 1f;

    public Sprite? RoundedSprite => Atlas?.Find(UiSprites.Rounded);
    public Sprite? ShadowSprite => Atlas?.Find(UiSprites.Shadow);
    public Sprite? CircleSprite => Atlas?.Find(UiSprites.Circle);

    /// <summary>An icon of the interface atlas by name; null (logged) when the atlas lacks it.</summary>
    public Sprite? Icon(string name) => Atlas?.Get(name);

    public ButtonColors ColorsFor(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Secondary,
        ButtonStyle.Accent => Accent,
        ButtonStyle.Danger => Danger,
        ButtonStyle.Neutral => Neutral,
        _ => Primary,
    };

    /// <summary>The game's theme: the system's fonts and the bundled interface atlas.</summary>
    public static UiTheme CreateDefault() => new()
    {
        RegularFont = FontLocator.Regular,
        BoldFont = FontLocator.Bold,
        Atlas = UiSprites.DefaultAtlas,
    };
}
