/*
 * Drives the menu's season-event shop and compares its tiles with the loaded shop configuration
 * and the day's skill offers. The constructor fixes the clock and opens the menu, and OpenShop
 * then walks from the Events window to the shop window before a test inspects its tile lists.
 * Progress lives in the static ProgressCokies and survives from one test to the next, so tests
 * that change tokens, booster levels or the daily bonus put the old values back when they finish.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Tests.Features.Menu;
using Quillo.Features.Shop;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season-event shop of the menu with the shipped shop configuration.</summary>
public sealed class EventShopTests : MenuTest
{
    public EventShopTests()
    {
        // The clock is set before OpenMenu so that the menu already sees the fixed day while it
        // starts up.
        Engine.Clock = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        OpenMenu();
        ProgressCokies.SeasonEvents.tutorialCompleted = true;
    }

    /// <summary>
    /// Goes through the Events window first, then opens the shop. The frames between give each
    /// state change time to be carried out before the next one is requested. It can be called again
    /// after the shop is closed, which is how the reopening test uses it.
    /// </summary>
    private GUIShopSeasonEventController OpenShop()
    {
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Events, true);
        Frames(4);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.EventShop, true);
        Frames(4);
        return Window<GUIShopSeasonEventController>(ETypeCrossmenu.EventShop);
    }

    /// <summary>
    /// Only a count of exactly 1 takes the singular: 21 and 101 are plural. Otherwise a last digit
    /// of 2 to 4 picks the "2-4" key, as for 22 and 124, unless the last two digits are 12 to 14,
    /// which is why 14 and 112 fall back to the plain plural.
    /// </summary>
    [Theory]
    [InlineData(1, "* TICKET_")]
    [InlineData(3, "* TICKETS_2-4")]
    [InlineData(5, "* TICKETS")]
    [InlineData(11, "* TICKETS")]
    [InlineData(14, "* TICKETS")]
    [InlineData(20, "* TICKETS")]
    [InlineData(21, "* TICKETS")]
    [InlineData(22, "* TICKETS_2-4")]
    [InlineData(101, "* TICKETS")]
    [InlineData(112, "* TICKETS")]
    [InlineData(124, "* TICKETS_2-4")]
    public void The_ticket_word_follows_the_counts_last_digits(int count, string key)
    {
        Assert.Equal(key, GUIShopItemTicket.GetTicketlLocalization(count));
        Assert.Contains(count.ToString(System.Globalization.CultureInfo.InvariantCulture), GUIShopItemTicket.TicketName(count));
    }

    [Fact]
    public void The_shop_shows_each_section_of_its_configuration_once_and_reopening_keeps_its_tiles()
    {
        var cnf = SCRSeasonEventShopConfig.Instance!;
        var shop = OpenShop();
        Assert.True(shop.gameObject.activeInHierarchy);

        // The token advert and the ticket pack on their own tiles; a chest tile per configured chest, priced in tokens.
        Assert.Equal(2, shop.ItemsVideo.Count);
        // Single also proves uniqueness: it throws when no tile or more than one tile matches.
        var video = shop.ItemsVideo.Single(tile => tile.Item!.price.TypePurchase == SCRShopConfig.ETypePurchase.Video);
        Assert.Equal(cnf.countTokenVideo + " tokens", video._names!.text);
        var ticket = shop.ItemsVideo.Single(tile => tile is GUIShopItemTicket);
        Assert.Equal(cnf.countTicket + " TICKETS", ticket._names!.text);
        Assert.Equal(cnf.priceTicket, ((ShopPremPrice)ticket.Item!.price.Value!).Value);
        // Both sequences are compared in order, so the chest tiles must follow the order of the
        // configured boxes, not just carry the same prices.
        Assert.Equal(cnf.boxes.Select(box => box.price), shop.ItemsBox.Select(tile => ((ShopTokenPrice)tile.Item!.price.Value!).Value));
        Assert.All(shop.ItemsBox, tile => Assert.True(tile.gameObject.activeInHierarchy));
        Assert.Equal(cnf.tokensSku.Count, shop.ItemsIap.Count);

        // Today's skills: the unlock offers then the upgrade offers, each a shop skill tile.
        var refresh = ProgressCokies.RefreshData;
        var offers = refresh.GetSkillUnlock().Concat(refresh.GetSkillUpgrade()).Select(o => (o.type, o.useType)).ToList();
        // Guards the next check: two empty lists would compare equal and prove nothing.
        Assert.NotEmpty(offers);
        Assert.Equal(offers, shop.ItemsSkill.Select(tile => (tile.Skill!.Type, tile.UseType)));

        // ToList takes snapshots. Without them the later comparison could set a live list against
        // itself and pass even if reopening had rebuilt the tiles.
        var tiles = shop.ItemsBox.Concat(shop.ItemsVideo).ToList();
        var skills = shop.ItemsSkill.ToList();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(4);
        Assert.False(shop.gameObject.activeInHierarchy);
        OpenShop();
        Assert.Equal(tiles, shop.ItemsBox.Concat(shop.ItemsVideo));
        Assert.Equal(skills, shop.ItemsSkill);
    }

    [Fact]
    public void With_every_skill_at_its_last_level_the_skill_section_says_there_is_nothing_to_offer()
    {
        // The stored progress outlives the test: the skill levels are given back at its end.
        var events = ProgressCokies.SeasonEvents;
        // Keeps the collections themselves. The test then assigns new empty ones instead of
        // clearing these, so the stored levels stay intact and can be handed back in the finally
        // block.
        var (active, passive) = (events.boostersActive, events.boostersPassive);
        events.boostersActive = new();
        events.boostersPassive = new();
        try
        {
            var catalog = SCRSkillsCatalog.Instance!;
            // Raises each catalogued skill one level at a time until it reports its maximum. The
            // guard stops after 20 raises, so a skill that never reports it ends the loop instead
            // of hanging the test.
            foreach (var (skills, use) in new[] { (catalog.ActiveSkills, SkillUseType.Active), (catalog.PassiveSkills, SkillUseType.Passive) })
                foreach (var skill in skills)
                    for (var guard = 0; guard < 20 && !events.IsMaxBoosterLevelFromType(skill.Type, use); guard++)
                        events.AddBoosterLevelFromType(skill.Type, use);
            // Empties the stored offers so that ones drawn before the levels were raised cannot
            // fill the skill section.
            ProgressCokies.RefreshData.skillUnlock.Clear();
            ProgressCokies.RefreshData.skillUpgrade.Clear();

            var shop = OpenShop();
            Assert.Empty(shop.ItemsSkill);
            Assert.Contains("No skills to offer today", VisibleTexts());
        }
        finally
        {
            (events.boostersActive, events.boostersPassive) = (active, passive);
            // Cleared again because whatever was stored while the skills were maxed out does not
            // match the levels just restored.
            ProgressCokies.RefreshData.skillUnlock.Clear();
            ProgressCokies.RefreshData.skillUpgrade.Clear();
        }
    }

    [Fact]
    public void A_section_of_another_kind_is_left_as_it_is()
    {
        var shop = OpenShop();
        // The copy of a chest tile is switched off and has no click handler, then is listed under
        // group 7. If InitShopItemsItems treated it as a shop tile, it would be activated or given
        // a handler, and the assertions below look for just those traces.
        var stray = EngineObject.Instantiate(shop.ItemsBox[0], shop.ItemsBox[0].transform.parent);
        stray.gameObject.SetActive(false);
        stray.OnClickToItem = null;
        shop._viewObject.item.Add(new GUIShopView.GUIShopViewItem { prototype = stray, typeGroup = 7 });
        shop.InitShopItemsItems();
        Assert.False(stray.gameObject.activeSelf);
        Assert.Null(stray.OnClickToItem);
        // The shop was already initialised by opening it, so this count also shows that a second
        // initialisation does not double the chest tiles and that the copy is not counted as one.
        Assert.Equal(SCRSeasonEventShopConfig.Instance!.boxes.Count, shop.ItemsBox.Count);
    }

    [Fact]
    public void The_token_advert_pays_its_tokens_when_taken_and_is_not_usable_after_the_last_advert_of_the_day()
    {
        var cnf = SCRSeasonEventShopConfig.Instance!;
        var shop = OpenShop();
        var video = shop.ItemsVideo.Single(tile => tile.Item!.price.TypePurchase == SCRShopConfig.ETypePurchase.Video);
        var before = ProgressCokies.SeasonEvents.token;
        // Takes the advert as often as the day allows. The expected balance is built from the
        // starting one: on the third pass i is 2, so it must be before plus 3 times
        // countTokenVideo. A payment that is missed or made twice fails on the pass where it
        // happens.
        for (var i = 0; i < cnf.countWatchTokenVideo; i++)
        {
            Assert.True(video._btn!.interactable, "advert " + (i + 1) + " is not offered");
            Click(video._btn);
            Frames(3);
            Assert.True(shop.RewardedWindow!.gameObject.activeSelf);
            Click(shop.RewardedWindow._btnClaim);
            Frames(3);
            Assert.Equal(before + (i + 1) * cnf.countTokenVideo, ProgressCokies.SeasonEvents.token);
        }
        Assert.False(video._btn!.interactable);
        // The counter shows adverts left over the daily limit, so a limit of 5 would read "0/5"
        // here.
        Assert.Equal("0/" + cnf.countWatchTokenVideo, ((GUIShopItemMoney)video)._adsCounter!.text);
        // The stored progress outlives the test.
        ProgressCokies.RefreshData.countWatchFreeToken = 0;
        ProgressCokies.SeasonEvents.token = before;
    }

    /// <summary>
    /// An untaken bonus is marked even though its stored time equals now. A taken one is marked
    /// again only when its return time has passed: one hour ahead gives no mark, one hour ago gives
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, -1, true)]
    public void The_event_shops_buttons_mark_the_daily_bonus_while_it_waits(bool taken, int hoursToComeBack, bool marked)
    {
        var events = ProgressCokies.SeasonEvents;
        var kept = (events.takenFreeBonus, events.timeTakeFreeBonus);
        var now = new DateTime(2025, 3, 10, 12, 0, 0);
        try
        {
            events.takenFreeBonus = taken;
            events.timeTakeFreeBonus = now.AddHours(hoursToComeBack);
            Assert.Equal(marked, GUISeasonEventButtonsMarker.BonusWaiting(Quillo.Game.QuilloGame.Current, now));
        }
        finally
        {
            (events.takenFreeBonus, events.timeTakeFreeBonus) = kept;
        }
    }

    /// <summary>
    /// Looks at activeInHierarchy, so text under a closed window is left out even if the text
    /// object itself is switched on.
    /// </summary>
    private static List<string> VisibleTexts() =>
        EngineObject.FindObjectsOfType<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToList();
}
