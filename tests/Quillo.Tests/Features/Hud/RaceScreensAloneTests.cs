using Quillo.Shared.Core.Controllers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Hud;
using Quillo.Features.Race;

namespace Quillo.Tests.Features.Hud;

/// <summary>The race screens opened by name with no race under them.</summary>
public sealed class RaceScreensAloneTests : GameTest
{
    [Fact]
    public void Opened_with_no_race_the_race_screens_load_the_first_race_which_opens_them_again_once()
    {
        StartGame();
        GameSceneList.Register(GameScenes.HudWindows, GameScenes.LevelDesert);

        SceneManager.LoadScene(GameScenes.HudWindows);

        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<RaceController>() is { IsInited: true }, 60), "no race was loaded");
        var race = EngineObject.FindObjectOfType<RaceController>();
        Frames(30);
        Assert.Equal(HUDSceneLoad.FirstRace, SceneManager.GetActiveScene().name);
        // The race's own screens find it and stay: the race is not loaded over again.
        Assert.Same(race, EngineObject.FindObjectOfType<RaceController>());
        Assert.Single(EngineObject.FindObjectsOfType<HUDSceneLoad>());
    }
}
