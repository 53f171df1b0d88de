using System.Numerics;
using Quillo.Core.Scenes;
using Quillo.Engine;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A career played race after race: a careful player drives each race to its finish window (fighting, reviving,
/// putting the car back on the road when stuck) on a day of its own, so that with the seeded dice every run plays the
/// very same races.
/// </summary>
public abstract class CareerRunJourneyTest : JourneyTest
{
    // The city's races often end with the car wrecked by the rivals' rockets and poison in the first tries, whatever the
    // seed; a player races them again until they are won.
    protected const int Tries = 8;

    protected static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    protected static string Screen => string.Join(" | ", VisibleTexts());

    // On a day of its own, so the menu offers the same gifts and events whenever the journey runs.
    protected static readonly DateTime Day = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    // Drives to the line (fighting when <paramref name="fights"/>), reviving a wrecked car once, and takes the prize; true when the window says VICTORY.
    protected bool RaceToTheFinishWindow(string name, bool fights)
    {
        Steering = Unstuck(SceneName == GameScenes.LevelDragstrip ? HeadOnDodge() : null, fights);
        try
        {
            for (var wrecks = 0; ; wrecks++)
            {
                Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 64 * 60 * 6),
                    name + " never ended: " + Screen + "; " + CarState() + ", R pressed " + BackOnRoad + "; " + LastLog());
                if (FindButton("GIVE UP") == null)
                    break;
                Assert.True(wrecks < 2, name + ": wrecked again after a revive");
                Click(FindButton("REVIVE FREE") != null ? "REVIVE FREE" : "GIVE UP");
            }
        }
        finally
        {
            Steering = null;
            foreach (var key in new[] { Quillo.Engine.Input.Key.X, Quillo.Engine.Input.Key.Z, Quillo.Engine.Input.Key.Space, Quillo.Engine.Input.Key.R })
                Input.Release(key);
        }
        var won = Shows("VICTORY");
        Assert.True(won != Shows("DEFEAT"), name + "'s finish window does not show one verdict: " + Screen);
        Assert.True(ClaimUntilNext(), Screen);
        return won;
    }

    /// <summary>How many times a player stuck against something pressed R to be put back on the road.</summary>
    protected int BackOnRoad { get; private set; }

    // A player whose car has made no headway for a few seconds presses R (back on road); otherwise steers
    // as <paramref name="steer"/> says, or along the road.
    // A fighting player (the boss's race is won by wrecking the boss) also fires a rocket, raises the shield and lets
    // the ultimate go whenever they are ready.
    private Func<int> Unstuck(Func<int>? steer, bool fights)
    {
        var frames = 0;
        var last = -1f;
        return () =>
        {
            var car = PlayerCar();
            if (car?.gameObj.goTransform is { } t && ++frames % 180 == 0)
            {
                // Stuck is no headway along the road, whether standing or grinding round.
                var along = Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road ? road.FindNearestDistance(t.position, out _) : 0f;
                if (last >= 0f && MathF.Abs(along - last) < 5f && Time.timeScale > 0f)
                {
                    BackOnRoad++;
                    Input.Press(Quillo.Engine.Input.Key.R);
                }
                last = along;
            }
            else if (frames % 180 == 2)
                Input.Release(Quillo.Engine.Input.Key.R);
            if (fights)
            {
                // A rocket when a rival is in the sights (at most two a second), not into the empty road: a stock
                // fired blind is gone in the first seconds and the rivals ahead are never slowed.
                if (frames % 30 == 0 && car is { hasCurrentTarget: true, currentTarget: { isVisible: true, targetEntity.isDead: false } })
                    Input.Press(Quillo.Engine.Input.Key.X);
                else if (frames % 30 == 3)
                    Input.Release(Quillo.Engine.Input.Key.X);
                if (frames % 60 == 15) Input.Press(Quillo.Engine.Input.Key.Space); else if (frames % 60 == 18) Input.Release(Quillo.Engine.Input.Key.Space);
                if (frames % 120 == 45) Input.Press(Quillo.Engine.Input.Key.Z); else if (frames % 120 == 48) Input.Release(Quillo.Engine.Input.Key.Z);
            }
            return steer?.Invoke() ?? Driver.SteeringFor(car, Contexts.backEnd);
        };
    }

    // Down the sprint's straight strip, the player keeps to the side away from the nearest car coming at it.
    protected Func<int> HeadOnDodge()
    {
        var coming = Contexts.game.GetGroup(GameMatcher.VehicleSuicide);
        var strip = Contexts.backEnd.track.track!.GetRoutePosition(0f).Z;
        var side = 1f;
        var seen = new List<GameEntity>();
        return () =>
        {
            if (PlayerCar()?.gameObj.goTransform is not { } car)
                return 0;
            var at = car.position;
            var nearest = float.MaxValue;
            foreach (var obstacle in coming.GetEntities(seen))
            {
                if (obstacle.gameObj.goTransform is not { } o)
                    continue;
                var ahead = o.position.X - at.X;
                if (ahead > -5f && ahead < nearest)
                {
                    nearest = ahead;
                    var off = o.position.Z - strip;
                    if (MathF.Abs(off) > 1f)
                        side = -MathF.Sign(off);
                }
            }
            return DriverAim.Towards(car, new Vector3(at.X + 30f, at.Y, strip + side * 4.5f));
        };
    }
}
