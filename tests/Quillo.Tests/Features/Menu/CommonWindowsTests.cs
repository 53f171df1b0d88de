/*
 * Checks the shared pop-ups over an open menu: each test calls a CommonWindows method, waits a few
 * frames, then reads the window's parts or the words on screen. Answers, window changes and shop
 * scrolls are collected in lists, so a test can tell once from twice and see the order.
 * VisibleTexts gathers the words, and the two recorder classes listen on entities that a test
 * creates and destroys itself.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeHelp = Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp;

namespace Quillo.Tests.Features.Menu;

/// <summary>The pop-ups every screen shares: questions, shortfalls, locked items and notices.</summary>
public sealed class CommonWindowsTests : MenuTest
{
    /// <summary>
    /// The answers list grows across both questions, so a callback that ran twice, or one left over
    /// from the first question, would show up as an extra entry.
    /// </summary>
    [Fact]
    public void A_question_answers_yes_or_no_once_and_back_answers_no()
    {
        OpenMenu();
        var answers = new List<string>();
        var window = CommonWindows.AskYesNo("Leave the game?", () => answers.Add("yes"), () => answers.Add("no"));
        Frames(2);
        Assert.True(window.ActiveWindow);
        Assert.Contains("Leave the game?", VisibleTexts());

        Tap(Key.Escape);
        Assert.False(window.ActiveWindow);
        Assert.Equal(new[] { "no" }, answers);

        CommonWindows.AskYesNo("Leave the game?", () => answers.Add("yes"), () => answers.Add("no"));
        Frames(2);
        Click(window.btnYes);
        // A second yes after the window has answered must add nothing. The window variable still
        // comes from the first question, so this also relies on the same window being used again.
        window.ClickYes();
        Assert.Equal(new[] { "no", "yes" }, answers);
        // The screen behind kept its own back: the next back walks the menu again.
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    /// <summary>
    /// Covers two dialogs reached in different ways: the menu's own exit question, opened by
    /// Escape, and a shared question asked without a yes handler.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_a_dialog_is_open_the_arrows_and_the_pad_stay_inside_it(bool exitQuestion)
    {
        OpenMenu();
        GUIModalWindow dialog;
        if (exitQuestion)
        {
            Tap(Key.Escape);
            dialog = Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu).ExitGameWindow!;
        }
        else
        {
            dialog = CommonWindows.AskYesNo("Leave the game?", null);
            Frames(2);
        }
        Assert.True(dialog.ActiveWindow);

        // Down and Right alternate so that both directions are tried from several buttons. The
        // selection must neither vanish nor land on the menu behind, where Enter would press
        // something covered.
        for (var i = 0; i < 6; i++)
        {
            Tap(i % 2 == 0 ? Key.DownArrow : Key.RightArrow);
            var selected = EventSystem.current!.currentSelectedGameObject;
            Assert.NotNull(selected);
            Assert.True(selected!.transform.IsChildOf(dialog.transform), selected.name + " is behind the dialog");
        }
    }

    /// <summary>
    /// The pack follows the shortage, need minus have, not the price: 1100 with 200 in hand is
    /// short by 900 and gets the small pack, while a shortage of exactly 1000 already gets the
    /// medium one. Crystals have packs of their own, and being 50 short gets the small one.
    /// </summary>
    [Theory]
    [InlineData(ETypeInfoWindow.Money, 0, 1000, "com.vantrel.quillo.coins.medium")]
    [InlineData(ETypeInfoWindow.Money, 200, 1100, "com.vantrel.quillo.coins.small")]
    [InlineData(ETypeInfoWindow.Money, 0, 90000, "com.vantrel.quillo.coins.large")]
    [InlineData(ETypeInfoWindow.Prem, 10, 60, "com.vantrel.quillo.crystals.small")]
    public void Short_of_coins_or_crystals_the_smallest_covering_pack_is_offered(ETypeInfoWindow kind, int have, int need, string sku)
    {
        OpenMenu();
        var window = CommonWindows.NotEnough(kind, have, need);
        Frames(2);

        Assert.Equal(sku, window.SkuPurchase);
        // A shortage that a pack can cover swaps the confirm button for the purchase button; the
        // two are not shown together.
        Assert.True(window._purchaseBtn!.gameObject.activeInHierarchy);
        Assert.False(window._confirmBtn!.gameObject.activeInHierarchy);
        Assert.Contains(kind == ETypeInfoWindow.Money ? "NOT ENOUGH COINS" : "NOT ENOUGH CRYSTALS", VisibleTexts());
        Assert.Contains("FREE", VisibleTexts());
    }

    [Fact]
    public void Buying_the_offered_pack_adds_its_coins_and_closes_the_window()
    {
        OpenMenu();
        // The game starts its store a few seconds after start-up.
        Vantrel.Purchasing.InAppWrapper.Instance.Init();
        var shop = ProgressCokies.ShopData;
        var before = shop.Money;
        // The need is set from the current balance, so the shortage is 300 whatever the player
        // owns.
        var window = CommonWindows.NotEnough(ETypeInfoWindow.Money, before, before + 300);
        Frames(2);

        Click(window._purchaseBtn);
        Frames(3);

        Assert.False(window.ActiveWindow);
        // The whole pack of 1000 is credited, not just the missing 300.
        Assert.Equal(before + 1000, shop.Money);
    }

    /// <summary>
    /// For blueprints the window offers its confirm button, which leads to the shop instead of
    /// buying a pack.
    /// </summary>
    [Fact]
    public void Short_of_blueprints_the_window_counts_them_and_leads_to_their_shop_panel()
    {
        OpenMenu();
        var window = CommonWindows.NotEnough(ETypeInfoWindow.Blueprint, 3, 10);
        Frames(2);
        Assert.Contains("3/10", VisibleTexts());
        Assert.Contains("Blueprints", VisibleTexts());
        Assert.DoesNotContain("Coins", VisibleTexts());
        var scrolls = new List<Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern>();
        var listener = Contexts.ui.CreateEntity();
        // Both listeners are in place before the click, since the window change and the scroll are
        // announced while it is handled. The ui context is shared, so each entity is destroyed
        // afterwards or it would go on recording.
        listener.AddAnyShopScrollToPanelListener(new ScrollRecorder(scrolls));

        var states = new List<ETypeCrossmenu>();
        var hub = Contexts.ui.CreateEntity();
        hub.AddAnyCrossmenuWindowListener(new StateRecorder(states));

        Click(window._confirmBtn);

        Assert.False(window.ActiveWindow);
        Assert.Contains(ETypeCrossmenu.Shop, states);
        hub.Destroy();
        // Compares the whole list, so a second scroll or one to another panel fails as well.
        Assert.Equal(new[] { Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern.CarBlueprint }, scrolls);
        listener.Destroy();
    }

    [Fact]
    public void A_locked_chapter_says_which_level_opens_it_beside_what_was_touched()
    {
        OpenMenu();
        // Takes the last main chapter and passes its first mission's id, from which the hint works
        // out the chapter and its level.
        var chapter = SCRMainMissionConfig.Instance!.GetAllMainChapterConfigs[^1];
        var near = GUIUpperBar.Instance!._btnShop!.GetComponent<RectTransform>()!;
        CommonWindows.LockedHint(ETypeHelp.LevelLocked, chapter.missions[0].idMission, 0, near);
        Frames(3);

        var bubble = CommonWindows.Current!._helper!._helperWindow!;
        Assert.True(bubble.ActiveWindow);
        // The localized sentence carries a * where the number goes: a text such as "Reach level *"
        // with a need of 5 is expected as "Reach level 5".
        var need = Quillo.Shared.Core.Helpers.Convertors.Localize("help_LevelLocked_need").Replace("*", chapter.needPlayLevel.ToString());
        Assert.Contains(need, VisibleTexts());
        Assert.Contains(Quillo.Shared.Core.Helpers.Convertors.Localize("help_LevelLocked_what"), VisibleTexts());
        // The shop button is on the right: the bubble opens to its left, on the screen.
        var box = bubble.Position!.worldRect;
        Assert.True(box.xMax < near.worldRect.x, box + " " + near.worldRect);
        // Checks both the top and bottom of the box against the window's height of 1080, as a
        // bubble placed beside a button near the edge could run off the screen.
        Assert.True(box.y >= 0f && box.yMax <= 1080f);

        Tap(Key.Escape);
        Assert.False(bubble.ActiveWindow);
    }

    /// <summary>
    /// The numbers passed are 0 because only the hint's type decides the badge.
    /// </summary>
    [Theory]
    [InlineData(ETypeHelp.RewardReceve, "Lock")]
    [InlineData(ETypeHelp.LevelLocked, "Lock")]
    [InlineData(ETypeHelp.NeedMoreReputation, "Star")]
    public void A_locked_hint_shows_one_badge_with_its_picture_drawn(ETypeHelp type, string glyph)
    {
        OpenMenu();
        CommonWindows.LockedHint(type, 0, 0);
        Frames(3);

        var bubble = CommonWindows.Current!._helper!._helperWindow!;
        Assert.True(bubble.ActiveWindow);
        var shown = bubble._icons.Where(item => item.Icon!.activeInHierarchy).ToList();
        // Single fails on no badge as well as on two, so an icon left on from an earlier type
        // would be caught.
        var badge = Assert.Single(shown).Icon!.GetComponent<RawImage>();
        Assert.NotNull(badge);
        Assert.Equal(glyph, badge!.texture?.name);
    }

    /// <summary>
    /// For these types the two numbers are amounts of coins and blueprints, not a mission id as in
    /// the level hint. An amount that is not asked for has its row hidden, so its text is not
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(ETypeHelp.NeedBlueprintAndMoney, 1500, 7, true, true)]
    [InlineData(ETypeHelp.NeedMoney, 250, 0, true, false)]
    [InlineData(ETypeHelp.NeedBlueprint, 0, 4, false, true)]
    public void A_lock_that_asks_for_coins_or_blueprints_shows_the_amounts_instead_of_the_need_line(ETypeHelp type, int coins, int parts,
        bool showsCoins, bool showsParts)
    {
        OpenMenu();
        CommonWindows.LockedHint(type, coins, parts);
        Frames(3);

        var bubble = CommonWindows.Current!._helper!._helperWindow!;
        Assert.True(bubble.ActiveWindow);
        Assert.Equal(showsCoins, bubble._moneyGo!.activeInHierarchy);
        Assert.Equal(showsParts, bubble._blueprint!.activeInHierarchy);
        Assert.False(bubble._needGO!.activeInHierarchy);
        if (showsCoins)
            Assert.Equal(coins.ToString(), bubble._needMoney!.text);
        if (showsParts)
            Assert.Equal(parts.ToString(), bubble._needParts!.text);
    }

    /// <summary>
    /// One Escape must be enough after two reports; a second notice stacked on the first would
    /// still be showing.
    /// </summary>
    [Fact]
    public void A_feature_reported_unavailable_twice_shows_one_notice_that_back_closes()
    {
        OpenMenu();
        CommonWindows.NotAvailable();
        CommonWindows.NotAvailable();
        Frames(3);
        var notice = CommonWindows.Current!._notAvailable!;
        Assert.True(notice.IsShown);
        Assert.Contains(Quillo.Shared.Core.Helpers.Convertors.Localize("Not available"), VisibleTexts());

        Tap(Key.Escape);
        Assert.False(notice.IsShown);
        // Only the notice was behind that back: the menu is still there.
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu).ActiveWindow);
    }

    /// <summary>
    /// Keeps each window the menu announces, in order, so a test can see that the shop was entered
    /// even if another state follows.
    /// </summary>
    private sealed class StateRecorder : IAnyCrossmenuWindowListener
    {
        private readonly List<ETypeCrossmenu> _log;

        public StateRecorder(List<ETypeCrossmenu> log) => _log = log;

        public void OnAnyCrossmenuWindow(UiEntity entity, ETypeCrossmenu window, Stack<ETypeCrossmenu>? previousWindows, object[]? parameters) =>
            _log.Add(window);
    }

    /// <summary>
    /// Keeps each panel the shop is asked to scroll to, repeats included.
    /// </summary>
    private sealed class ScrollRecorder : IAnyShopScrollToPanelListener
    {
        private readonly List<Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern> _log;

        public ScrollRecorder(List<Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern> log) => _log = log;

        public void OnAnyShopScrollToPanel(UiEntity entity, Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern type) => _log.Add(type);
    }

    // The words on screen: every active text of every active canvas.
    private static List<string> VisibleTexts()
    {
        var texts = new List<string>();
        // Texts are listed whole, and a list lookup matches a whole entry, so "Coins" is not found
        // inside "NOT ENOUGH COINS". Empty texts are skipped, since they show nothing.
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
            if (text.isActiveAndEnabled && !string.IsNullOrEmpty(text.text))
                texts.Add(text.text);
        return texts;
    }
}
