using System.Numerics;
using Engine.Desktop.UI;
using Engine.UI;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;

namespace Engine.Desktop.Storage;

/// <summary>
/// Tells the player, in a strip at the top of the window, when progress is not reaching the disk: the store could
/// not be opened for writing, or its last save failed. The strip goes as soon as saving works again.
/// </summary>
public sealed class StoreNoticePainter : IOverlayPainter
{
    /// <summary>Above the interface, under the advert cards that cover everything.</summary>
    public const int PaintOrder = 900;

    static readonly DrawColor Strip = new(150, 28, 28, 230);
    static readonly DrawColor Text = new(255, 244, 240, 255);

    readonly TextLinePainter _text = new();

    public int Order => PaintOrder;

    public void Paint(Runtime runtime, int width, int height)
    {
        var store = runtime.FindSystem<PreferenceStoreSystem>()?.OpenedStore;
        if (store == null || PreferenceStoreNotices.For(store.Status) is not { } notice) return;
        float size = MathF.Max(16f, height * 0.03f);
        var strip = new Rectangle(width * 0.2f, size * 0.4f, width * 0.6f, size * 1.6f);
        Raylib.DrawRectangleRounded(strip, 0.4f, 8, Strip);
        var face = runtime.FindSystem<UiSystem>()?.Theme?.BoldFont ?? FontLocator.Bold;
        _text.DrawCentred(face, notice, new Vector2(strip.X + strip.Width * 0.5f, strip.Y + strip.Height * 0.5f), size, Text, strip.Width * 0.94f);
    }
}
