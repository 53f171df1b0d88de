/*
 * Follows three ways into the shop, the currency counters, the not-enough window and the free gift
 * tile, and checks which section the shop's scroll has selected on arrival. Each test first marks
 * the shop lessons as shown in the static progress data, then opens the menu, clicks and runs 60
 * frames before reading the section. The panel type links the two ends: a counter carries it in
 * typeSelected and the scroll reports it as the selected section's type.
 */
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Slide = Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern;

namespace Quillo.Tests.Features.Menu;

/// <summary>The upper bar's currency counters lead to the shop's packs of their currency.</summary>
public sealed class ShopShortcutTests : MenuTest
{
    /// <summary>
    /// Runs once for each counter, then presses the upper bar's back button to see that the shop
    /// was opened over the main menu screen.
    /// </summary>
    [Theory]
    [InlineData(Slide.Coins)]
    [InlineData(Slide.Subscription)] // crystals are sold in the store panel
    public void A_currency_counter_opens_the_shop_at_its_packs_and_back_returns_to_the_menu(Slide panel)
    {
        ProgressCokies.ProgressData.raceTutorial.showShopTutorial = true;
        ProgressCokies.ProgressData.raceTutorial.showShopFreeChest = true;
        OpenMenu();
        // Single throws when no button or more than one leads to this panel, so the lookup also
        // checks that the counter is unique.
        var shortcut = EngineObject.FindObjectsOfType<GUIButtonSelectShop>().Single(button => button.typeSelected == panel);
        Assert.True(shortcut.transform.IsChildOf(GUIUpperBar.Instance!.transform));

        Click(shortcut._btn);
        Frames(60);

        Assert.Equal(ETypeCrossmenu.Shop, State);
        var scroll = EngineObject.FindObjectOfType<GUIShopSlideScroll>()!;
        Assert.Equal(panel, scroll.SelectedSection()!.type);

        Click(GUIUpperBar.Instance._btnBack);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    /// <summary>
    /// The shop has not been opened before in this test, so the asked-for panel must be applied
    /// during its first opening, when no earlier selection exists.
    /// </summary>
    [Fact]
    public void The_not_enough_windows_way_to_the_shop_lands_on_its_panel_the_first_time_the_shop_opens()
    {
        ProgressCokies.ProgressData.raceTutorial.showShopTutorial = true;
        ProgressCokies.ProgressData.raceTutorial.showShopFreeChest = true;
        OpenMenu();
        var window = CommonWindows.NotEnough(ETypeInfoWindow.Blueprint, 3, 10);
        Frames(2);

        Click(window._confirmBtn);
        Frames(60);

        Assert.Equal(ETypeCrossmenu.Shop, State);
        Assert.Equal(Slide.CarBlueprint, EngineObject.FindObjectOfType<GUIShopSlideScroll>()!.SelectedSection()!.type);
    }

    [Theory]
    [InlineData(true)]  // the day's free chest waits
    [InlineData(false)] // taken: the tile counts down to the next
    public void The_free_gift_tile_opens_the_shop_at_the_free_chest_whatever_tab_the_shop_last_showed(bool ready)
    {
        ProgressCokies.ProgressData.raceTutorial.showShopTutorial = true;
        ProgressCokies.ProgressData.raceTutorial.showShopFreeChest = true;
        var free = ProgressCokies.RefreshData.freeRewards;
        // The flag reads the other way round: true means the chest is taken. Ready pairs false
        // with a time one hour past, and taken pairs true with a time five hours ahead.
        free.free = !ready;
        free.timeShowBox = ProgressCokies.Clock.LocalNow.AddHours(ready ? -1 : 5);
        OpenMenu();
        Frames(20);
        // The shop was last left on its store.
        var bar = GUIUpperBar.Instance!;
        var store = EngineObject.FindObjectsOfType<GUIButtonSelectShop>().Single(button => button.typeSelected == Slide.Subscription);
        Click(store._btn);
        Frames(60);
        var scroll = EngineObject.FindObjectOfType<GUIShopSlideScroll>()!;
        // Confirms the shop was left on another section, so that finding the free chest at the end
        // can only come from the tile's click.
        Assert.Equal(Slide.Subscription, scroll.SelectedSection()!.type);
        Click(bar._btnBack);
        Frames(10);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        var gift = EngineObject.FindObjectOfType<GUICrossmenuGiftButton>()!;
        Click(gift._btn);
        Frames(60);

        Assert.Equal(ETypeCrossmenu.Shop, State);
        // Uses the scroll found on the first visit, so the same object must still serve the shop
        // when it opens again.
        Assert.Equal(Slide.FreeChest, scroll.SelectedSection()!.type);
    }
}
