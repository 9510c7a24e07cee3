/*
 * Checks which skins the checkpoint popup offers and what accepting an offer does. Each test runs
 * a whole level through LevelHost, opens the popup with ShowCheckPointGUI(true) and reads the
 * choice from the CheckPointGUI that Offer finds. A new choice is made on opening, so ownership
 * and preferences must be set beforehand. ButtonGet either closes the popup at once, when there is
 * nothing to offer, or waits for a watched advert.
 */
using Game.LevelFlow;
using Game.Screens;
using Game.Tests.LevelFlow;
using VellEngine;

namespace Game.Tests.Screens.InLevel;

public class CheckPointOfferTests
{
    static CheckPointGUI Offer(LevelHost level) => level.Gui._checkPointGUI!.GetComponent<CheckPointGUI>()!;

    /// <summary>
    /// OfType leaves out null entries and assets of other types, so callers can use each skin
    /// without a check.
    /// </summary>
    static IEnumerable<ModelAsset> Skins(CheckPointGUI offer) => offer._modelSO!.ModelAssets.OfType<ModelAsset>();

    [Fact]
    public void With_every_skin_owned_the_offer_part_shows_no_skin_and_get_closes_the_popup_without_an_advert_or_a_record()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var offer = Offer(level);
        // Owning every skin leaves nothing to choose from, which is why ModelData is null once the
        // popup opens.
        foreach (var skin in Skins(offer)) skin.IsBuy = true;

        level.Gui.ShowCheckPointGUI(true);
        Assert.True(offer._shop!.ActiveSelf);
        Assert.False(offer._base!.ActiveSelf);
        Assert.Null(offer.ModelData);

        offer.ButtonGet();
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        Assert.True(level.Gui._controller!.ActiveSelf);
        Assert.Empty(level.AdvertActions);
        Assert.DoesNotContain(level.Events(), e => e.StartsWith("skin", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_accessory_system_switched_on_the_plain_popup_shows()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        // The preference key is the property's own name, so renaming the property changes the key
        // as well.
        PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsShowAccessorySystem), true);
        level.Gui.ShowCheckPointGUI(true);
        var offer = Offer(level);
        Assert.False(offer._shop!.ActiveSelf);
        Assert.True(offer._base!.ActiveSelf);
        Assert.False(level.Gui._controller!.ActiveSelf);
    }

    [Fact]
    public void The_offer_is_a_skin_not_yet_owned_and_a_skin_priced_above_one_advert_is_never_paired()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var offer = Offer(level);
        int pairs = 0, pricedSingles = 0;
        // The choice differs between openings, and sixty of them give both a pair and a skin
        // priced above one advert room to turn up. The two final asserts fail if either case was
        // never met, so the checks in the loop cannot pass unused.
        for (int opening = 0; opening < 60; opening++)
        {
            level.Gui.ShowCheckPointGUI(true);
            var first = offer.ModelData!;
            Assert.False(first.IsBuy);
            // An active second figure is the sign of a pair; ModelData2 is read only then.
            bool paired = offer._char2!.Object.ActiveSelf;
            if (paired)
            {
                pairs++;
                Assert.True(first.PriceAds <= 1);
                Assert.NotSame(first, offer.ModelData2);
                Assert.False(offer.ModelData2!.IsBuy);
            }
            else if (first.PriceAds > 1)
            {
                pricedSingles++;
            }
            level.Gui.ShowCheckPointGUI(false);
        }
        Assert.True(pairs > 0, "no opening paired two skins");
        Assert.True(pricedSingles > 0, "no opening offered a skin priced above one advert");
    }

    [Fact]
    public void A_watched_advert_for_the_offer_owns_the_offered_skins_dresses_the_player_and_closes_the_popup()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        level.StartAdverts();
        var offer = Offer(level);
        level.Gui.ShowCheckPointGUI(true);
        // The one or two offered skins are copied before the button is pressed, so the later
        // asserts do not rely on what the popup holds after closing. OfType drops the null that
        // stands for no second skin.
        var offered = new[] { offer.ModelData, offer._char2!.Object.ActiveSelf ? offer.ModelData2 : null }.OfType<ModelAsset>().ToList();

        offer.ButtonGet();
        level.WatchAdvert();

        Assert.All(offered, skin => Assert.True(skin.IsBuy));
        // The player ends up in the last skin offered: the second of a pair, or the only one.
        Assert.Equal(offered[^1].Id, Pref.IDModel);
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        // Requires exactly one purchase event for each skin, in the order they were offered.
        Assert.Equal(offered.Select(skin => $"skin: buy=buy_{skin.Id}"), level.Events().Where(e => e.StartsWith("skin:", StringComparison.Ordinal)));
    }
}
