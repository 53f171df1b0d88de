using Quillo.Shared.Records.Global;
using Quillo.Engine.Rendering;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Levels;

/// <summary>
/// What the shipped missions and templates give a real race. The car chapter's "Proving Ground" on the snow road is
/// raced in a whiteout that closes in nearer than the road's usual snowfall, while the garage's test drive on the same
/// road keeps the snowfall's fog; its rivals carry their templates' patterns; a test-driven car charges rage.
/// </summary>
public sealed class ShippedRaceRulesTests : JourneyTest
{
    [Theory]
    [InlineData("Config/Levels/CNFLevel_1_7", 18f, 260f, 0.82f)]      // the car chapter's "Proving Ground"
    [InlineData("Config/Levels/CNFLevel_TryCar", 40f, 420f, -1f)]      // the test drive: the snowfall's fog
    public void A_mission_with_its_own_fog_races_in_it(string missionPath, float start, float end, float red)
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Contexts.global.ReplaceMissionAndSave(Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>(missionPath)!, null);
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

    /// <summary>
    /// The records that only the shipped templates write reach the cars of a real race: the poison, bombardier and
    /// rocketeer rivals of "Proving Ground" carry their patterns.
    /// </summary>
    [Fact]
    public void The_rivals_and_the_car_of_a_shipped_race_carry_what_their_templates_give()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Contexts.global.ReplaceMissionAndSave(Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>("Config/Levels/CNFLevel_1_7")!, null);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_Snow");
        Assert.True(RunUntil(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 1500),
            "the race never started");
        var rivals = Contexts.game.GetGroup(global::GameMatcher.AllOf(global::GameMatcher.Vehicle).NoneOf(global::GameMatcher.Player))
            .GetEntities(new List<GameEntity>());
        Assert.Equal(3, rivals.Count);
        Assert.Single(rivals, r => r.hasPoisonSlipStream && r.poisonSlipStream.distance > 0f);
        Assert.Single(rivals, r => r.hasEnemyBombardierPattern);
        Assert.Single(rivals, r => r.hasAIRocketLauncher);
    }

    [Fact]
    public void A_test_drive_car_charges_rage_as_its_rage_template_says()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Contexts.global.ReplacePlayerTryCar(3);
        Contexts.global.ReplaceMissionAndSave(Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>("Config/Levels/CNFLevel_TryCar")!, null);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_Snow");
        Assert.True(RunUntil(() => PlayerCar() is { hasUltimate: true }, 1500), "the test drive's car has no ultimate");
        var car = PlayerCar()!;
        Assert.True(car.hasRageRegenDamage && car.rageRegenDamage.rageRegenDamageCoefficients?.Count > 0);
        Assert.True(car.hasRageReceiveDamageRegen && car.rageReceiveDamageRegen.rageReceiveDamageCoefficients?.Count > 0);
        Assert.True(car.hasRageRegenReflection);
    }
}
