using System.Numerics;
using Services.Ads;

namespace Services;

/// <summary>
/// Where the parts of the checkout card stand in a window of a given size: a card in the middle over a dimmed game,
/// the store's name, the product and its price down the card, Cancel and Buy side by side at its foot. Laid out for
/// 1280×720 and scaled with the window.
/// </summary>
public readonly struct CheckoutLayout
{
    public CheckoutLayout(int width, int height)
    {
        float scale = MathF.Min(width / 1280f, height / 720f);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        Window = new ScreenRect(0, 0, width, height);
        Card = ScreenRect.Around(centre, 560f * scale, 360f * scale);
        Title = new TextSpot(centre + new Vector2(0f, 130f * scale), 34f * scale);
        Product = new TextSpot(centre + new Vector2(0f, 62f * scale), 26f * scale);
        Price = new TextSpot(centre + new Vector2(0f, 0f), 56f * scale);
        Cancel = ScreenRect.Around(centre + new Vector2(-130f * scale, -112f * scale), 220f * scale, 72f * scale);
        Buy = ScreenRect.Around(centre + new Vector2(130f * scale, -112f * scale), 220f * scale, 72f * scale);
        CancelLabel = new TextSpot(Cancel.Centre, 30f * scale);
        BuyLabel = new TextSpot(Buy.Centre, 30f * scale);
    }

    public ScreenRect Window { get; }
    public ScreenRect Card { get; }
    public TextSpot Title { get; }
    public TextSpot Product { get; }
    public TextSpot Price { get; }
    public ScreenRect Cancel { get; }
    public ScreenRect Buy { get; }
    public TextSpot CancelLabel { get; }
    public TextSpot BuyLabel { get; }
}
