using Quillo.Game.Scenes;
using Quillo.Engine;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The restore-purchases answer over the options drawn in a real window at 1280×720 and 800×600: everything already in
/// the game, and a purchase brought back. With QUILLO_SETTINGS_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class RestorePurchasesScreenshots : WindowJourneyTest
{
    private string _size = "";

    public RestorePurchasesScreenshots() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    protected override void OnDispose() => Vantrel.Purchasing.InAppWrapper.ResetInstance();

    private void Shoot(string name) => Shoot(_size + name, "settings", "QUILLO_SETTINGS_SHOTS", 100);

    [WindowFact]
    public void The_restore_window_draws_its_answers() => Walk(1280, 720);

    [WindowFact]
    public void The_restore_window_draws_its_answers_at_800x600() => Walk(800, 600);

    private void Walk(int width, int height)
    {
        _size = width == 1280 ? "" : width + "x" + height + "-";
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo restore");
        try
        {
            StartGame();
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => FindButton("Options") != null, 600));
            Frames(60);
            Vantrel.Purchasing.InAppWrapper.Instance.Purchase(Vantrel.Purchasing.InAppWrapper.NoAdsSku, null, null);
            Frames(10);
            if (FindButton("OK") is { } ok)
                PressAt(ok.gameObject);
            Frames(10);
            Click("Options");
            Click("ACCOUNT");
            Click("RESTORE");
            Shoot("restore-owned");
            Click("OK");
            // A one-time purchase the progress has forgotten (the store still holds it) comes back.
            Progress.boughtProduct.Clear();
            Click("RESTORE");
            Assert.True(Shows("Your purchases are back."), string.Join(" | ", VisibleTexts()));
            Shoot("restore-done");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
