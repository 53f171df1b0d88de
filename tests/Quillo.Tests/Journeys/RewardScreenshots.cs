using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// What a player is given between races, drawn: the chapter map's flag and its window, the shop's free chest opening,
/// the starter pack's VIP tile and window, and the restore answer. With QUILLO_REWARD_SHOTS set to a folder the
/// pictures are kept there for a person to look at.
/// </summary>
public sealed class RewardScreenshots : WindowJourneyTest
{
    private const string Keep = "QUILLO_REWARD_SHOTS";

    private static readonly DateTime Midday = new(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc);

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    [WindowFact]
    public void The_flag_the_chest_the_vip_window_and_the_restore_answer_draw_at_1280x720() => Rewards(1280, 720, store: true);

    // In the narrow window the store's cards lie past the shop's view: the pictures stop at the chest.
    [WindowFact]
    public void The_flag_and_the_chest_draw_at_800x600() => Rewards(800, 600, store: false);

    // The same rewards in Spanish: their windows' words as the player reads them, the store's pack and restore too.
    [WindowFact]
    public void The_flag_the_chest_the_vip_window_and_the_restore_answer_draw_in_Spanish_at_1280x720() => Rewards(1280, 720, store: true, spanish: true);

    // A label as it reads in the language chosen: its key's words.
    private string W(string key) => Quillo.Shared.Core.Helpers.Convertors.Localize(key);

