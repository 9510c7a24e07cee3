using System.Numerics;
using AccessorySystem;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The screens' coin counter: a pill at the top right with the coin and the balance, which counts itself up as it changes.</summary>
internal static class CoinPill
{
    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    /// <summary>The pill on <paramref name="canvas"/>, its top-right corner <paramref name="offset"/> from the canvas's.</summary>
    public static void Build(Transform canvas, Vector2 offset)
    {
        var pill = UiKit.Panel(canvas, "Coins", Theme.Panel, 40f);
        pill.Rect.Place(new Vector2(1f, 1f), offset, new Vector2(300f, 84f), new Vector2(1f, 1f));
        pill.ReceivesPointer = false;
        var icon = UiKit.Icon(pill.Transform, UiSprites.Coin, 64f, Theme.Gold);
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var amount = UiKit.Text(pill.Transform, "0", Theme.HeadingSize * 0.85f, Theme.Text, bold: true, "Amount");
        amount.AlignX = HorizontalAlign.Right;
        amount.Rect.Stretch(90f, 6f, 24f, 6f);
        pill.Object.AddComponent<UICurrency>()._txtCurrency = amount;
    }
}
