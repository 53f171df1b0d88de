using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Effects;

/// <summary>
/// The holiday pumpkin drawn in a real window over the first career race, under way and as a rival is wrecked.
/// With QUILLO_PUMPKIN_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class PumpkinScreenshots : WindowJourneyTest
{
    [WindowFact]
    public void The_pumpkin_draws_beside_the_players_car()
    {
        OpenWindow(1280, 720, "Quillo pumpkin");
        StartGame(new DateTime(2026, 10, 31, 12, 0, 0));
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 60 * 4);
        Assert.NotNull(EngineObject.FindObjectOfType<HalloweenPumpkinController>());
        Shoot("race", "pumpkin", "QUILLO_PUMPKIN_SHOTS", 200);

        var rival = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health).NoneOf(GameMatcher.Player, GameMatcher.Dead))
            .GetEntities(new List<GameEntity>()).First();
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, rival.health.value + 1f, rival);
        Drive(() => false, 4);
        Shoot("wreck", "pumpkin", "QUILLO_PUMPKIN_SHOTS", 200);
    }
}
