using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Arena;

/// <summary>
/// The arena's first fight from the menu, by a player who keeps turning round and never fires: its rammers keep
/// coming for the player over the floor. None runs off to the wall and stands there waiting to be put back.
/// </summary>
public sealed class ArenaRammerJourneys : JourneyTest
{
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_fights_rammers_never_stand_at_the_wall_for_more_than_a_few_seconds()
    {
        StartTheMenusFirstArenaFight(Day);

        Steering = () => -1;
        var half = Quillo.Features.Arena.ArenaScene.FloorSize / 2f;
        var rammers = GameMatcher.AllOf(GameMatcher.ArenaRamster, GameMatcher.GameObj).NoneOf(GameMatcher.Disabled, GameMatcher.Dead);
        var last = new Dictionary<GameEntity, Vector3>();
        var standing = new Dictionary<GameEntity, int>();
        var seenRammers = new HashSet<GameEntity>();
        var longest = 0;
        var where = "";
        for (var second = 0; second < 90 && !Shows("VICTORY") && !Shows("DEFEAT") && !Shows("WRECKED"); second++)
        {
            Drive(() => false, 60);
            foreach (var car in Contexts.game.GetGroup(rammers).GetEntities(new List<GameEntity>()))
            {
                var at = car.gameObj.goTransform!.position;
                seenRammers.Add(car);
                // Standing at the wall: beside it and hardly moved over the last second.
                var atTheWall = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > half - 8f;
                var still = last.TryGetValue(car, out var before) && Vector3.Distance(before, at) < 5f;
                standing[car] = atTheWall && still ? standing.GetValueOrDefault(car) + 1 : 0;
                last[car] = at;
                if (standing[car] > longest)
                {
                    longest = standing[car];
                    where = $"{at} at {second} s";
                }
            }
        }
        Assert.True(seenRammers.Count >= 2, "the fight sent fewer than two rammers: " + seenRammers.Count);
        Assert.True(longest <= 3, $"a rammer stood at the wall for {longest} s ({where})");
    }
}
