/*
 * Exercises each way of claiming a shop entry and checks ownership, the equipped item, the visible
 * buttons and the events sent. Tests open the shop through ShopHost, select an entry on the head
 * tab, call the matching click handler and then run the frames that an advert or checkout needs.
 * Adverts and purchases are played through the simulated services in Screens.Hub, where the test
 * decides when an advert closes and which checkout button is pressed.
 */
using AccessorySystem;
using Engine;
using Game.Services;
using Game.Shared;
using Services;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>How entries are claimed: free, with coins, with watched adverts, by a purchase at the simulated store.</summary>
public class ShopClaimTests
{
    /// <summary>
    /// Catalogue item ids, one for each way to claim: free, coins, purchase, adverts. They are not
    /// tile positions; Select translates them.
    /// </summary>
    const int RedCap = 0, CowboyHat = 1, GoldCrown = 3, Beanie = 4;

    /// <summary>
    /// Reads the unlock state from the loaded catalogue instead of the buttons, so it checks
    /// ownership independently of what the screen shows.
    /// </summary>
    static bool Owned(int headItem) => AccessoryManager.Current!.EquipItemListAsset.Items!.Find(i => i.itemId == headItem)!.IsUnlock;

    [Fact]
    public void A_free_entry_is_owned_without_a_claim_and_can_be_used_at_once()
    {
        using var shop = new ShopHost().Open();
        shop.Tab(EquipType.Head);
        shop.Select(RedCap);
        Assert.True(shop.Shown(shop.Manager._objBtnUse));
        Assert.False(shop.Shown(shop.Manager._objBtnClaim) || shop.Shown(shop.Manager._objBtnClaimReward) || shop.Shown(shop.Manager._objBtnClaimIAP));
        Assert.False(shop.Manager.ItemSelected!._objLocked!.ActiveSelf);
    }

    /// <summary>
    /// The price is 150. A balance of exactly 150 still buys and leaves 0, 149 is refused
    /// untouched, and 400 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(150f, true, 0f)]
    [InlineData(400f, true, 250f)]
    [InlineData(149f, false, 149f)]
    [InlineData(0f, false, 0f)]
    public void Claiming_with_coins_buys_and_uses_the_entry_only_when_the_balance_covers_its_price(float balance, bool bought, float left)
    {
        using var shop = new ShopHost(before: () => ASPref.CurrentCurrency = balance).Open();
        var heard = new CurrencyHeard();
        // The listener is added after the shop has opened, so it hears only what the claim sends.
        PulseEventManager.AddListener<EventUpdateCurrency>(heard);
        shop.Tab(EquipType.Head);
        shop.Select(CowboyHat);
        Assert.True(shop.Shown(shop.Manager._objBtnClaim));
        Assert.Equal("Claim 150", shop.Manager._txtRequireCurrency!.Text);
        shop.Do(shop.Manager.OnClickClaimGem);
        Assert.Equal(bought, Owned(CowboyHat));
        Assert.Equal(left, ASPref.CurrentCurrency);
        Assert.Equal(bought ? CowboyHat : ASPref.NoItem, ASPref.GetAccessoryEquip(EquipType.Head));
        Assert.Equal(!bought, shop.Shown(shop.Manager._objBtnClaim));
        Assert.Equal(!bought, shop.Manager.ItemSelected!._objLocked!.ActiveSelf);
        // A refused claim must send no currency event at all, so the last value stays null.
        Assert.Equal(bought ? left : null, heard.Last);
    }

    [Fact]
    public void Each_watched_advert_counts_and_the_entry_is_owned_and_used_when_the_count_reaches_its_cost()
    {
        using var shop = new ShopHost().Open();
        // The advert service has to finish initialising before a claim can show anything; the
        // extra two seconds give it further time.
        Assert.True(shop.Screens.RunUntil(() => AdsUtil.Instance.IsInitSDKEvent, 10f));
        shop.Host.Seconds(2f);
        shop.Tab(EquipType.Head);
        shop.Select(Beanie);
        Assert.Equal("Claim (0/2)", shop.Manager._txtProcessReward!.Text);
        WatchAdvert(shop);
        Assert.Equal("Claim (1/2)", shop.Manager._txtProcessReward.Text);
        Assert.Equal("1/2", shop.Manager.ItemSelected!._txtQuantity!.Text);
        Assert.False(Owned(Beanie));
        // The tile keeps its icon while adverts are still owed and hides it once the entry is
        // owned.
        Assert.True(shop.Manager.ItemSelected._imgIcon!.Enabled);
        shop.Host.Seconds(2f);
        WatchAdvert(shop);
        Assert.True(Owned(Beanie));
        Assert.Equal(Beanie, ASPref.GetAccessoryEquip(EquipType.Head));
        Assert.False(shop.Shown(shop.Manager._objBtnClaimReward));
        Assert.False(shop.Manager.ItemSelected._imgIcon.Enabled);
    }

