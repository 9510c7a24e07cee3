using System.Numerics;
using Engine.Desktop.UI;
using Engine.UI;
using Raylib_cs;
using Services;
using Services.Ads;
using DrawColor = Raylib_cs.Color;

namespace Engine.Desktop.Services;

/// <summary>
/// Draws the simulated services over the frame: the advert network's shown banners and medium rectangles as
/// placeholders where they are placed, the card of a full-screen advert, and the store's checkout card. Layout and
/// texts come from the services; the texts are set in the interface's faces. It paints after every other overlay, the
/// interface included, as adverts and payment sheets stand in front of the game.
/// </summary>
public sealed class ServicePainter : IOverlayPainter
{
    public const int PaintOrder = 1000;

    static readonly DrawColor CardBackground = new(22, 26, 46, 255);
    static readonly DrawColor Accent = new(255, 196, 0, 255);
    static readonly DrawColor Text = new(240, 240, 245, 255);
    static readonly DrawColor DimText = new(170, 176, 200, 255);
    static readonly DrawColor Track = new(58, 64, 96, 255);
    static readonly DrawColor CloseButton = new(214, 58, 58, 255);
    static readonly DrawColor BuyButton = new(40, 170, 80, 255);
    static readonly DrawColor Scrim = new(0, 0, 0, 150);
    static readonly DrawColor ViewFill = new(236, 238, 244, 255);
    static readonly DrawColor ViewBorder = new(120, 128, 150, 255);
    static readonly DrawColor ViewText = new(60, 66, 90, 255);

    readonly TextLinePainter _text = new();
    FontFace _regular = FontFace.BuiltIn;
    FontFace _bold = FontFace.BuiltIn;

    public int Order => PaintOrder;

    public void Paint(Runtime runtime, int width, int height)
    {
        var hub = runtime.FindSystem<ServiceHub>();
        if (hub == null) return;
        PickFaces(runtime);
        var views = hub.Ads.Views.All;
        for (int i = 0; i < views.Count; i++)
            if (views[i].IsShowing) DrawView(views[i], width, height);
        if (hub.Ads.Showing is { } advert) DrawCard(advert, width, height);
        if (hub.Purchases.Showing is { } checkout) DrawCheckout(checkout, width, height);
    }

    /// <summary>The interface theme's faces, or the ones the interface would find when the game has no interface.</summary>
    void PickFaces(Runtime runtime)
    {
        var theme = runtime.FindSystem<UiSystem>()?.Theme;
        _regular = theme?.RegularFont ?? FontLocator.Regular;
        _bold = theme?.BoldFont ?? FontLocator.Bold;
    }

    void DrawView(AdView view, int width, int height)
    {
        var rect = ToWindow(AdViewLayout.Rect(view, width, height), height);
        if (view.Background.A > 0) Raylib.DrawRectangleRec(rect, RaylibConvert.ToDraw(view.Background));
        float inset = MathF.Min(rect.Height * 0.08f, 6f);
        var creative = new Rectangle(rect.X + inset, rect.Y + inset, rect.Width - inset * 2, rect.Height - inset * 2);
        Raylib.DrawRectangleRounded(creative, 0.15f, 6, ViewFill);
        Raylib.DrawRectangleRoundedLinesEx(creative, 0.15f, 6, 2f, ViewBorder);
        var label = view.Format == AdFormat.Banner ? "Banner advert" : "Medium rectangle advert";
        float size = MathF.Min(rect.Height * 0.32f, 24f);
        _text.DrawCentred(_regular, label, new Vector2(creative.X + creative.Width * 0.5f, creative.Y + creative.Height * 0.5f), size, ViewText, creative.Width * 0.9f);
        // The badge stands inside the rounded border rather than over its corner.
        var badge = new Rectangle(creative.X + inset, creative.Y + inset, size * 1.6f, size * 0.9f);
        Raylib.DrawRectangleRounded(badge, 0.3f, 6, Accent);
        _text.DrawCentred(_bold, "Ad", new Vector2(badge.X + badge.Width * 0.5f, badge.Y + badge.Height * 0.5f), size * 0.7f, ViewText);
    }

    void DrawCard(FullScreenAdvert advert, int width, int height)
    {
        var layout = new AdvertCardLayout(width, height);
        Raylib.DrawRectangleRec(ToWindow(layout.Card, height), CardBackground);
        DrawText(_bold, FullScreenAdvert.TitleText, layout.Title, height, Accent);
        DrawText(_regular, advert.FormatText, layout.Format, height, DimText);
        DrawText(_bold, advert.CountdownText, layout.Countdown, height, Text);
        DrawText(_regular, advert.HintText, layout.Hint, height, DimText);
        Raylib.DrawRectangleRec(ToWindow(layout.ProgressTrack, height), Track);
        Raylib.DrawRectangleRec(ToWindow(layout.ProgressFill(advert.WatchedShare), height), Accent);
        Raylib.DrawRectangleRounded(ToWindow(layout.CloseButton, height), 0.3f, 8, CloseButton);
        DrawText(_bold, FullScreenAdvert.CloseText, layout.CloseLabel, height, Text);
    }

    void DrawCheckout(Checkout checkout, int width, int height)
    {
        var layout = new CheckoutLayout(width, height);
        Raylib.DrawRectangleRec(ToWindow(layout.Window, height), Scrim);
        Raylib.DrawRectangleRounded(ToWindow(layout.Card, height), 0.12f, 8, CardBackground);
        DrawText(_bold, Checkout.TitleText, layout.Title, height, Accent);
        DrawText(_regular, checkout.ProductName, layout.Product, height, DimText);
        DrawText(_bold, checkout.PriceText, layout.Price, height, Text);
        Raylib.DrawRectangleRounded(ToWindow(layout.Cancel, height), 0.3f, 8, Track);
        DrawText(_bold, Checkout.CancelText, layout.CancelLabel, height, Text);
        Raylib.DrawRectangleRounded(ToWindow(layout.Buy, height), 0.3f, 8, BuyButton);
        DrawText(_bold, Checkout.BuyText, layout.BuyLabel, height, Text);
    }

    void DrawText(FontFace face, string text, TextSpot spot, int height, DrawColor colour) =>
        _text.DrawCentred(face, text, new Vector2(spot.Centre.X, height - spot.Centre.Y), spot.Size, colour);

    /// <summary>A rectangle with the origin at the bottom-left turned into window coordinates.</summary>
    static Rectangle ToWindow(ScreenRect rect, int height) => new(rect.X, height - rect.Top, rect.Width, rect.Height);
}
