/*
 * Stands the player on skin pedestals in a fixture level and checks what the badge, the popup, the
 * shop and the saved choice show afterwards. The usual path is a stay long enough to fill the
 * ring, a request that appears in AdvertActions, and WatchAdvert, which completes it and raises
 * the count. PedestalSetup picks the mode: skins or accessory packs, with or without the walk-in
 * popup. Skins are shared catalogue objects, so what a pedestal does to one can be read through
 * Skin, and what a test writes to one reaches the pedestal. Packs appear only after some frames,
 * so those tests wait for them first.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Pieces;
using Game.Screens;

namespace Game.Tests.Mechanics;

/// <summary>Skin pedestals built by their piece in a fixture level: standing, the offer, advert counting, ownership, groups, both modes.</summary>
public class SkinPedestalTests
{
    /// <summary>
    /// The exact text the advert log holds for a request made by standing on a pedestal. Tests
    /// count its occurrences to tell how often the player was asked.
    /// </summary>
    const string WalkPlacement = "show_rewarded_ads " + ModelTrigger.Placement;

    static ModelAsset Skin(int id) => BuiltInResources.Load<ModelSO>(ModelSO.ResourceName)!.GetModelAssetById(id)!;

    [Fact]
    public void Each_watched_advert_counts_and_the_price_reached_owns_the_skin_dresses_the_player_and_hides_the_offer()
    {
        using var host = PedestalHost.One(new PedestalSetup(Online: true), 5, out var pedestal);
        host.Level.StartAdverts();
        var skin = Skin(5);
        // The three progress texts below are written for this price, so a change to the catalogue
        // fails here with a clear cause.
        Assert.Equal(3, skin.PriceAds);
        Assert.True(pedestal._mainUI!.ActiveSelf);
        Assert.Equal("0/3", pedestal._txtAds!.Text);
        Assert.NotNull(pedestal._modelParent!.Find("Astro(Clone)"));

        foreach (var progress in new[] { "1/3", "2/3", "3/3" })
        {
            host.Level.StartAdverts();
            host.StepOn(pedestal);
            // Each earlier round left one request and one counted advert, so a new request brings
            // the total to CurrentAds + 1. In the second round CurrentAds is 1 and the wait is for
            // the second entry.
            Assert.True(host.Level.RunUntil(() => host.Level.AdvertActions.Count(a => a == WalkPlacement) == skin.CurrentAds + 1, 3f));
            host.Level.WatchAdvert();
            Assert.Equal(progress, pedestal._txtAds.Text);
            // One stay asks only once, so the player has to leave before the next round can bring
            // another request.
            host.StepOff(pedestal);
        }

        Assert.True(skin.IsBuy);
        Assert.Equal(5, Pref.IDModel);
        Assert.Equal(5, host.Level.Player.Model!.Id);
        Assert.False(pedestal._mainUI.ActiveSelf);
        Assert.Contains("skin: buy=buy_5", host.Level.Events());
    }

    [Fact]
    public void A_stay_shorter_than_the_fill_resets_the_ring_and_one_stay_asks_once()
    {
        using var host = PedestalHost.One(new PedestalSetup(), 2, out var pedestal);
        host.Level.Host.Frames(3);
        host.StepOn(pedestal);
        host.Level.Host.Seconds(0.3f);
        // Bounds the fill time as well: if the ring fills evenly, 0.4 to 0.8 after 0.3 seconds
        // means a full ring takes between about 0.38 and 0.75 seconds. The longer waits in these
        // tests rely on that.
        Assert.InRange(pedestal.FillAmount, 0.4f, 0.8f);
        host.StepOff(pedestal);
        Assert.Equal(0f, pedestal.FillAmount);
        Assert.Empty(host.Level.AdvertActions);

        host.StepOn(pedestal);
        // Long enough for several fills, yet a single request may come of it. The count stays at
        // 0/2 because no advert is watched, only asked for.
        host.Level.Host.Seconds(3f);
        Assert.Equal([WalkPlacement], host.Level.AdvertActions);
        Assert.Equal("0/2", pedestal._txtAds!.Text);
        // Leaving makes the pedestal ready again, so the next full stay adds a second request.
        host.StepOff(pedestal);
        host.StepOn(pedestal);
        host.Level.Host.Seconds(1f);
        Assert.Equal(2, host.Level.AdvertActions.Count);
    }

    [Fact]
    public void With_the_walk_in_popup_the_offer_is_hidden_from_the_start_and_standing_opens_the_popup_paused()
    {
        using var host = PedestalHost.One(new PedestalSetup(WalkPopup: true), 4, out var pedestal);
        host.Level.Host.Frames(3);
        Assert.False(pedestal._mainUI!.ActiveSelf);

        host.StepOn(pedestal);
        host.Level.Host.Seconds(1f);

        var popup = host.Level.Gui._shopWalkGUI!;
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(4, popup.ModelData!.Id);
        Assert.True(popup.Buy!.ActiveSelf);
        Assert.False(popup.Use!.ActiveSelf);
        Assert.Equal($"0/{Skin(4).PriceAds}", popup._txtAds!.Text);
        // The level is stopped while the popup is open, and opening it must not ask for an advert
        // by itself.
        Assert.False(host.Level.Level.IsPlaying);
        Assert.Empty(host.Level.AdvertActions);

        // Called directly although the Use button is hidden for a skin not yet owned. What counts
        // here is that closing the popup sets the level going again.
        popup.ButtonUse();
        host.Level.Host.Frames(2);
        Assert.True(host.Level.Level.IsPlaying);
    }

    [Fact]
    public void The_popup_offers_what_the_pedestal_shows_though_the_remote_switch_turned_since()
    {
        using var host = PedestalHost.One(new PedestalSetup(WalkPopup: true), 10, out var pedestal);
        host.Level.Host.Frames(3);
        // Turned only after the pedestal has made its offer. The popup has to take over that
        // offer, skin 10, and not choose between skin and pack again from the changed switch.
        VellEngine.PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsShowAccessorySystem), true);

        host.StepOn(pedestal);
        host.Level.Host.Seconds(1f);

        var popup = host.Level.Gui._shopWalkGUI!;
        Assert.Equal(10, Assert.IsType<SkinModelOffer>(popup.Offer).Id);
        Assert.True(popup.Buy!.ActiveSelf);
        Assert.DoesNotContain(host.Problems, e => e.Message.Contains("ShopWalkGUI"));
    }

    [Fact]
    public void A_remote_configuration_fetched_after_the_start_shows_or_hides_the_badge_as_it_says()
    {
        using var host = PedestalHost.One(new PedestalSetup(WalkPopup: true), 3, out var pedestal);
        host.Level.Host.Frames(3);
        Assert.False(pedestal._mainUI!.ActiveSelf);

        VellEngine.PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsShowPopupWalk), false);
        // The switch is stored before the event is raised, so that listeners read the new value.
        // No frame is stepped before the assertion, which means the badge must change within the
        // event itself.
        Game.Services.AnalyticsInitEvent.Trigger();
        Assert.True(pedestal._mainUI.ActiveSelf);

        VellEngine.PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsShowPopupWalk), true);
        Game.Services.AnalyticsInitEvent.Trigger();
        Assert.False(pedestal._mainUI.ActiveSelf);
    }

    [Fact]
    public void An_owned_skin_is_worn_at_once_without_an_advert_and_a_skin_bought_elsewhere_hides_its_offer()
    {
        using var host = PedestalHost.Build(new PedestalSetup { Store = () => Skin(3).IsBuy = true }, site =>
        {
            PedestalPiece.Pedestal(site, Vector3.Zero, id: 3);
            PedestalPiece.Pedestal(site, new Vector3(0f, 0f, 12f), id: 4);
        });
        host.Level.Host.Frames(3);
        // Sorted by identifier so that index 0 is the owned skin 3 and index 1 the unowned skin 4,
        // whatever order the search returns.
        var pedestals = Find.Components<ModelTrigger>().OrderBy(p => p.ID).ToList();
        Assert.False(pedestals[0]._mainUI!.ActiveSelf);
        Assert.True(pedestals[1]._mainUI!.ActiveSelf);

        host.StepOn(pedestals[0]);
        host.Level.Host.Seconds(1f);
        Assert.Equal(3, Pref.IDModel);
        Assert.Empty(host.Level.AdvertActions);

        // Reaching the price on the asset is enough to own the skin. The badge must follow at
        // once, with no visit to the pedestal and no frame stepped.
        Skin(4).CurrentAds = Skin(4).PriceAds;
        Assert.False(pedestals[1]._mainUI!.ActiveSelf);
    }

    [Fact]
    public void A_group_hands_its_pedestals_consecutive_skins_from_a_random_start_wrapping_and_keeps_a_set_one()
    {
        var catalogue = Catalogue(6);
        var groups = new List<GroupModelTrigger>();
        using var host = PedestalHost.Build(new PedestalSetup(), site =>
        {
            for (int g = 0; g < 6; g++)
            {
                site.Cursor = new Cursor(PedestalHost.PadAt + new Vector3(30f, 0f, g * 14f), 0f);
                var group = PedestalPiece.Row(site, Vector3.Zero, 4, 2.8f, 0f);
                group._modelSO = catalogue;
                // Group and pedestals each hold a catalogue reference. Both must be the same six
                // skins, or the group would hand out identifiers from one list and the pedestals
                // look them up in another.
                foreach (var pedestal in group.Object.GetComponentsInChildren<ModelTrigger>(includeInactive: true)) pedestal._modelSO = catalogue;
                groups.Add(group);
            }
            // Set while the level is being built, before the groups hand out skins in the first
            // frames. The group must leave this pedestal's 5 alone.
            groups[^1].Object.GetComponentsInChildren<ModelTrigger>(includeInactive: true)[2]._id = 5;
        });
        host.Level.Host.Frames(2);

        var starts = new HashSet<int>();
        // The sixth group is left out because its preset pedestal may break the run of consecutive
        // numbers.
        foreach (var group in groups.Take(5))
        {
            var ids = group.ModelTriggers.Select(p => p.ID).ToList();
            Assert.InRange(ids[0], 2, 5);
            // Wraps from 5 to 1 and so passes over skin 0. A start at 4 gives 4, 5, 1, 2: 4 % 5 +
            // 1 is 5, and 5 % 5 + 1 is 1.
            for (int i = 1; i < ids.Count; i++) Assert.Equal(ids[i - 1] % 5 + 1, ids[i]);
            starts.Add(ids[0]);
        }
        Assert.True(starts.Count > 1, "every group started at the same skin");
        Assert.Equal(5, groups[^1].ModelTriggers[2].ID);
    }

    /// <summary>
    /// Each row holds the reason shown on failure, the size of the catalogue, the identifier given
    /// to the pedestal and part of the expected message. A catalogue of one holds only skin 0, and
    /// one of six ends at 5, so 99 is not in it.
    /// </summary>
    public static TheoryData<string, int, int, string> NothingToSell => new()
    {
        { "a catalogue of the starting skin alone", 1, 0, "no skin to offer" },
        { "an identifier the catalogue lacks", 6, 99, "has no skin 99" },
    };

    [Theory]
    [MemberData(nameof(NothingToSell))]
    public void A_pedestal_with_nothing_to_sell_says_so_once_and_stays_inert(string why, int skins, int id, string message)
    {
        ModelTrigger pedestal = null!;
        using var host = PedestalHost.Build(new PedestalSetup(), site =>
        {
            var group = PedestalPiece.Row(site, Vector3.Zero, 1, 2.8f, 0f);
            group._modelSO = Catalogue(skins);
            pedestal = group.Object.GetComponentInChildren<ModelTrigger>(includeInactive: true)!;
            pedestal._modelSO = group._modelSO;
            pedestal._id = id;
        });
        host.Level.Host.Frames(3);
        host.StepOn(pedestal);
        // Well past the time a ring needs to fill, so an inert pedestal has had its chance to ask.
        // The single problem found below also shows that standing there did not report it again.
        host.Level.Host.Seconds(2f);

        Assert.True(pedestal.Offer == null, why);
        Assert.False(pedestal._mainUI!.ActiveSelf);
        Assert.Empty(host.Level.AdvertActions);
        Assert.Single(host.Problems, e => e.Message.Contains(message));
    }

    [Fact]
    public void In_accessory_mode_a_pedestal_shows_a_pack_sold_for_adverts_and_counts_towards_its_cost()
    {
        using var host = PedestalHost.One(new PedestalSetup(Accessories: true, Online: true), 5, out var pedestal);
        // The pack and its character arrive some frames after the start, so both are awaited
        // before anything is read from them.
        Assert.True(host.Wait(() => pedestal.PackAsset != null && pedestal._characterAccessory!.CurrentCharacter != null), "the pack's character did not appear");
        var pack = pedestal.PackAsset!;
        Assert.Equal(EquipItemUnlockType.Reward, pack.UnlockType);
        Assert.Equal(pack.characterId, pedestal._characterAccessory!.CurrentCharacterId);
        Assert.Equal($"0/{pack.Cost}", pedestal._txtAds!.Text);
        host.Level.StartAdverts();

        host.StepOn(pedestal);
        Assert.True(host.Level.RunUntil(() => host.Level.AdvertActions.Contains(WalkPlacement), 3f));
        host.Level.WatchAdvert();
        Assert.Equal($"1/{pack.Cost}", pedestal._txtAds.Text);
        Assert.False(pack.IsUnlock);
        host.StepOff(pedestal);

        // Skips ahead to one advert short of the cost, so the next one watched must unlock the
        // pack.
        pack.CurrentAds = (int)pack.Cost - 1;
        host.Level.StartAdverts();
        host.StepOn(pedestal);
        // The log still holds the request from the first stay, so the new one is the second.
        Assert.True(host.Level.RunUntil(() => host.Level.AdvertActions.Count(a => a == WalkPlacement) == 2, 3f));
        host.Level.WatchAdvert();

        Assert.True(pack.IsUnlock);
        var manager = AccessoryManager.Current!;
        // Unlocking a pack must also unlock its character and items in the manager's own lists.
        // They are looked up there by identifier, since the pack's flag alone would not show it.
        Assert.True(manager.CharacterListAsset.characters!.Find(c => c.itemId == pack.characterId)!.IsUnlock);
        Assert.All(pack.items, item => Assert.True(manager.EquipItemListAsset.Items!.Find(i => i.itemId == item.itemId)!.IsUnlock));
        Assert.Equal(pack.itemId, ASPref.AccessoryPack);
        Assert.Equal(pack.characterId, ASPref.Character);
        Assert.False(pedestal._mainUI!.ActiveSelf);
    }

    [Fact]
    public void In_accessory_mode_an_owned_pack_is_worn_at_once_and_clears_the_categories_it_lacks()
    {
        // Item 35 is already worn on the back, so there is something to clear if the pack has no
        // back item.
        using var host = PedestalHost.One(new PedestalSetup(Accessories: true) { Store = () => ASPref.SetAccessoryEquip(EquipType.Back, 35) }, 3, out var pedestal);
        Assert.True(host.Wait(() => pedestal.PackAsset != null));
        var pack = pedestal.PackAsset!;
        pack.IsUnlock = true;

        host.StepOn(pedestal);
        host.Level.Host.Seconds(1f);

        Assert.Empty(host.Level.AdvertActions);
        Assert.Equal(3, ASPref.AccessoryPack);
        Assert.Equal(pack.characterId, ASPref.Character);
        // Steps through the enum by value, so it covers the categories from Head to Back in
        // declared order. A category the pack lacks must read NoItem, which is how a leftover item
        // would be caught.
        for (var type = EquipType.Head; type <= EquipType.Back; type++)
            Assert.Equal(pack.items.Find(i => i.equipType == type)?.itemId ?? ASPref.NoItem, ASPref.GetAccessoryEquip(type));
    }

    [Fact]
    public void In_accessory_mode_a_pack_priced_in_currency_is_not_sold_for_adverts_and_the_walk_in_popup_offers_the_pack()
    {
        ModelTrigger coins = null!, adverts = null!;
        using var host = PedestalHost.Build(new PedestalSetup(WalkPopup: true, Accessories: true), site =>
        {
            coins = PedestalPiece.Pedestal(site, Vector3.Zero, id: 1);
            adverts = PedestalPiece.Pedestal(site, new Vector3(0f, 0f, 12f), id: 3);
        });
        // Only the pack sold for adverts can be awaited. The other pedestal ends up without an
        // offer, and its one logged problem says why.
        Assert.True(host.Wait(() => adverts.PackAsset != null));
        Assert.Null(coins.Offer);
        Assert.Single(host.Problems, e => e.Message.Contains("no pack sold for adverts 1"));

        host.StepOn(adverts);
        host.Level.Host.Seconds(1f);
        var popup = host.Level.Gui._shopWalkGUI!;
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(3, Assert.IsType<PackOffer>(popup.Offer).Id);
        Assert.Equal($"0/{adverts.PackAsset!.Cost}", popup._txtAds!.Text);
    }

    [Fact]
    public void The_pedestal_the_offer_popup_the_checkpoint_offer_and_the_shop_agree_after_each_change()
    {
        ModelTrigger pedestal = null!;
        ShopGUI shop = null!;
        var setup = new PedestalSetup(Online: true)
        {
            Store = () =>
            {
                // With every other skin owned, skin 4 is the only one left for the checkpoint
                // offer to pick, which makes its choice predictable.
                foreach (var other in BuiltInResources.Load<ModelSO>(ModelSO.ResourceName)!.ModelAssets)
                    if (other!.Id != 4) other.IsBuy = true;
            },
        };
        using var host = PedestalHost.Build(setup, site =>
        {
            pedestal = PedestalPiece.Pedestal(site, Vector3.Zero, id: 4);
            shop = SkinShopScreen.Build(Engine.UI.UiKit.ScreenCanvas("Shop canvas").Transform);
        });
        var level = host.Level;
        level.StartAdverts();
        var skin = Skin(4);
        shop.Object.SetActive(true);
        var card = shop.Cards.First(c => c.ModelData == skin);
        card.OnClickButton();
        level.Gui.ShowShopWalkGUI(4);
        var popup = level.Gui._shopWalkGUI!;
        // Reads the three labels afresh on each call, in the order pedestal, popup, shop, so one
        // comparison shows whether they agree.
        string[] Progress() => [pedestal._txtAds!.Text, popup._txtAds!.Text, shop._txtPriceAds!.Text];
        string price = "/" + skin.PriceAds;
        Assert.Equal(["0" + price, "0" + price, "0" + price], Progress());

        popup.ButtonBuy();
        level.WatchAdvert();
        Assert.Equal(["1" + price, "1" + price, "1" + price], Progress());

        level.StartAdverts();
        level.Gui.ShowCheckPointGUI(true);
        var checkpoint = level.Gui._checkPointGUI!.GetComponent<CheckPointGUI>()!;
        Assert.Same(skin, checkpoint.ModelData);
        // The second advert comes through another screen than the first. Both must count on the
        // same asset for it to complete the price.
        checkpoint.ButtonGet();
        level.WatchAdvert();

        Assert.True(skin.IsBuy);
        // None of the screens is reopened before these checks, so each must have followed a
        // purchase made elsewhere.
        Assert.False(pedestal._mainUI!.ActiveSelf);
        Assert.False(card._lock!.ActiveSelf);
        Assert.False(shop._buttonGetIt!.ActiveSelf);
        Assert.True(popup.Use!.ActiveSelf);
        Assert.False(popup.Buy!.ActiveSelf);
        Assert.Equal(4, Pref.IDModel);
        // Reopening makes the shop choose its current card anew, and it must land on the skin now
        // worn.
        shop.Object.SetActive(false);
        shop.Object.SetActive(true);
        Assert.Same(skin, shop.Current!.ModelData);
        Assert.True(shop._buttonSelected!.ActiveSelf);
    }

    /// <summary>A catalogue of skins 0 to <paramref name="count"/> − 1, each costing one advert.</summary>
    static ModelSO Catalogue(int count)
    {
        // The price is not set here and comes from the default of ModelAsset. Identifiers equal
        // list positions, so the highest valid one is count − 1.
        var catalogue = new ModelSO();
        for (int id = 0; id < count; id++) catalogue.ModelAssets.Add(new ModelAsset { Id = id });
        return catalogue;
    }
}
