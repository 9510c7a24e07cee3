using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The skin offer a pedestal opens: the offered look on a card with a lock while it is not owned, the adverts watched
/// of its price, a button to watch one more and, once owned, one to wear it.
/// </summary>
internal static class SkinPopups
{
    public static SkinOfferPopup Offer(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Skin offer popup", "New look!", new Vector2(1000f, 740f));
        var cards = Pieces.Row(popup.Body, "Skin", 0f, 380f, 0f);
        var card = Pieces.SkinCard(cards, "Skin card");
        var padlock = UiKit.Icon(card.Transform, UiSprites.Lock, 80f, Pieces.Theme.Gold);
        padlock.Object.Name = "Lock";
        padlock.Rect.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(80f, 80f), Vector2.One);
        padlock.Rect.MayOverlap = true;
        var progress = Pieces.BodyText(popup.Body, "0/1", 385f, 70f);
        progress.Object.Name = "Progress";
        var row = Pieces.ButtonRow(popup.Body);
        var buy = Pieces.SizedButton(row, "Watch", ButtonStyle.Accent, 400f, UiSprites.Video);
        var use = Pieces.SizedButton(row, "Wear it", ButtonStyle.Primary, 400f, UiSprites.Check);
        return new SkinOfferPopup(popup, card, padlock.Object, progress, buy, use);
    }
}

internal sealed record SkinOfferPopup(ThemedPopup Popup, AnchoredRect Card, SceneObject Lock, Label Progress, Button Buy, Button Use);
