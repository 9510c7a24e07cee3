/*
 * Drives the skin shop from the real Home scene: Open presses the shop button, CardOf finds a
 * skin's card and Buttons reports which action is on offer. The tests follow a skin from locked,
 * through counted adverts, to owned and worn, and compare the shop's state with the catalogue and
 * with Pref.IDModel. Watch needs an online host whose adverts are initialised, while the remaining
 * tests run offline. The last test audits the layout at several window sizes.
 */
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Screens;
using Game.Services;
using Services.Ads;

namespace Game.Tests.Screens.Home;

/// <summary>The skin shop as the home screen's shop button opens it while the accessory system is off.</summary>
public class SkinShopTests
{
    /// <summary>
    /// The shop works from the same skin data, so ownership written through this property shows on
    /// its cards, and adverts counted by the shop can be read back here.
    /// </summary>
    static ModelSO Catalogue => BuiltInResources.Load<ModelSO>(ModelSO.ResourceName)!;

    /// <summary>
    /// Needs the Home scene to be active, since that is where the shop button is found. The two
    /// frames let the shop open and fill its cards before a test reads them.
    /// </summary>
    static ShopGUI Open(ScreensHost host)
    {
        Find.Component<BtnShop>()!.OnClickBtnShop();
        host.Host.Frames(2);
        var shop = Find.Component<ShopGUI>()!;
        Assert.True(shop.Object.ActiveSelf);
        return shop;
    }

    /// <summary>
    /// Inactive cards are skipped, because the shop keeps its cards for reuse after it closes.
    /// Throws if no active card has the id.
    /// </summary>
    static ButtonChar CardOf(ShopGUI shop, int id) => shop.Cards.First(c => c.Object.ActiveSelf && c.ModelData!.Id == id);

    /// <summary>
    /// Joins the names of the visible action buttons, so a result of "get" also proves that the
    /// other two are hidden.
    /// </summary>
    static string Buttons(ShopGUI shop) => string.Join(",",
        new[] { ("get", shop._buttonGetIt), ("select", shop._buttonSelect), ("selected", shop._buttonSelected) }.Where(b => b.Item2!.ActiveSelf).Select(b => b.Item1));

    [Fact]
    public void Opening_shows_a_card_per_skin_selects_the_worn_one_and_reuses_the_cards_next_time()
    {
        using var host = new ScreensHost().Start("Home");
        // Skin 2 is owned and worn before the shop opens, so the shop has a worn skin other than
        // id 0 to select.
        Catalogue.GetModelAssetById(2)!.IsBuy = true;
        Pref.IDModel = 2;
        var shop = Open(host);

        Assert.Equal(Catalogue.ModelAssets.Select(s => s!.Id), shop.Cards.Select(c => c.ModelData!.Id));
        Assert.All(shop.Cards, c => Assert.Equal("ButtonChar", c.Object.Name));
        Assert.Equal(2, shop.Current!.ModelData!.Id);
        Assert.Equal("selected", Buttons(shop));
        Assert.False(CardOf(shop, 2)._lock!.ActiveSelf);
        Assert.True(CardOf(shop, 3)._lock!.ActiveSelf);

        CardOf(shop, 0).OnClickButton();
        Assert.Equal("select", Buttons(shop));
        CardOf(shop, 5).OnClickButton();
        Assert.Equal("get", Buttons(shop));
        Assert.Equal("0/3", shop._txtPriceAds!.Text);

        // A copy of the list, so that the comparison after reopening is against the cards of the
        // first opening and not against the shop's own list.
        var cards = shop.Cards.ToList();
        shop.Object.SetActive(false);
        host.Host.Frames(1);
        Assert.All(cards, c => Assert.False(c.Object.ActiveSelf));
        Open(host);
        Assert.Equal(cards, shop.Cards);
        Assert.Equal(0, host.Host.Runtime.Logs.Errors);
    }

    [Fact]
    public void Each_watched_advert_counts_and_the_price_reached_owns_the_skin_and_dresses_the_home_figure()
    {
        // The accessory system is switched off in the configuration the online host reads, because
        // this shop is the one opened while that system is off.
        using var host = new ScreensHost(online: true, configure: o => o.AdConfig["IsShowAccessorySystem"] = false).Start("Home");
        Assert.True(host.RunUntil(() => AdsUtil.Instance.IsInitSDKEvent, 10f));
        var shop = Open(host);
        var card = CardOf(shop, 5);
        card.OnClickButton();

        // The price is three adverts: the first two only move the counter, and the skin stays
        // unowned with "get" still on offer.
        foreach (var expected in new[] { "1/3", "2/3" })
        {
            Watch(host, shop);
            Assert.Equal(expected, shop._txtPriceAds!.Text);
            Assert.Equal("get", Buttons(shop));
        }
        // The third advert reaches the price, which both owns the skin and puts it on, without a
        // separate press of select.
        Watch(host, shop);

        Assert.True(Catalogue.GetModelAssetById(5)!.IsBuy);
        Assert.Equal(5, Pref.IDModel);
        Assert.Equal("selected", Buttons(shop));
        Assert.False(card._lock!.ActiveSelf);
        Assert.Equal("Astro", Find.Component<HomeSkinStand>()!.Figure!.Name);
        CardOf(shop, 0).OnClickButton();
        shop.ButonSelect();
        Assert.Equal((0, "selected"), (Pref.IDModel, Buttons(shop)));
        // The figure on the home screen follows the choice a little later, so frames must pass
        // before its name is read.
        host.Host.Frames(2);
        Assert.Equal("Dash", Find.Component<HomeSkinStand>()!.Figure!.Name);
    }

    [Fact]
    public void Without_an_advert_the_shop_stays_as_it_was()
    {
        // An offline host has no advert to play, so pressing get must neither count one nor change
        // the buttons.
        using var host = new ScreensHost().Start("Home");
        var shop = Open(host);
        CardOf(shop, 4).OnClickButton();
        shop.ButtonGetIt();
        host.Host.Seconds(2f);
        Assert.Equal((0, "get"), (Catalogue.GetModelAssetById(4)!.CurrentAds, Buttons(shop)));
    }

    [Fact]
    public void The_shop_fits_every_window_with_its_texts_in_their_boxes()
    {
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720), (1024, 768), (3440, 1440) })
        {
            using var host = new ScreensHost(width: width, height: height).Start("Home");
            host.Host.Frames(2);
            // Taken off the screen so that the audit measures the shop and not this prompt lying
            // over it.
            Find.Components<FocusScope>(includeInactive: true).First(s => s.Object.Name == "No connection").Object.SetActive(false);
            Open(host);
            var ui = host.Host.Runtime.System<UiSystem>();
            // Lays the canvases out at the current window size at once, so the audit does not read
            // stale rectangles.
            ui.Layout();
            var problems = ui.Canvases.SelectMany(c => UiAudit.Check(c, ui.Theme)).ToList();
            Assert.True(problems.Count == 0, $"{width}x{height}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
        }
    }

    /// <summary>
    /// Waits up to 10 seconds for a rewarded advert, starts it from the shop, lets 6 seconds play
    /// and closes it. The last three frames let the reward reach the shop before the caller
    /// asserts.
    /// </summary>
    static void Watch(ScreensHost host, ShopGUI shop)
    {
        Assert.True(host.RunUntil(() => host.Hub.Ads.IsReady(AdFormat.Rewarded, SDKConfig.RewardAdUnitId), 10f));
        shop.ButtonGetIt();
        host.Host.Seconds(6f);
        host.Hub.Ads.Close();
        host.Host.Frames(3);
    }
}
