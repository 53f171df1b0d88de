using System.Numerics;
using Quillo.Engine.Input;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// Old Town as it ships, raced headless on several seeds by a driver who follows the road: about 850 m into the lap
/// the road bends left and a shortcut leaves on the inside of the bend, to join it again some 350 m on. The rivals
/// take the shortcut or the road; none of them stands against the barriers between the two.
/// </summary>
public sealed class OldTownBendRaceTests : JourneyTest
{
    private static readonly int[] Seeds = { 1, 2, 3, 4, 5, 6 };

    /// <summary>The ground of the bend, the shortcut and the road round it, on the horizontal plane (x, z from and to).</summary>
    private static readonly (Vector2 From, Vector2 To) Bend = (new Vector2(590f, 340f), new Vector2(740f, 640f));

    /// <summary>A rival slower than this is standing, metres per second; one that stands this long is stuck, seconds.</summary>
    private const float Standing = 2f;
    private const float Stuck = 3f;

    private readonly List<GameEntity> _rivals = new();

    [Fact]
    public void No_rival_stands_against_the_barriers_of_the_bend_where_the_shortcut_leaves()
    {
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_4")!;
        var stuck = new List<string>();
        var throughTheBend = 0;
        foreach (var seed in Seeds)
        {
            StartOnSeed(seed, first: seed == Seeds[0]);
            StartRaceOf(config);
            var standing = new Dictionary<GameEntity, float>();
            var seen = new HashSet<GameEntity>();
            for (var frame = 0; frame < 60 * 60 * 5 && !Contexts.game.isFinishRace; frame++)
            {
                if (FindButton("REVIVE FREE") != null)
                    Click("REVIVE FREE");
                var side = Driver.SteeringFor(PlayerCar(), Contexts.backEnd, 1f);
                if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
                if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
                Tick();
                foreach (var rival in Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(_rivals))
                {
                    if (rival.isDead || rival.isDisabled || rival.vehicle.controller is not { } car)
                        continue;
                    var at = car.transform.position;
                    var inBend = at.X >= Bend.From.X && at.X <= Bend.To.X && at.Z >= Bend.From.Y && at.Z <= Bend.To.Y;
                    if (inBend && seen.Add(rival))
                        throughTheBend++;
                    var still = inBend && car.CurrentSpeed < Standing ? standing.GetValueOrDefault(rival) + Frame : 0f;
                    standing[rival] = still;
                    if (still >= Stuck && still - Frame < Stuck)
                        stuck.Add("seed " + seed + ": " + rival.gameObj.go!.name + " at (" + at.X.ToString("0") + ", " +
                                  at.Z.ToString("0") + ") " + (rival.waypoint.Current?.IsShortWay == true ? "heading for the shortcut" : "heading along the road"));
                }
            }
            Input.Release(Key.LeftArrow);
            Input.Release(Key.RightArrow);
            Assert.True(Contexts.game.isFinishRace, "Old Town never ended on seed " + seed);
        }
        Assert.True(throughTheBend >= Seeds.Length * 2, "only " + throughTheBend + " rivals came to the bend");
        Assert.True(stuck.Count == 0, "rivals stood " + Stuck + " s or more in the bend: " + string.Join("; ", stuck));
    }
}