    [Fact]
    public void An_advert_closed_before_its_end_counts_nothing()
    {
        using var shop = new ShopHost().Open();
        Assert.True(shop.Screens.RunUntil(() => AdsUtil.Instance.IsInitSDKEvent, 10f));
        shop.Host.Seconds(2f);
        shop.Tab(EquipType.Head);
        shop.Select(Beanie);
        shop.Do(shop.Manager.OnClickClaimReward);
        // Two frames are far less than the six seconds WatchAdvert allows, so this closes the
        // advert before its end.
        shop.Host.Frames(2);
        shop.Screens.Hub.Ads.Close();
        shop.Host.Frames(3);
        Assert.Equal("Claim (0/2)", shop.Manager._txtProcessReward!.Text);
        Assert.False(Owned(Beanie));
    }

    /// <summary>
    /// Checks that an advert really is showing, lets it run long enough to count, closes it and
    /// runs a few frames for the result to arrive.
    /// </summary>
    static void WatchAdvert(ShopHost shop)
    {
        shop.Do(shop.Manager.OnClickClaimReward);
        Assert.NotNull(shop.Screens.Hub.Ads.Showing);
        shop.Host.Seconds(6f);
        shop.Screens.Hub.Ads.Close();
        shop.Host.Frames(3);
    }

    /// <summary>
    /// Each case names how the checkout ends and whether the entry should be granted. Only a
    /// completed payment grants it.
    /// </summary>
    public static TheoryData<string, bool> PurchaseEnds => new()
    {
        { "success", true },
        { "store cancel", false },
        { "failure", false },
        { "cancel button", false },
        { "offline", false },
    };

    [Theory]
    [MemberData(nameof(PurchaseEnds))]
    public void A_purchase_grants_the_entry_only_when_the_store_reports_a_payment(string end, bool granted)
    {
        // Only two cases change the store's odds, each forcing one outcome. The others keep the
        // default settings and differ in the network state or the button pressed below.
        var rates = end switch
        {
            "store cancel" => new PurchaseSettings { SuccessRate = 0, CancelRate = 1 },
            "failure" => new PurchaseSettings { SuccessRate = 0, FailureRate = 1 },
            _ => new PurchaseSettings(),
        };
        using var shop = new ShopHost(configure: options => options.Purchases = rates).Open();
        var heard = new PurchaseHeard();
        PulseEventManager.AddListener<IAPEvent>(heard);
        shop.Tab(EquipType.Head);
        shop.Select(GoldCrown);
        Assert.Equal("Claim 3", shop.Manager._txtPriceIAP!.Text);
        shop.Do(shop.Manager.OnClickClaimIAP);
        var checkout = shop.Screens.Hub.Purchases.Showing;
        Assert.NotNull(checkout);
        Assert.Equal("3$", checkout.PriceText);
        Assert.Equal("Gold Crown", checkout.ProductName);
        // Opening the checkout grants nothing by itself.
        Assert.False(Owned(GoldCrown));
        // The network goes down only after the checkout is open, so the purchase fails at the
        // moment of paying.
        if (end == "offline") shop.Host.Runtime.System<DeviceServices>().NetworkEnabled = false;
        // Every case except the cancel button presses Buy, including those where the store is set
        // to refuse.
        shop.Screens.Hub.Purchases.Choose(end == "cancel button" ? CheckoutChoice.Cancel : CheckoutChoice.Buy);
        shop.Host.Frames(3);
        Assert.Null(shop.Screens.Hub.Purchases.Showing);
        Assert.Equal(granted, Owned(GoldCrown));
        Assert.Equal(granted ? GoldCrown : ASPref.NoItem, ASPref.GetAccessoryEquip(EquipType.Head));
        Assert.Equal(!granted, shop.Shown(shop.Manager._objBtnClaimIAP));
        // The event is sent for failed purchases as well, with the product id and false.
        Assert.Equal((UIEquipItemManager.ProductId(shop.Manager.ItemSelected!.GetItemAsset!, EquipType.Head), granted), heard.Last);
    }

    [Fact]
    public void A_purchase_open_when_the_window_closes_grants_nothing_on_the_next_start()
    {
        string data = Game.Tests.Services.FrontsFixture.NewFolder();
        // Leaving this block disposes the host while the checkout is still open, which stands for
        // closing the window. The second host then starts from the same data folder.
        using (var shop = new ShopHost(dataFolder: data).Open())
        {
            shop.Tab(EquipType.Head);
            shop.Select(GoldCrown);
            shop.Do(shop.Manager.OnClickClaimIAP);
            Assert.NotNull(shop.Screens.Hub.Purchases.Showing);
        }
        using (var again = new ShopHost(dataFolder: data).Open())
        {
            Assert.False(Owned(GoldCrown));
            Assert.Equal(ASPref.NoItem, ASPref.GetAccessoryEquip(EquipType.Head));
        }
        Game.Tests.Services.FrontsFixture.Delete(data);
    }

    sealed class CurrencyHeard : PulseEventListener<EventUpdateCurrency>
    {
        /// <summary>
        /// Null means no event has been heard, which a plain float could not tell apart from a
        /// balance of 0.
        /// </summary>
        public float? Last;
        public void OnMMEvent(EventUpdateCurrency e) => Last = e.NewCurrency;
    }

    sealed class PurchaseHeard : PulseEventListener<IAPEvent>
    {
        public (string, bool)? Last;
        public void OnMMEvent(IAPEvent e) => Last = (e.ProductID, e.IsSuccess);
    }
}
