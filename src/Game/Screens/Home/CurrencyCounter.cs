using System.Globalization;
using AccessorySystem;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The player's coins on the home screen, re-written only when the balance changes.</summary>
public sealed class CurrencyCounter : Behaviour
{
    public Label? _amount;

    [NonSerialized] float _shown = float.NaN;

    protected override void OnFrame()
    {
        float balance = ASPref.CurrentCurrency;
        if (_amount == null || balance == _shown) return;
        _shown = balance;
        _amount.Text = MathF.Floor(balance).ToString("N0", CultureInfo.InvariantCulture);
    }
}
