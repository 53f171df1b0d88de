using Quillo.Ecs.Global;
using Quillo.Engine.Rendering;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Levels;

/// <summary>
/// A race's own fog, from the rules its mission ships: the car chapter's "Proving Ground" on the snow road is raced in
/// a whiteout that closes in nearer than the road's usual snowfall, while the garage's test drive on the same road
/// keeps the snowfall's fog.
/// </summary>
public sealed class LevelFogTests : JourneyTest
{
    [Theory]
    [InlineData("Config/Levels/CNFLevel_1_7", 18f, 260f, 0.82f)]      // the car chapter's "Proving Ground"
    [InlineData("Config/Levels/CNFLevel_TryCar", 40f, 420f, -1f)]      // the test drive: the snowfall's fog
    public void A_mission_with_its_own_fog_races_in_it(string missionPath, float start, float end, float red)
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Contexts.global.ReplaceMissionAndSave(Quillo.Config.ConfigAssets.Load<Quillo.Config.SCRLevelConfig>(missionPath)!, null);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_Snow");
        Assert.True(RunUntil(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 1500),
            "the race never started");
        Frames(30);

        var environment = Engine.GetModule<RenderModule>()!.environment;
        Assert.True(environment.fog);
        Assert.Equal(start, environment.fogStartDistance);
        Assert.Equal(end, environment.fogEndDistance);
        if (red >= 0f)
            Assert.Equal(red, environment.fogColor.r, 3);
    }
}
