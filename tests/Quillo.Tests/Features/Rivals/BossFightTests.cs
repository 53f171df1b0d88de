using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// The first chapter's boss race, in the starting car, as a new player drives it: along the road, no nitro, a rocket
/// fired as soon as one is held, and the boss kept ahead: a player who has got past it brakes and lets it come by, as
/// its rockets and a ram from behind need it in front. The boss is wrecked before the race runs out and the player's
/// car is not.
/// </summary>
public sealed class BossFightTests : JourneyTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(777)]
    [InlineData(1554)]
    public void A_new_player_following_the_boss_and_firing_its_rockets_wrecks_it_and_wins(int seed)
    {
        StartGame();
        if (seed != 0)
            Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(seed);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_6")!;
        Assert.Equal(ETypeTask.KillBoss, config.TaskValues[0].task);
        var player = StartRaceOf(config);
        var boss = Contexts.game.GetGroup(GameMatcher.Boss).GetSingleEntity()!;
        var rocketsTaken = 0;
        Contexts.game.GetGroup(GameMatcher.Booster).OnEntityAdded += (_, e, _, _) =>
        {
            if (e.booster.gameEntity == player && e.booster.controller?.Type == Kind.Rockets)
                rocketsTaken++;
        };

        var frames = 0;
        var braking = false;
        for (var i = 0; i < 60 * 60 * 6 && !Contexts.game.isFinishRace; i++)
        {
            var side = Driver.SteeringFor(player, Contexts.backEnd);
            if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            var brake = BossBehind(player, boss);
            if (brake != braking)
            {
                if (brake) Input.Press(Key.S); else Input.Release(Key.S);
                braking = brake;
            }
            if (++frames % 20 == 0 && player.rocketsSkill.RocketsCount > 0) Input.Press(Key.X);
            else if (frames % 20 == 2) Input.Release(Key.X);
            Tick();
        }
        var what = $"boss health {boss.health.value} of {boss.health.maxValue}, player health {player.health.value}, rocket pick-ups {rocketsTaken}";
        Assert.True(Contexts.game.isFinishRace, "the race never ended: " + what);
        Assert.True(boss.isDead, "the boss outlasted the race: " + what);
        Assert.False(player.isDead, "the player's car was wrecked: " + what);
        Assert.True(Contexts.game.isKillAllFinish, "the race did not end on the boss's wreck: " + what);
    }

    // The boss, still racing, has fallen behind the player (by up to 150 m along the road) while the player is on the move.
    private bool BossBehind(GameEntity player, GameEntity boss)
    {
        if (boss.isDead || boss.isDisabled || !boss.hasGameObj || boss.gameObj.goTransform is not { } at
            || player.gameObj.goTransform is not { } me || (boss.vehicle.controller?.CurrentSpeed ?? 0f) < 10f
            || (player.vehicle.controller?.CurrentSpeed ?? 0f) < 15f)
            return false;
        return GapAlongTheRoad(me.position, at.position, closely: true) is < 0f and > -150f;
    }
}
