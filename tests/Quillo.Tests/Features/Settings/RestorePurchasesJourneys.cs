using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Settings;
using Quillo.Features.Shop;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>A player restores purchases from the options, after buying from the shop's store.</summary>
public sealed class RestorePurchasesJourneys : JourneyTest
{
    private static readonly DateTime Midday = new(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);

    // The local test store lives for the process, as a store does for the machine: each journey starts and leaves
    // with a store that has sold nothing.
    public RestorePurchasesJourneys() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    protected override void OnDispose() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private static GUIPurchasesRestoreController? Window() =>
        EngineObject.FindObjectsOfType<GUIPurchasesRestoreController>().SingleOrDefault(w => w.gameObject.activeInHierarchy);

    private void ToTheMenu()
    {
        StartGame(Midday);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
    }

    private void BuyTheAdvertRemoval()
    {
        Click("Shop");
        Frames(40);
        GUIShopItemIAPADS? Card() => EngineObject.FindObjectsOfType<GUIShopItemIAPADS>()
            .FirstOrDefault(c => c.Sku == Vantrel.Purchasing.InAppWrapper.NoAdsSku && c.gameObject.activeInHierarchy);
        Assert.True(RunUntil(() => Card() != null, 120), "no advert removal in the store: " + Screen());
        var scroll = Card()!.GetComponentInParent<GUIShopSlideScroll>(true)!;
        var tab = scroll._sliderOpenObject.First(o => Card()!.transform.IsChildOf(o.goObject!)).tabObject!;
        Click(tab.GetComponentInChildren<Quillo.Engine.UI.Text>()!.text);
        Frames(40);
        Click("No adverts");
        Frames(3);
        Assert.True(Progress.disableInterstitial);
        Click("OK");
        Frames(10);
        Click("Back");
        Frames(30);
    }

    private void ToTheRestoreRow()
    {
        Click("Options");
        Frames(10);
        Click("ACCOUNT");
        Frames(10);
        Assert.True(Shows("Restore purchases"), Screen());
    }

    [Fact]
    public void Restoring_asks_first_then_names_what_is_in_the_game_or_what_came_back_by_mouse_and_keys()
    {
        ToTheMenu();
        ToTheRestoreRow();
        // Nothing bought yet: asked, then told so.
        Click("RESTORE");
        Assert.True(Window() is { Asking: true }, "the row did not open the window: " + Screen());
        Assert.True(Shows("bring back any that are missing"), Screen());
        // Back closes the question; nothing was asked of the store.
        Tap(Key.Escape);
        Frames(5);
        Assert.Null(Window());
        Assert.True(Shows("ACCOUNT"), "back left the options too: " + Screen());
        Click("RESTORE");
        Click("RESTORE");
        Assert.True(Window() is { ShowsNothingFound: true }, Screen());
        Assert.True(Shows("No purchase to restore was found."), Screen());
        Click("OK");
        Frames(5);
        Assert.Null(Window());
        Tap(Key.Escape);
        Frames(20);

        // A purchase from the shop's store, then a restore by the keys alone: the one-time purchase is in the game.
        BuyTheAdvertRemoval();
        ToTheRestoreRow();
        var row = EngineObject.FindObjectsOfType<RestorePurchaseSettingItem>().Single(i => i.gameObject.activeInHierarchy);
        PressAt(row._button!.gameObject);
        Frames(5);
        Assert.True(Window() is { Asking: true }, Screen());
        // The keys stay in the window: the arrows walk its two answers, Enter presses the one selected.
        Tap(Key.LeftArrow);
        Assert.Equal(SettingTexts.Word("Settings_Cancel"), SelectedWords);
        Tap(Key.RightArrow);
        Assert.Equal(SettingTexts.Word("Settings_Restore"), SelectedWords);
        Tap(Key.Enter);
        Frames(5);
        Assert.True(Window() is { ShowsAllOwned: true }, Screen());
        Assert.True(Shows("Everything you bought is already in your game") && Shows("No adverts"), Screen());
        Assert.DoesNotContain(VisibleTexts(), t => t.Contains("com.", StringComparison.Ordinal));
        Tap(Key.Enter);
        Frames(5);
        Assert.Null(Window());
        Assert.True(Shows("ACCOUNT"), Screen());

        // The progress forgets the purchase (the store remembers it): the restore brings it back, by name, and keeps it.
        Progress.boughtProduct.Clear();
        Progress.disableInterstitial = false;
        Click("RESTORE");
        Click("RESTORE");
        Assert.True(Window() is { ShowsRestored: true }, Screen());
        Assert.True(Shows("Your purchases are back.") && Shows("No adverts"), Screen());
        Assert.True(Progress.disableInterstitial);
        Click("OK");
        Restart(Midday);
        Assert.True(RunUntil(() => ProgressCokies.IsOpen && Quillo.Engine.Scenes.SceneManager.GetActiveScene().name == Quillo.Game.Scenes.GameScenes.Crossmenu, 3000));
        Assert.Contains(Vantrel.Purchasing.InAppWrapper.NoAdsSku, Progress.boughtProduct);
        Assert.True(Progress.disableInterstitial);
    }
}
