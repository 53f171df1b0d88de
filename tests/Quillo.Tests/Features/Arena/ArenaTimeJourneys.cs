using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Hud;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Arena;

/// <summary>
/// The arena's first fight from the menu, drawn in a real window, by a player who never wrecks a rival: the waves come
/// on time, the final wave's time left counts down on screen, and when it runs out the fight is lost. With
/// QUILLO_RACE_SHOTS set to a folder the countdown and the defeat are kept there.
/// </summary>
public sealed class ArenaTimeJourneys : WindowJourneyTest
{
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    private static string Screen => string.Join(" | ", VisibleTexts());

    [WindowFact]
    public void A_fight_lost_on_time_counts_the_final_wave_down_on_screen_before_its_defeat()
    {
        OpenWindow(1280, 720, "Quillo arena");
        StartTheMenusFirstArenaFight(Day);

        // The player keeps turning round the ring and never fires: no rival is wrecked, the waves come on time.
        var panel = EngineObject.FindObjectOfType<HUDWaveInfo>()!;
        Steering = () => -1;
        Assert.True(Drive(() => Shows("FINAL WAVE ENDS IN") || Shows("DEFEAT") || Shows("WRECKED"), 60 * 90), "the final wave never came: " + Screen);
        Assert.False(Shows("WRECKED") || Shows("DEFEAT"), "the fight ended before its final wave: " + Screen);
        Assert.Equal(0, (int)Contexts.game.enemiesKill.value);
        // Its time left is on screen and runs down, second by second, to the defeat.
        Assert.True(panel._timer!.gameObject.activeInHierarchy, "the final wave's countdown is hidden");
        var first = Seconds(panel._timer.text);
        Drive(() => false, 60 * 5);
        var later = Seconds(panel._timer.text);
        Assert.InRange(first - later, 4, 6);
        Assert.True(Drive(() => Seconds(panel._timer.text) <= 10 || Shows("DEFEAT") || Shows("WRECKED"), 60 * 120), Screen);
        Assert.True(Shows("FINAL WAVE ENDS IN") && panel._timer.gameObject.activeInHierarchy, "the last seconds are not counted down: " + Screen);
        Shoot("1280x720-arena-final-wave-countdown", "race", "QUILLO_RACE_SHOTS", 200);
        Assert.True(Drive(() => Shows("DEFEAT") || Shows("WRECKED"), 60 * 20), "the fight went on past its time: " + Screen);
        Steering = null;
        Assert.True(Shows("DEFEAT") && !Shows("WRECKED"), "the fight was not lost on time: " + Screen);
        Assert.True(Contexts.game.hasCompleteTask && !Contexts.game.completeTask.winStar);
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 20), "the lost fight has no NEXT: " + Screen);
        Frames(90);
        Shoot("1280x720-arena-defeat-on-time", "race", "QUILLO_RACE_SHOTS", 200);
        // The fight is over: no slipstream clock runs on behind the window.
        var draft = EngineObject.FindObjectOfType<HUDSlipStream>()!;
        Assert.False(draft.Riding || draft.mainGo!.activeInHierarchy, "the DRAFT clock runs on behind the defeat window: " + Screen);
        // The defeat tells the fight's own task and pays only what its lines say.
        var window = EngineObject.FindObjectOfType<HUDFinishWindow>()!;
        Assert.Equal("Destroy 2 enemies", window._tasks!.ShownText);
        var lines = new[] { window._placeReward, window._killReward, window._pickedUpReward }
            .Where(t => t!.gameObject.activeInHierarchy && t.transform.parent!.gameObject.activeInHierarchy)
            .Sum(t => int.Parse(t!.text, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(lines.ToString(System.Globalization.CultureInfo.InvariantCulture), window._totalReward!.text);
    }

    private static int Seconds(string clock)
    {
        var parts = clock.Split(':');
        return int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
