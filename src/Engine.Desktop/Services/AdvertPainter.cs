/*
 * Paints simulated adverts straight from the service state on each call, keeping nothing between
 * frames but fixed colours. Paint finds the ServiceHub, draws a placeholder for each showing view
 * through DrawView, and then the full-screen card through DrawCard. The layout types answer with
 * the origin at the bottom-left, so rectangles pass through ToWindow and text spots through
 * DrawText, which flip y before anything reaches Raylib. Text ends up in DrawCentred, which
 * already expects window coordinates.
 */
using System.Numerics;
using Raylib_cs;
using Services;
using Services.Ads;
using DrawColor = Raylib_cs.Color;

namespace Engine.Desktop.Services;

/// <summary>
/// Draws the simulated advert network over the frame: the shown banners and medium rectangles as placeholders where
/// they are placed, then the card of a full-screen advert. Layout and texts come from the services. It paints after
/// every other overlay, the interface included, as adverts stand in front of the game.
/// </summary>
public sealed class AdvertPainter : IOverlayPainter
{
    /// <summary>
    /// Larger orders paint later: the interface has 0 and the store notice 900, so 1000 puts
    /// adverts over both.
    /// </summary>
    public const int PaintOrder = 1000;

    static readonly DrawColor CardBackground = new(22, 26, 46, 255);
    static readonly DrawColor Accent = new(255, 196, 0, 255);
    static readonly DrawColor Text = new(240, 240, 245, 255);
    static readonly DrawColor DimText = new(170, 176, 200, 255);
    static readonly DrawColor Track = new(58, 64, 96, 255);
    static readonly DrawColor CloseButton = new(214, 58, 58, 255);
    static readonly DrawColor ViewFill = new(236, 238, 244, 255);
    static readonly DrawColor ViewBorder = new(120, 128, 150, 255);
    static readonly DrawColor ViewText = new(60, 66, 90, 255);

    public int Order => PaintOrder;

    public void Paint(Runtime runtime, int width, int height)
    {
        var hub = runtime.FindSystem<ServiceHub>();
        if (hub == null) return;
        var views = hub.Ads.Views.All;
        for (int i = 0; i < views.Count; i++)
            if (views[i].IsShowing) DrawView(views[i], width, height);
        // Drawn after the loop so that the card covers any placeholder it overlaps.
        if (hub.Ads.Showing is { } advert) DrawCard(advert, width, height);
    }

    static void DrawView(AdView view, int width, int height)
    {
        // Flipped once here; everything below is in window pixels with y growing downwards.
        var rect = ToWindow(AdViewLayout.Rect(view, width, height), height);
        // A fully transparent background is skipped, leaving the game visible around the creative.
        if (view.Background.A > 0) Raylib.DrawRectangleRec(rect, RaylibConvert.ToDraw(view.Background));
        // The margin is 8% of the height up to 6 pixels: a view 50 high gets 4, and one of 75 or
        // more gets 6.
        float inset = MathF.Min(rect.Height * 0.08f, 6f);
        var creative = new Rectangle(rect.X + inset, rect.Y + inset, rect.Width - inset * 2, rect.Height - inset * 2);
        Raylib.DrawRectangleRounded(creative, 0.15f, 6, ViewFill);
        Raylib.DrawRectangleRoundedLinesEx(creative, 0.15f, 6, 2f, ViewBorder);
        var label = view.Format == AdFormat.Banner ? "Banner advert" : "Medium rectangle advert";
        float size = MathF.Min(rect.Height * 0.32f, 24f);
        DrawCentred(label, new Vector2(creative.X + creative.Width * 0.5f, creative.Y + creative.Height * 0.5f), size, ViewText, creative.Width * 0.9f);
        // The badge scales with the label's requested size, not the size it may shrink to. At size
        // 16 it is 25 by 14 pixels after truncation, and the "Ad" text below is centred at half of
        // 1.6 and 0.9 times that size.
        Raylib.DrawRectangle((int)creative.X, (int)creative.Y, (int)(size * 1.6f), (int)(size * 0.9f), Accent);
        DrawCentred("Ad", new Vector2(creative.X + size * 0.8f, creative.Y + size * 0.45f), size * 0.7f, ViewText);
    }

    static void DrawCard(FullScreenAdvert advert, int width, int height)
    {
        var layout = new AdvertCardLayout(width, height);
        Raylib.DrawRectangleRec(ToWindow(layout.Card, height), CardBackground);
        DrawText(FullScreenAdvert.TitleText, layout.Title, height, Accent);
        DrawText(advert.FormatText, layout.Format, height, DimText);
        DrawText(advert.CountdownText, layout.Countdown, height, Text);
        DrawText(advert.HintText, layout.Hint, height, DimText);
        Raylib.DrawRectangleRec(ToWindow(layout.ProgressTrack, height), Track);
        // The fill goes over the track, so this order matters.
        Raylib.DrawRectangleRec(ToWindow(layout.ProgressFill(advert.WatchedShare), height), Accent);
        Raylib.DrawRectangleRounded(ToWindow(layout.CloseButton, height), 0.3f, 8, CloseButton);
        DrawText(FullScreenAdvert.CloseText, layout.CloseLabel, height, Text);
    }

    static void DrawText(string text, TextSpot spot, int height, DrawColor colour) =>
        DrawCentred(text, new Vector2(spot.Centre.X, height - spot.Centre.Y), spot.Size, colour);

    /// <summary>Draws text centred on a point in window coordinates (top-left origin), made smaller to fit a width.</summary>
    static void DrawCentred(string text, Vector2 centre, float size, DrawColor colour, float maxWidth = float.MaxValue)
    {
        // Sizes are cut to whole pixels and never go below 8.
        int fontSize = Math.Max(8, (int)size);
        int textWidth = Raylib.MeasureText(text, fontSize);
        if (textWidth > maxWidth)
        {
            // Shrinks in proportion: 20-pixel text measuring 300 in a width of 200 becomes 13. It
            // is measured again because centring needs the new width. The floor of 8 wins over the
            // limit, so very long text can still stick out.
            fontSize = Math.Max(8, (int)(fontSize * maxWidth / textWidth));
            textWidth = Raylib.MeasureText(text, fontSize);
        }
        Raylib.DrawText(text, (int)(centre.X - textWidth * 0.5f), (int)(centre.Y - fontSize * 0.5f), fontSize, colour);
    }

    /// <summary>A rectangle with the origin at the bottom-left turned into window coordinates.</summary>
    static Rectangle ToWindow(ScreenRect rect, int height) => new(rect.X, height - rect.Top, rect.Width, rect.Height);
}
