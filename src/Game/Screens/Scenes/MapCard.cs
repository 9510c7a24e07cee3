/*
 * Builds one map card and fills the fields of its ButtonMap, which runs the card from then on.
 * Build makes the coloured panel and its button, then adds the picture, texts, bar, badges and
 * covers through helpers that each return the part ButtonMap needs. The best-time pill is separate
 * and has a component of its own. The badges and covers start hidden, and the covers are added
 * after the main content so that they lie over it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// Builds one map button of the home screen: the map's picture, its name, the progress text and bar, the badges, the
/// lock overlay with its unlock button and the "coming soon" cover, wired into a <see cref="ButtonMap"/>.
/// </summary>
public static class MapCard
{
    /// <summary>
    /// The home screen's grid uses this as its cell size. The heights add up tightly: from the top,
    /// picture and name end at 14 + 196 + 4 + 50 = 264, leaving 88, and the progress text reaches
    /// 52 + 34 = 86 from the bottom. Changing any of these numbers means checking the others.
    /// </summary>
    public static readonly Vector2 Size = new(372f, 352f);
    const float Inset = 14f, PictureHeight = 196f;

    static readonly Dictionary<string, Color> FamilyColours = new()
    {
        ["Tapes"] = Color.FromBytes(255, 140, 66),
        ["School"] = Color.FromBytes(58, 134, 255),
        ["Squid"] = Color.FromBytes(255, 89, 148),
        ["Cat"] = Color.FromBytes(82, 183, 96),
        ["Nine9"] = Color.FromBytes(155, 93, 229),
        ["Worm"] = Color.FromBytes(176, 122, 72),
    };

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static ButtonMap Build(Transform parent, LevelRow level, SceneSO catalogue)
    {
        // A level with no family, or one missing from the table, gets the panel header colour. The
        // lookup is case-sensitive.
        var colour = FamilyColours.GetValueOrDefault(level.Family ?? "", Theme.PanelHeader);
        var card = UiKit.Panel(parent, "ButtonMap_" + level.Scene, colour, 30f);
        card.Rect.Size = Size;
        var button = card.Object.AddComponent<Button>();
        // The button is on the card itself and uses the card's panel as its target, so the whole
        // card can be pressed.
        button.Target = card;
        var map = card.Object.AddComponent<ButtonMap>();
        map._sceneSO = catalogue;
        map._sceneType = level.Scene;
        map._buttonMap = button;
        map._avatarImage = Picture(card.Transform, colour);
        Title(card.Transform, MapTitles.Of(level.Scene));
        var bar = UiKit.ProgressBar(card.Transform, 0f, Theme.Gold, new Vector2(Size.X - Inset * 2f, 26f), "Bar");
        // The bar occupies 20 to 46 above the bottom edge. As elsewhere, its parent is placed and
        // the returned part goes to ButtonMap.
        AnchoredRect.On(bar.Transform.Parent!.Object).Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(Size.X - Inset * 2f, 26f), new Vector2(0.5f, 0f));
        map._fill = bar;
        map._txtProgress = ProgressText(card.Transform);
        // The order matters to anything that reads _labels by index: the most-played badge is 0
        // and the new badge is 1.
        map._labels.Add(Badge(card.Transform, "MostPlayer", "MOST PLAYED", Theme.Gold, Theme.Text));
        map._labels.Add(Badge(card.Transform, "NewMode", "NEW", Color.FromBytes(60, 200, 110), Color.White));
        (map._lockParent, map._buttonUnlock) = Lock(card.Transform);
        // The time is looked up by the level's Document, not by the scene value used for the rest
        // of the card.
        BestTime(card.Transform, level.Document);
        map._comingSoon = Cover(card.Transform, "ComingSoon", "Coming soon");
        return map;
    }

    static UiImage Picture(Transform card, Color colour)
    {
        // The family colour mixed 35% towards white, so the picture's area stands out from the
        // card even with no image.
        var picture = UiKit.Image(card, "Picture", Color.Lerp(colour, Color.White, 0.35f));
        picture.Mode = ImageMode.Sliced;
        picture.CornerRadius = 22f;
        // Presses on the picture have to reach the card's button behind it.
        picture.ReceivesPointer = false;
        picture.Rect.AnchorMin = new Vector2(0f, 1f);
        picture.Rect.AnchorMax = Vector2.One;
        picture.Rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the card's width, so the negative width means 28 less than the card:
        // 372 - 28 = 344.
        picture.Rect.Size = new Vector2(-Inset * 2f, PictureHeight);
        picture.Rect.Position = new Vector2(0f, -Inset);
        return picture;
    }

    static void Title(Transform card, string text)
    {
        var title = UiKit.Caption(card, text, Theme.BodySize * 1.05f, "Name");
        title.Rect.AnchorMin = new Vector2(0f, 1f);
        title.Rect.AnchorMax = Vector2.One;
        title.Rect.Pivot = new Vector2(0.5f, 1f);
        title.Rect.Size = new Vector2(-Inset * 2f, 50f);
        // Starts 14 + 196 + 4 = 214 below the top, 4 units under the picture.
        title.Rect.Position = new Vector2(0f, -Inset - PictureHeight - 4f);
    }

    static Label ProgressText(Transform card)
    {
        var text = UiKit.Text(card, "Progress: 0.00 %", Theme.SmallSize * 0.85f, Color.White, bold: true, "Progress");
        text.ShadowColor = Theme.TextShadow;
        // Begins 6 units above the bar, whose top is at 46.
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(Size.X - Inset * 2f, 34f), new Vector2(0.5f, 0f));
        return text;
    }

    /// <summary>The best full run's time on a dark pill at the foot of the picture, once there is one.</summary>
    static void BestTime(Transform card, string scene)
    {
        var pill = UiKit.Panel(card, "Best time", new Color(0.08f, 0.05f, 0.18f, 0.78f), 18f, shadow: false);
        pill.ReceivesPointer = false;
        // The pivot is the pill's bottom right corner, so the offset places its lower edge at -14
        // - 196 + 8 = -202. That is 8 units inside the picture's lower edge at -210.
        pill.Rect.Place(Vector2.One, new Vector2(-Inset - 8f, -Inset - PictureHeight + 8f), new Vector2(210f, 44f), new Vector2(1f, 0f));
        pill.Rect.MayOverlap = true;
        var trophy = UiKit.Icon(pill.Transform, UiSprites.Trophy, 32f, Theme.Gold);
        trophy.Rect.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        var time = UiKit.Text(pill.Transform, "", Theme.SmallSize * 0.8f, Color.White, bold: true, "Time");
        time.Rect.Stretch(48f, 2f, 10f, 2f);
        var badge = pill.Object.AddComponent<TimeTrials.BestTimeBadge>();
        badge._scene = scene;
        badge._text = time;
        // The component is given the very object it sits on. Unlike the other badges, the pill is
        // left active here.
        badge._pill = pill.Object;
    }

    static SceneObject Badge(Transform card, string name, string text, Color colour, Color textColour)
    {
        var badge = UiKit.Panel(card, name, colour, 16f, shadow: false);
        badge.ReceivesPointer = false;
        // Both badges use the same spot in the picture's top left corner, so showing both would
        // put one over the other. The width depends on the name, so renaming "NewMode" would also
        // widen that badge to 210.
        badge.Rect.Place(new Vector2(0f, 1f), new Vector2(Inset + 10f, -Inset - 10f), new Vector2(name == "NewMode" ? 110f : 210f, 44f), new Vector2(0f, 1f));
        badge.Rect.MayOverlap = true;
        var label = UiKit.Text(badge.Transform, text, Theme.SmallSize * 0.8f, textColour, bold: true);
        label.Rect.Stretch(8f, 2f, 8f, 2f);
        badge.Object.SetActive(false);
        return badge.Object;
    }

    /// <summary>
    /// The icon and the button are children of the cover, so ButtonMap shows or hides the whole
    /// lock through one object. No click handler is attached here; the button is returned for
    /// ButtonMap to use.
    /// </summary>
    static (SceneObject, Button) Lock(Transform card)
    {
        var cover = Cover(card, "LockParent", null);
        var icon = UiKit.Icon(cover.Transform, UiSprites.Lock, 88f, Color.White);
        icon.Rect.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(88f, 88f));
        var unlock = UiKit.Button(cover.Transform, "Unlock", ButtonStyle.Accent, UiSprites.Video, "ButtonUnlock");
        unlock.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(280f, 96f), new Vector2(0.5f, 0f));
        return (cover, unlock);
    }

    static SceneObject Cover(Transform card, string name, string? text)
    {
        var cover = UiKit.Image(card, name, new Color(0.08f, 0.05f, 0.18f, 0.62f));
        cover.Mode = ImageMode.Sliced;
        // Matches the card's own corner radius of 30, so the cover doesn't stick out at the
        // corners.
        cover.CornerRadius = 30f;
        cover.Rect.Stretch();
        cover.Rect.MayOverlap = true;
        // The lock passes null, as it puts an icon and a button there instead of a text.
        if (text != null)
        {
            var label = UiKit.Caption(cover.Transform, text, Theme.HeadingSize * 0.8f);
            label.Rect.Stretch(Inset, Inset, Inset, Inset);
        }
        cover.Object.SetActive(false);
        return cover.Object;
    }
}