    private void Rewards(int width, int height, bool store, bool spanish = false)
    {
        OpenWindow(width, height, "Quillo rewards");
        var size = (spanish ? "es-" : "") + width + "x" + height;
        StartGame(Midday);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        UnlockTheTestersPanel();

        // The first three missions, won with the testers' race keys, open the Swift's flag on the map.
        foreach (var mission in new[] { "1", "2", "3" })
            WinMission(mission);
        if (spanish)
            ToSpanish();
        Click(W("Career"));
        Click(W("OPEN"));
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300), "no map: " + Screen);
        Frames(30);
        Shoot(size + "-map-rewards", "reward", Keep, 100);
        // The rewards waiting, in turn: the first two missions' coins, then the flag.
        var flag = false;
        for (var i = 0; i < 3 && FindButton(W("Take reward")) != null; i++)
        {
            Click(W("Take reward"));
            Assert.True(RunUntil(() => FindButton(W("Claim")) != null, 60), "a reward showed no window: " + Screen);
            Frames(30);
            if (Shows(W("For the *").Replace("*", "Swift", StringComparison.Ordinal)))
            {
                flag = true;
                Shoot(size + "-flag-window", "reward", Keep, 100);
            }
            Click(W("Claim"));
            Frames(30);
            if (!flag)
                Shoot(size + "-map-flag", "reward", Keep, 100);
        }
        Assert.True(flag, "the flag was never offered: " + Screen);
        Click(W("Home"));
        Frames(20);

        // The shop (its first visit's lessons answer the day's gift); the advert chest: its chest opening, or the coins or
        // crystals it gave in their window.
        Click(W("Free gift"));
        Frames(30);
        Click(W("shop_watch_video"));
        var chest = EngineObject.FindObjectsOfType<Quillo.Features.Shop.ChestController>(true);
        var prize = EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIShopRewardWindow>(true);
        Assert.True(RunUntil(() => chest.Any(c => c.gameObject.activeInHierarchy) || prize is { ActiveWindow: true }, 120), "the advert chest showed nothing: " + Screen);
        if (prize is { ActiveWindow: true, _btnClaim: { } take })
        {
            Shoot(size + "-free-prize", "reward", Keep, 100);
            PressAt(take.gameObject);
            Frames(10);
        }
        else
        {
            Shot(size + "-chest-drop");
            Frames(22);
            Shot(size + "-chest-opening");
            Frames(20);
            Shot(size + "-chest-open");
        }
        for (var presses = 0; presses < 40 && EngineObject.FindObjectOfType<Quillo.Features.Shop.BoxRewardController>() is { ShowBox: true }; presses++)
        {
            var press = new[] { W("chest_take_all"), W("chest_take"), W("chest_skip") }.FirstOrDefault(b => FindButton(b) != null);
            if (press != null)
                Click(press);
            else
                Tap(Key.Enter);
            Frames(10);
        }

        if (!store)
        {
            Quit();
            return;
        }
        // The starter pack brings VIP: its tile opens below its level, and its window says how a reward is taken.
        // The store's tab reads apart from the shop's own button, in either language.
        Assert.NotEqual(W("Shop"), W("shop_store"));
        Click(W("shop_store"));
        Frames(40);
        // The starter pack's card names everything it gives, its VIP with its coins and crystals, each whole on the card.
        var starter = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemIAP>()
            .Single(c => c.gameObject.activeInHierarchy && c._names?.text == W("shop_starter"));
        var gives = starter._descriptions[0];
        var vip = W("VIP for * days").Replace("*", "3", StringComparison.Ordinal);
        Assert.True(gives.text.Contains(vip, StringComparison.Ordinal) && gives.text.Contains("100", StringComparison.Ordinal),
            "the starter pack's card reads \"" + gives.text + "\"");
        Assert.True(Quillo.Tests.Features.Menu.MenuWordsFitTests.Whole(Engine, gives), "the starter pack's card cuts \"" + gives.text + "\"");
        Shoot(size + "-store", "reward", Keep, 100);
        Click(W("shop_starter"));
        Frames(30);
        if (Quillo.Features.Menu.CommonWindows.Current?._purchaseReceipt is { ActiveWindow: true } receipt)
        {
            Shoot(size + "-starter-receipt", "reward", Keep, 100);
            PressAt(receipt.close!.gameObject);
            Frames(10);
        }
        Tap(Key.Escape);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Crossmenu, 60), "Escape left the shop up");
        Frames(60);
        Shoot(size + "-menu-vip-tile", "reward", Keep, 100);
        Click("VIP");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Vip, 60), "the VIP tile did not open the VIP window: " + Screen);
        Frames(30);
        Shoot(size + "-vip-window", "reward", Keep, 100);
        Click(W("Close"));
        Frames(20);

        // Restore with everything bought in the game.
        Click(W("Options"));
        Click(W("Settings_Account"));
        Click(W("Settings_Restore"));
        Frames(10);
        Shoot(size + "-restore", "reward", Keep, 100);
        Click("OK");
        Quit();
    }

    // The language, as a player chooses it: Options, the language row, the next language, RESTART.
    private void ToSpanish()
    {
        Click("Options");
        Frames(10);
        for (var i = 0; i < 5; i++)
            Tap(Key.DownArrow);
        Tap(Key.RightArrow);
        Click("RESTART");
        Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish: " + Screen);
        Frames(60);
        AnswerTheMenu(home: true);
    }

    // A picture taken at once, in the middle of a movement (Shoot lets twenty frames pass first).
    private void Shot(string name)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-reward-{name}-{Environment.ProcessId}.png");
        Engine.GetModule<Quillo.Engine.Rendering.RenderModule>()!.RequestCapture(capture);
        Frames(1);
        if (Environment.GetEnvironmentVariable(Keep) is { Length: > 0 } folder)
            File.Copy(capture, Path.Combine(folder, "reward-" + name + ".png"), overwrite: true);
        File.Delete(capture);
    }

    private void UnlockTheTestersPanel()
    {
        Click("Options");
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
        {
            EventSystem.current!.SimulateClick(RectTransform.Of(version.gameObject));
            Frames(2);
        }
        Click("X");
        Tap(Key.Escape);
        Frames(20);
    }

    // From the main panel into the chapter's mission <paramref name="mission"/>, won with the testers' race keys
    // (every rival out, then over the line); back on the main panel.
    private void WinMission(string mission)
    {
        ToTheRaceOfCareerMission(mission);
        Frames(60);
        Assert.True(RunUntil(() =>
        {
            Tap(Key.Delete);
            Tap(Key.End);
            return FindButton("NEXT") != null || FindButton("CLAIM") != null;
        }, 600), "mission " + mission + " never ended: " + Screen);
        Assert.True(ClaimUntilNext(), Screen);
        Click("NEXT");
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }
}
