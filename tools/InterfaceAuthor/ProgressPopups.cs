/*
 * Builds three hidden interface trees under a given parent and returns each as a record of the
 * objects, buttons and labels that later code needs. The checkpoint and rating popups start from
 * Pieces.Popup, which supplies the hidden root, while the end screen assembles its own root so
 * that a disc and sparkles can lie behind its panel. Creation order matters throughout, because
 * siblings made later lie over earlier ones. Nothing here reacts to clicks.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The popups that mark progress: the checkpoint popup (a plain "saved" part, and an offer of one or two skins for
/// an advert), the rating popup with its five stars, and the end screen whose black disc grows over the course
/// before its panel bounces in among sparkles. The checkpoint popup and the end screen show the medium-rectangle
/// advert at the left of the window while they are up, their panel moved to the right.
/// </summary>
internal static class ProgressPopups
{
    /// <summary>
    /// Sets both the number of stars drawn and the length of RatingPopup.Stars.
    /// </summary>
    public const int StarCount = 5;

    public static CheckpointPopup Checkpoint(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Checkpoint popup", "Checkpoint!", new Vector2(1100f, 760f));
        // With the round close button hidden, OK, Get and No thanks are the only buttons left.
        popup.Close.Object.SetActive(false);
        // This puts a row between root and panel. popup.Root was captured before the move, so it
        // still refers to the outer object that shows and hides everything.
        var advertRow = Pieces.AdvertRow(AnchoredRect.On(popup.Root), popup.Panel.Rect);
        var plain = Pieces.Layer(popup.Body.Transform, "Base");
        Pieces.TopIcon(plain, UiSprites.Flag, 190f, Pieces.Theme.Primary.Face);
        Pieces.BodyText(plain, "Progress saved. Keep going!", 240f, 140f);
        var ok = Pieces.SizedButton(Pieces.ButtonRow(plain), "OK", ButtonStyle.Primary, 360f);
        // Base and Shop fill the same body and both are left active, so one must be switched off
        // before the popup is shown or their contents overlap.
        var offer = Pieces.Layer(popup.Body.Transform, "Shop");
        Pieces.BodyText(offer, "Unlock a new look for free!", 0f, 80f);
        // The cards end 100 + 380 = 480 below the body's top and the buttons take its bottom 128,
        // so the body needs a height of at least 608.
        var cards = Pieces.Row(offer, "Skins", 100f, 380f, Pieces.Theme.Spacing * 2f);
        var first = Pieces.SkinCard(cards, "Skin 1");
        var second = Pieces.SkinCard(cards, "Skin 2");
        var row = Pieces.ButtonRow(offer);
        var get = Pieces.SizedButton(row, "Get", ButtonStyle.Accent, 360f, UiSprites.Video);
        var noThanks = Pieces.SizedButton(row, "No thanks", ButtonStyle.Neutral, 340f);
        return new CheckpointPopup(popup, plain.Object, offer.Object, ok, get, noThanks, first, second, advertRow);
    }

    public static RatingPopup Rating(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Rating popup", "Enjoying it?", new Vector2(1000f, 680f));
        var stars = Pieces.Row(popup.Body, "Stars", 10f, 150f, Pieces.Theme.Spacing);
        var lit = new List<SceneObject>();
        for (int i = 0; i < StarCount; i++)
        {
            var back = UiKit.Icon(stars.Transform, UiSprites.Star, 140f, Pieces.Theme.Track);
            back.Object.Name = $"Star {i + 1}";
            // The gold star is a child covering its grey one, so hiding it uncovers the grey star
            // without shifting the row.
            var gold = UiKit.Icon(back.Transform, UiSprites.Star, 140f, Pieces.Theme.Gold);
            gold.Object.Name = "Lit";
            gold.Rect.Stretch();
            // Added left to right: index 0 is "Star 1", index 4 is "Star 5". All start lit.
            lit.Add(gold.Object);
        }
        Pieces.BodyText(popup.Body, "Tell us on the store: it helps a lot!", 200f, 150f);
        var rate = Pieces.SizedButton(Pieces.ButtonRow(popup.Body), "Rate", ButtonStyle.Accent, 400f, UiSprites.Star);
        return new RatingPopup(popup, lit, rate);
    }

    public static EndScreen End(Transform parent)
    {
        var root = Pieces.Layer(parent, "End screen");
        // Cuts the disc off at the screen's edges as it grows.
        root.ClipChildren = true;
        var fillBlack = UiKit.Image(root.Transform, "Fill black", Color.Black, Pieces.Theme.CircleSprite);
        fillBlack.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        fillBlack.Rect.MayOverlap = true;
        var vfx = Pieces.Layer(root.Transform, "Sparkles");
        Sparkles(vfx);
        var panel = UiKit.Panel(root.Transform, "Popup");
        panel.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 700f));
        panel.Rect.MayOverlap = true;
        var body = UiKit.Node(panel.Transform, "Body").Stretch(Pieces.Theme.Padding, Pieces.Theme.Padding, Pieces.Theme.Padding, Pieces.Theme.Padding);
        Pieces.TopIcon(body, UiSprites.Trophy, 200f, Pieces.Theme.Gold);
        var title = UiKit.Text(body.Transform, "Course complete!", Pieces.Theme.TitleSize, Pieces.Theme.PanelHeader, bold: true, name: "Title");
        Pieces.Band(title.Rect, 220f, 110f);
        var time = Pieces.BodyText(body, "You reached the finish line.", 330f, 80f);
        var result = UiKit.Text(body.Transform, "", Pieces.Theme.BodySize, Pieces.Theme.TextMuted, bold: true, name: "Run result");
        // The text bands stack without overlap: title 220 to 330, time 330 to 410, result 414 to
        // 470. With 128 for the buttons that makes 598 of the panel's 700, leaving at most 51 for
        // padding at top and bottom.
        Pieces.Band(result.Rect, 414f, 56f);
        var row = Pieces.ButtonRow(body);
        var restart = Pieces.SizedButton(row, "Play again", ButtonStyle.Primary, 400f, UiSprites.Refresh);
        var home = Pieces.SizedButton(row, "Home", ButtonStyle.Secondary, 320f, UiSprites.Home);
        // The row takes over the panel's sibling index, which keeps the panel above the disc and
        // sparkles.
        var advertRow = Pieces.AdvertRow(root, panel.Rect);
        root.Object.SetActive(false);
        // Switched off separately from the root, so showing the end screen does not yet show the
        // sparkles.
        vfx.Object.SetActive(false);
        return new EndScreen(root.Object, fillBlack.Rect, panel.Rect, vfx.Object, restart, home, advertRow, time, result);
    }

    /// <summary>Gold and white stars scattered round the end screen's panel.</summary>
    static void Sparkles(AnchoredRect layer)
    {
        (Vector2 At, float Size)[] stars =
        [
            (new(-620f, 260f), 110f), (new(600f, 300f), 130f), (new(-560f, -240f), 90f),
            (new(640f, -200f), 100f), (new(-300f, 420f), 70f), (new(320f, -420f), 80f),
        ];
        for (int i = 0; i < stars.Length; i++)
        {
            var star = UiKit.Icon(layer.Transform, UiSprites.Star, stars[i].Size, i % 2 == 0 ? Pieces.Theme.Gold : Color.White);
            star.Object.Name = $"Sparkle {i + 1}";
            // Offsets run from the screen's centre, y upwards. Each centre lies outside the 1000
            // by 700 panel while that is centred: -620 is beyond -500, and 420 is above 350. The
            // stars stay put when the panel moves aside.
            star.Rect.Place(new Vector2(0.5f, 0.5f), stars[i].At, new Vector2(stars[i].Size, stars[i].Size));
            star.Rect.MayOverlap = true;
        }
    }
}

internal sealed record CheckpointPopup(ThemedPopup Popup, SceneObject Base, SceneObject Shop, Button Ok, Button Get, Button NoThanks,
    AnchoredRect FirstSkin, AnchoredRect SecondSkin, HorizontalLayout AdvertRow);

/// <summary>
/// Stars holds the gold faces, not the grey stars beneath them.
/// </summary>
internal sealed record RatingPopup(ThemedPopup Popup, List<SceneObject> Stars, Button Rate);

internal sealed record EndScreen(SceneObject Root, AnchoredRect FillBlack, AnchoredRect Panel, SceneObject Vfx, Button Restart, Button Home,
    HorizontalLayout AdvertRow, Label Time, Label Result);
