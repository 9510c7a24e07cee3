using System.Numerics;
using Engine;
using Services.Ads;

namespace Services;

/// <summary>What a frame's input asks of the checkout card.</summary>
public enum CheckoutChoice { None, Buy, Cancel }

/// <summary>
/// The checkout card of a purchase on screen: the product, its price and the player's choice. Escape or the gamepad's
/// east button cancels, Enter or the south button buys; with a pointer, a press and its release on the same button.
/// </summary>
public sealed class Checkout
{
    public const string TitleText = "Checkout";
    public const string BuyText = "Buy";
    public const string CancelText = "Cancel";

    readonly PointerPress _pointers = new();
    CheckoutChoice _pressed;
    bool _southHeld = true, _eastHeld = true;

    internal Checkout(string productId, string productName, string priceText, Action<PurchaseOutcome> done)
    {
        ProductId = productId;
        ProductName = productName;
        PriceText = priceText;
        Done = done;
    }

    public string ProductId { get; }
    public string ProductName { get; }
    public string PriceText { get; }
    internal Action<PurchaseOutcome> Done { get; }

    internal CheckoutChoice TakeInput(InputState input)
    {
        if (input.WasPressed(Key.Escape))
        {
            input.Consume(Key.Escape);
            return CheckoutChoice.Cancel;
        }
        if (input.WasPressed(Key.Enter))
        {
            input.Consume(Key.Enter);
            return CheckoutChoice.Buy;
        }
        if (Pad(input, GamepadButton.East, ref _eastHeld)) return CheckoutChoice.Cancel;
        if (Pad(input, GamepadButton.South, ref _southHeld)) return CheckoutChoice.Buy;
        var layout = new CheckoutLayout(input.ScreenWidth, input.ScreenHeight);
        if (_pointers.TryGet(input, out var pressed)) _pressed = AreaAt(layout, pressed);
        if (!_pointers.TryGetRelease(input, out var released)) return CheckoutChoice.None;
        var choice = AreaAt(layout, released) == _pressed ? _pressed : CheckoutChoice.None;
        _pressed = CheckoutChoice.None;
        return choice;
    }

    /// <summary>A press of the button that began after the card opened (the press that opened it does not count).</summary>
    static bool Pad(InputState input, GamepadButton button, ref bool wasHeld)
    {
        bool held = input.Gamepad.IsHeld(button);
        bool pressed = held && !wasHeld;
        wasHeld = held;
        return pressed;
    }

    static CheckoutChoice AreaAt(in CheckoutLayout layout, Vector2 point) =>
        layout.Buy.Contains(point) ? CheckoutChoice.Buy : layout.Cancel.Contains(point) ? CheckoutChoice.Cancel : CheckoutChoice.None;
}
