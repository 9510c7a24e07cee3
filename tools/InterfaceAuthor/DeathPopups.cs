using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The two popups a death opens: the revive offer (an advert brings the player back on the spot) and, on the third
/// death at a checkpoint, the skip offer with a ring that counts down until the popup closes by itself.
/// </summary>
internal static class DeathPopups
{
    static readonly Vector2 Size = new(1000f, 700f);

    public static DeathPopup Revive(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Revive popup", "Revive?", Size);
        popup.Close.Object.SetActive(false);
        Pieces.TopIcon(popup.Body, UiSprites.Heart, 190f, Pieces.Theme.Danger.Face);
        Pieces.BodyText(popup.Body, "Watch a short advert to carry on right where you fell.", 230f, 170f);
        var row = Pieces.ButtonRow(popup.Body);
        var get = Pieces.SizedButton(row, "Revive", ButtonStyle.Primary, 420f, UiSprites.Video);
        var noThanks = Pieces.SizedButton(row, "No thanks", ButtonStyle.Neutral, 340f);
        return new DeathPopup(popup, get, noThanks, null);
    }

    public static DeathPopup Skip(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Skip popup", "Skip ahead?", Size);
        var ring = UiKit.Node(popup.Body.Transform, "Countdown");
        ring.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(210f, 210f), new Vector2(0.5f, 1f));
        var track = UiKit.Image(ring.Transform, "Track", Pieces.Theme.Track, Pieces.Theme.Atlas?.Find(UiSprites.ThickRing));
        track.Rect.Stretch();
        var fill = UiKit.Image(ring.Transform, "Fill", Pieces.Theme.Accent.Face, Pieces.Theme.Atlas?.Find(UiSprites.ThickRing));
        fill.Rect.Stretch();
        fill.Fill = FillMethod.Radial;
        var icon = UiKit.Icon(ring.Transform, UiSprites.Skip, 104f, Pieces.Theme.Accent.Lip);
        icon.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104f, 104f));
        foreach (var part in new[] { track.Rect, fill.Rect, icon.Rect }) part.MayOverlap = true;
        foreach (var image in new[] { track, fill }) image.ReceivesPointer = false;
        Pieces.BodyText(popup.Body, "Stuck here? Watch a short advert to skip to the next checkpoint.", 240f, 160f);
        var row = Pieces.ButtonRow(popup.Body);
        var get = Pieces.SizedButton(row, "Skip", ButtonStyle.Accent, 420f, UiSprites.Video);
        var noThanks = Pieces.SizedButton(row, "No thanks", ButtonStyle.Neutral, 340f);
        return new DeathPopup(popup, get, noThanks, fill);
    }
}

/// <summary>A death popup's advert and no-thanks buttons and, for the skip, its countdown ring.</summary>
internal sealed record DeathPopup(ThemedPopup Popup, Button Get, Button NoThanks, UiImage? Countdown);
