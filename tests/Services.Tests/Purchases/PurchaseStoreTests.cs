/*
 * Checks how a simulated purchase is decided and how its checkout card holds up the game. The rate
 * test asks the settings directly, without a host. The others open a purchase on a fixture's hub,
 * answer it by queued input or by Choose, and step frames until the callback has noted the outcome
 * in a list, so a missing, repeated or misordered callback fails the comparison.
 */
using Engine;

namespace Services.Tests.Purchases;

/// <summary>The simulated store: its checkout card holds the game, and a purchase ends as the player and the settings' rates say.</summary>
public class PurchaseStoreTests
{
    /// <summary>
    /// Clicks reach the buttons only while this size matches the window the card is laid out for.
    /// </summary>
    static readonly CheckoutLayout Card = new(1280, 720);

    /// <summary>
    /// Failure takes the low end of the draw, cancel the next share and success the rest: weights
    /// 8, 1, 1 put failure below 0.1 and cancel below 0.2, so 0.15 cancels. A negative weight
    /// counts as zero, and three zeros mean success.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.5, PurchaseOutcome.Succeeded)]
    [InlineData(0, 1, 0, 0.5, PurchaseOutcome.Cancelled)]
    [InlineData(0, 0, 1, 0.5, PurchaseOutcome.Failed)]
    [InlineData(8, 1, 1, 0.05, PurchaseOutcome.Failed)]
    [InlineData(8, 1, 1, 0.15, PurchaseOutcome.Cancelled)]
    [InlineData(8, 1, 1, 0.25, PurchaseOutcome.Succeeded)]
    [InlineData(0, 0, 0, 0.5, PurchaseOutcome.Succeeded)]
    [InlineData(-3, 0, 1, 0.5, PurchaseOutcome.Failed)]
    public void The_rates_weigh_how_a_confirmed_purchase_ends(double success, double cancel, double failure, double draw, PurchaseOutcome outcome) =>
        Assert.Equal(outcome, new PurchaseSettings { SuccessRate = success, CancelRate = cancel, FailureRate = failure }.Outcome(draw));

    [Theory]
    [InlineData("buy button", PurchaseOutcome.Succeeded)]
    [InlineData("cancel button", PurchaseOutcome.Cancelled)]
    [InlineData("escape", PurchaseOutcome.Cancelled)]
    [InlineData("enter", PurchaseOutcome.Succeeded)]
    public void The_checkout_holds_the_game_until_the_player_answers_and_reports_in_a_later_frame(string answer, PurchaseOutcome expected)
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        var ended = new List<(PurchaseOutcome, long)>();
        fixture.Hub.Purchases.Buy("accessory_head_3", "Gold Crown", "3$", outcome => ended.Add((outcome, fixture.Frame)));
        long frozen = fixture.Frame;
        fixture.Host.Frames(5);
        // The host stepped five times, yet the game's frame count must not have moved.
        Assert.Equal(frozen, fixture.Frame);
        Assert.NotNull(fixture.Hub.Purchases.Showing);
        switch (answer)
        {
            case "buy button": fixture.Input.Click(Card.Buy.Centre); break;
            case "cancel button": fixture.Input.Click(Card.Cancel.Centre); break;
            case "escape": fixture.Input.Tap(Key.Escape); break;
            default: fixture.Input.Tap(Key.Enter); break;
        }
        // A press and its release take a frame apiece; the other two leave room for the callback,
        // due in the first game frame after the freeze.
        fixture.Host.Frames(4);
        Assert.Null(fixture.Hub.Purchases.Showing);
        Assert.Equal([(expected, frozen + 1)], ended);
    }

    [Fact]
    public void A_second_purchase_while_one_is_open_fails_without_a_second_card()
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        var ended = new List<PurchaseOutcome>();
        fixture.Hub.Purchases.Buy("a", "A", "1$", ended.Add);
        fixture.Hub.Purchases.Buy("b", "B", "2$", ended.Add);
        Assert.Equal("a", fixture.Hub.Purchases.Showing?.ProductId);
        fixture.Hub.Purchases.Choose(CheckoutChoice.Cancel);
        fixture.Host.Frames(2);
        // The refused purchase reports first, and refusing it must leave the open one able to end
        // normally.
        Assert.Equal([PurchaseOutcome.Failed, PurchaseOutcome.Cancelled], ended);
    }
}
