/*
 * Plays one won career race from the menu to the map, in three cases that pair a confirm button
 * with a way of taking the reward. The test body is written once against a Device, a set of input
 * actions that DeviceFor fills with key or pad taps, and SelectTo moves the selection with it. The
 * steps depend on one another: the race is paused and restarted, driven to its end, the reward is
 * taken, and NEXT leads out. The balance is read before the reward is taken and compared after it,
 * and again on the map.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// A won Dust Run with the keyboard alone and with the pad alone, each way of pressing a button in turn (Enter, Space,
/// the pad's confirm): RESTART on the pause screen starts the race again, and the result window pays the reward the
/// player takes (CLAIM, or x2 reached by the arrows or by the shop key) and NEXT goes on to the chapter's map.
/// </summary>
public sealed class WonRaceWindowJourneys : JourneyTest
{
    public enum Reward
    {
        Claim,
        DoubleByArrows,
        DoubleByShopKey,
    }

    public enum Press
    {
        Enter,
        Space,
        PadConfirm,
    }

    private sealed record Device(Action Confirm, Action Next, Action Right, Action Pause, Action ShopKey);

    /// <summary>
    /// Enter and Space share the last arm: arrows, Escape and Backquote are the same for both, and
    /// only Confirm differs. Press.Space, for example, gives a Confirm that taps Key.Space.
    /// </summary>
    private Device DeviceFor(Press press) => press switch
    {
        Press.PadConfirm => new(() => PadTap(GamepadButton.South), () => PadTap(GamepadButton.DpadDown),
            () => PadTap(GamepadButton.DpadRight), () => PadTap(GamepadButton.Start), () => PadTap(GamepadButton.North)),
        _ => new(() => Tap(press == Press.Enter ? Key.Enter : Key.Space), () => Tap(Key.DownArrow), () => Tap(Key.RightArrow),
            () => Tap(Key.Escape), () => Tap(Key.Backquote)),
    };

    private static string Screen => string.Join(" | ", VisibleTexts());


    /// <summary>
    /// Moves down until the selected words begin with the given ones, ignoring case. Nothing is
    /// pressed when they already do, and twelve presses is the limit, so a missing entry ends in
    /// the assertion below rather than an endless loop.
    /// </summary>
    private void SelectTo(Device device, string words)
    {
        for (var i = 0; i < 12 && !SelectedWords.StartsWith(words, StringComparison.OrdinalIgnoreCase); i++)
            device.Next();
        Assert.True(SelectedWords.StartsWith(words, StringComparison.OrdinalIgnoreCase),
            "the selection never reached \"" + words + "\"; selected \"" + SelectedWords + "\"; screen: " + Screen);
    }

    /// <summary>
    /// hasGameState is asked first, so the state is not read before the component exists.
    /// </summary>
    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;

    [Theory]
    [InlineData(Press.Enter, Reward.DoubleByArrows)]
    [InlineData(Press.Space, Reward.Claim)]
    [InlineData(Press.PadConfirm, Reward.DoubleByShopKey)]
    public void A_won_races_pause_and_result_window_answer_each_confirm_key_and_pay_the_reward_taken(Press press, Reward reward)
    {
        StartGame();
        var device = DeviceFor(press);
        RaceOverlayPress = device.Confirm;
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Racing, 60 * 20), "Dust Run never got under way");
        // The condition never holds, so this drives for the whole count and puts the race past its
        // start before it is paused.
        Drive(() => false, 120);

        // RESTART on the pause screen: the race loads again, from its grid.
        var before = PlayerCar();
        device.Pause();
        Assert.True(RunUntil(() => SelectedWords == "RESUME", 30), "the pause screen opened with \"" + SelectedWords + "\" selected: " + Screen);
        SelectTo(device, "RESTART");
        device.Confirm();
        // A reload is recognised by a different car object from the one noted before the pause,
        // together with the II button being back on screen.
        Assert.True(RunUntil(() => PlayerCar() is { } car && car != before && FindButton("II") != null, 3000),
            "RESTART did not start the race again: " + LastLog());
        Assert.True(Drive(() => Racing, 60 * 20), "the restarted race never got under way");

        Assert.True(Drive(() => FindButton("CLAIM") != null, 64 * 60 * 4), "the race never ended: " + Screen);
        Assert.True(Shows("VICTORY"), "Dust Run was not won: " + Screen);
        Assert.True(RunUntil(() => SelectedWords.StartsWith("CLAIM", StringComparison.Ordinal), 30),
            "the result window opened with \"" + SelectedWords + "\" selected");
        var window = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
        var sum = window._sumTotalReward;
        Assert.True(sum > 0, "a won Dust Run pays nothing");
        // The plain reward is already in this balance while the window is open, so only the
        // doubling adds to it. With a sum of 100 and 500 coins here, CLAIM leaves 500 and x2 makes
        // 600.
        var coins = ProgressCokies.ShopData.Money;
        // Escape does nothing here: the window stays until the player goes on.
        if (press != Press.PadConfirm)
        {
            Tap(Key.Escape);
            Assert.True(FindButton("CLAIM") != null, "Escape closed the result window");
        }

        // The selection stands on CLAIM here, so one step right reaches x2. The shop key takes the
        // doubled reward without moving the selection.
        switch (reward)
        {
            case Reward.Claim:
                device.Confirm();
                break;
            case Reward.DoubleByArrows:
                device.Right();
                Assert.StartsWith("x2", SelectedWords);
                device.Confirm();
                break;
            case Reward.DoubleByShopKey:
                device.ShopKey();
                break;
        }
        var multiple = reward == Reward.Claim ? 1 : 2;
        Assert.True(RunUntil(() => FindButton("NEXT") != null && window._totalReward!.text == (multiple * sum).ToString(), 300),
            "the total never read " + multiple * sum + ": " + Screen);
        Assert.Equal(coins + (multiple - 1) * sum, ProgressCokies.ShopData.Money);
        // Both choices must be gone once one is taken, so the reward cannot be taken again.
        Assert.Null(FindButton("CLAIM"));
        Assert.Null(FindButton("x2"));
        if (multiple == 2)
            Assert.EndsWith(") x2", window._totalHint!.text);
        Assert.True(RunUntil(() => SelectedWords == "NEXT", 30), "NEXT is not selected after the reward: \"" + SelectedWords + "\"");
        device.Confirm();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(0).won, "the won race is not stored");
        // Checked a second time on the map: going on with NEXT must not pay anything more.
        Assert.Equal(coins + (multiple - 1) * sum, ProgressCokies.ShopData.Money);
    }
}
