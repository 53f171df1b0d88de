using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Game.Scenes;

namespace Quillo.Tests.Features.Menu;

/// <summary>How long the maker's logo stays on the splash screen.</summary>
public sealed class SplashLogoTests : MenuTest
{
    // The logo's length is real time from the frame after the one that first drew it; that frame's own time, the
    // program's start-up on a real first start, is not part of it, and neither is the game's time scale.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(3f, 0f)]
    public void The_logo_stays_its_whole_length_after_it_first_shows(float firstFrameSeconds, float timeScale)
    {
        ProgressCokies.ProgressData.useTutorial = true;
        Engine.Scenes.LoadScene(GameScenes.Splash);
        Frames(1);
        var splash = EngineObject.FindObjectOfType<GUISplashScreenController>()!;
        var logo = splash._logoVantrel!;
        Assert.True(logo.activeSelf);
        Time.timeScale = timeScale;

        // The frame after the first carries the time the first one took to reach the screen.
        Engine.Tick(firstFrameSeconds);
        var shown = 0f;
        while (logo.activeSelf && shown < 10f)
        {
            Engine.Tick(Frame);
            shown += Frame;
        }

        Time.timeScale = 1f;
        Assert.InRange(shown, splash._logoSeconds, splash._logoSeconds + 2 * Frame);
    }
}
