using Quillo.Engine;
using Quillo.Features.BattlePass;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>
/// The premium pass bought on its screen, drawn in a real window at 1280×720: the premium rewards mid-flash, then
/// after the flash. With QUILLO_PASS_SHOTS set to a folder the pictures are kept there.
/// </summary>
public sealed class BattlePassUnlockScreenshots : WindowJourneyTest
{
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    [WindowFact]
    public void The_premium_unlock_draws_over_the_premium_rewards()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo pass");
        try
        {
            ToTheMenuAtSeasonLevel(InSeason);
            Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120));
            Click("Battle pass");
            Frames(10);
            var pass = EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);
            Click("GET PREMIUM PASS");
            Click("PASS");
            Assert.True(RunUntil(() => Shows("Not enough crystals"), 60));
            Click("FREE");
            TakeTheReceipt("+1,200 Crystals");
            Click("PASS");
            Shoot("unlock-flash", "pass", "QUILLO_PASS_SHOTS", 100);
            Assert.Contains(pass._rows, r => r._premium!.View is { UnlockShown: true });
            Assert.True(RunUntil(() => pass._rows.All(r => r._premium!.View is not { UnlockShown: true }), 600));
            Shoot("unlock-done", "pass", "QUILLO_PASS_SHOTS", 100);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
