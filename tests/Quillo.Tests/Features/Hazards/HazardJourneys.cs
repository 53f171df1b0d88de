using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Hazards;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Hazards;

/// <summary>
/// A player past the tutorial races a mission whose level places a hazard on the road, steers into it, and the car
/// takes what that hazard does.
/// </summary>
public sealed class HazardJourneys : JourneyTest
{
    /// <summary>The mission that has each hazard on its road, and what it leaves on the player's car.</summary>
    private static (string Level, Func<GameEntity, Transform, bool> Acted) Of(string kind) => kind switch
    {
        HazardTemplates.SpikeStrip => ("Config/Levels/CNFLevel_1_2", (car, _) => s_trapped),
        HazardTemplates.FirePit => ("Config/Levels/CNFLevel_1_1", (car, _) => s_trapped && car.isLavaVisual),
        // Dust Run's crate, 1,400 m in: Old Town's lies past the hammer that a car off the barrel-roll jump now meets.
        HazardTemplates.CrashCrate => ("Config/Levels/CNFLevel_1_1", (_, crate) => crate.Find("Intact") is { gameObject.activeSelf: false }),
        HazardTemplates.BarrelRoll => ("Config/Levels/CNFLevel_1_3", (car, _) => car.hasBarrelRotation),
        HazardTemplates.RampPush => ("Config/Levels/CNFLevel_1_5", (car, _) => car.hasAfterRampAcceleration),
        HazardTemplates.IcePatch => ("Config/Levels/CNFLevel_TryCar", (car, _) => car.hasTimerCarSlowmo),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static bool s_trapped;
    private static float s_nearest;
    private static bool s_liveThere;

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in HazardTemplates.Kinds)
            if (kind != HazardTemplates.SpikeStrip)
                data.Add(kind);
        return data;
    }

    [Fact]
    public void A_spike_strip_a_level_places_takes_its_points_off_the_car_that_drives_over_it_with_the_thorns_sound()
    {
        var sounds = new List<Quillo.Shared.Platform.Audio.Action>();
        RaceIntoTheHazard(HazardTemplates.SpikeStrip, () =>
            Contexts.sound.GetGroup(SoundMatcher.AudioManager).OnEntityAdded += (_, e, _, _) => sounds.Add(e.audioManager.audioAction));
        var player = PlayerCar()!;
        Frames(5);

        // The thorns' one hit: its points off the car, heard as the thorns, and the gauge on the HUD reads the lower health.
        Assert.True(player.health.value <= _healthAtTheThorns - HazardTemplates.ThornDamage + 0.01f,
            "the car had " + _healthAtTheThorns + " as it met the thorns and has " + player.health.value);
        Assert.Contains(Quillo.Shared.Platform.Audio.Action.Thorn, sounds);
        var gauge = EngineObject.FindObjectsOfType<HUDPlayerHealthPositionNumber>().Single(g => g.gameObject.activeInHierarchy);
        var percent = (int)MathF.Round(player.health.value / player.health.maxValue * 100f, MidpointRounding.ToEven);
        Assert.Equal(HudText.Percent(percent), gauge._hp!.text);
        Assert.True(percent < _healthAtTheThorns / player.health.maxValue * 100f, "the gauge reads " + gauge._hp.text);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hazard_a_level_places_acts_on_the_car_that_drives_into_it(string kind) => RaceIntoTheHazard(kind);

    /// <summary>The player's health as the thorns' hit was sent, before it was taken off.</summary>
    private float _healthAtTheThorns = float.NaN;

    private void RaceIntoTheHazard(string kind, Action? listen = null)
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2206);
        Frames(5);
        Progress.useTutorial = true;
        listen?.Invoke();
        // The race plays out the same way every time from this seed, but how the rivals fight is the dice's: a car
        // wrecked before it reached the hazard races the mission again, as a player would (at most three races).
        var why = "";
        for (var race = 0; race < 3; race++)
        {
            why = RaceOnce(kind, out var wreckedOnTheWay);
            if (why.Length == 0 || !wreckedOnTheWay)
                break;
        }
        Assert.True(why.Length == 0, why);
    }

    /// <summary>One race of the hazard's mission; empty when the hazard acted on the car, else what happened.</summary>
    private string RaceOnce(string kind, out bool wreckedOnTheWay)
    {
        wreckedOnTheWay = false;
        var (level, acted) = Of(kind);
        s_trapped = false;
        s_nearest = float.MaxValue;
        var config = ConfigAssets.Load<SCRLevelConfig>(level)!;
        var player = StartRaceOf(config);
        Contexts.game.GetGroup(GameMatcher.Damage).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target != player || d.damage.typeDamage != ETypeDamage.Trap || s_trapped)
                return;
            s_trapped = true;
            _healthAtTheThorns = player.health.value;
        };

        // The hazard of this kind on the road of this mission, the first one ahead.
        var circuit = Contexts.backEnd.track.track!;
        var hazard = OnTheRoad()
            .Where(t => t.name == kind)
            .OrderBy(t => circuit.FindNearestDistance(t.position, out _))
            .FirstOrDefault();
        Assert.True(hazard != null, "no " + kind + " on the road of " + level);

        if (DriveInto(hazard!.position, () => acted(player, hazard)))
            return "";
        wreckedOnTheWay = player.isDead;
        return (kind + " did nothing to the car that drove into it; the car ended "
            + Vector3.Distance(player.gameObj.goTransform!.position, hazard.position) + " m from it, race " + Contexts.global.gameState.state
            + ", wrecked " + player.isDead + ", nearest " + s_nearest + " m, live there " + s_liveThere);
    }

    [Fact]
    public void Hazards_far_from_the_player_are_switched_off_and_come_back_as_the_car_nears_them()
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_1")!;
        StartRaceOf(config);
        var car = PlayerCar()!.gameObj.goTransform!;
        static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

        var far = OnTheRoad()
            .Where(t => HazardTemplates.Builds(t.name))
            .OrderByDescending(t => Flat(t.position, car.position))
            .First();
        Assert.True(Flat(far.position, car.position) > Quillo.Features.Levels.LevelBuilder.HazardCullDistance + 50f, "no hazard lies far from the start");
        Assert.False(far.gameObject.activeSelf, far.name + " far from the player is still live");
        Assert.True(Drive(() => Flat(far.position, car.position) < Quillo.Features.Levels.LevelBuilder.HazardCullDistance - 50f), "the car never neared " + far.name);
        Assert.True(RunUntil(() => far.gameObject.activeSelf, 120), far.name + " did not come back as the car neared it");
    }

    [Fact]
    public void Steering_over_the_snow_roads_open_edge_loses_the_car_in_the_water_and_the_race_is_lost()
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2207);
        Frames(5);
        Progress.useTutorial = true;
        var data = Quillo.Features.Levels.LevelLoader.Load("Level_Snow");
        var route = Quillo.Features.Levels.LevelRoute.From(data);
        var drop = Assert.Single(data.drops);
        var middle = (drop.from + drop.to) * 0.5f;
        // Out over the open side, well past the road's edge, down on the water.
        var water = route.Beside(middle, drop.side * (route.WidthAt(middle) * 0.5f + drop.width * 0.5f)) - new Vector3(0f, drop.depth, 0f);

        // A car wrecked by the rivals before it reached the edge races the mission again, as a player would.
        GameEntity? player = null;
        var races = 0;
        var outcomes = new List<string>();
        for (var race = 0; race < 3; race++)
        {
            races++;
            var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_7")!;
            StartRaceOf(config);
            player = PlayerCar()!;
            s_nearest = float.MaxValue;
            var lost = player;
            if (DriveInto(water, () => lost.isDead) && lost.health.value > 0f)
                break;
            outcomes.Add("race " + races + ": health " + lost.health.value + ", state " + Contexts.global.gameState.state + ", nearest " + s_nearest + " m");
        }
        Assert.True(player!.isDead, "the car never went over the edge: " + string.Join("; ", outcomes));
        var at = player.gameObj.goTransform!.position;
        Assert.True(at.Y < route.PositionAt(middle).Y - drop.depth + 1f, "the car was lost above the water, at " + at);
        var (points, distances) = route.Sample(5f);
        var along = distances[Enumerable.Range(0, points.Length).MinBy(i => Vector2.Distance(new Vector2(points[i].X, points[i].Z), new Vector2(at.X, at.Z)))];
        Assert.True(along > drop.from - 10f && along < drop.to + 10f, "the car was lost at " + along + " m, away from the drop at " + drop.from + "-" + drop.to + " m; road there at "
            + route.PositionAt(along) + ", death height " + (Contexts.backEnd.hasDeathHeight ? Contexts.backEnd.deathHeight.DeathHeight : float.NaN)
            + ", car at " + at + ", state " + Contexts.global.gameState.state + ", finished " + player.isFinished + ", health " + player.health.value
            + ", races " + races + ", log " + LastLog(8));
        // Nothing the rivals did: the car was whole when it went in.
        Assert.True(player.health.value > 0f, "the car was wrecked, not lost in the water");
        Assert.True(RunUntil(() => Shows("DEFEAT"), 600), "the race was not lost with the car in the water");
    }

    /// <summary>Noon of the third day of the shipped calendar's fourth season (April 2025), whose third race is on the snow.</summary>
    private static readonly DateTime SnowSeasonDay = new(2025, 4, 3, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void In_a_season_race_a_car_lost_over_the_snow_roads_edge_comes_back_on_the_road_and_races_on()
    {
        ToTheMenuAtSeasonLevel(SnowSeasonDay, newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        Assert.True(Shows("DAY 3"), "the season is not on its third day: " + string.Join(" | ", VisibleTexts()));
        var third = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>()
            .Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        EventSystem.current!.SimulateClick(RectTransform.Of(third._btn!.gameObject));
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == "Level_Snow", 1200), "the day's third race is not on the snow: " + SceneName);
        Assert.True(Contexts.global.hasGameSeason, "the race does not know it is a season race");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));

        var data = Quillo.Features.Levels.LevelLoader.Load("Level_Snow");
        var route = Quillo.Features.Levels.LevelRoute.From(data);
        var drop = Assert.Single(data.drops);
        var middle = (drop.from + drop.to) * 0.5f;
        var water = route.Beside(middle, drop.side * (route.WidthAt(middle) * 0.5f + drop.width * 0.5f)) - new Vector3(0f, drop.depth, 0f);
        var player = PlayerCar()!;
        s_nearest = float.MaxValue;
        // A season car wrecked by the rivals is restored too: the player drives on for the edge, at most three times.
        var fell = false;
        for (var go = 0; go < 3 && !fell; go++)
        {
            Assert.True(DriveInto(water, () => player.isDead), "the car never went over the edge; nearest " + s_nearest + " m, health " + player.health.value);
            fell = player.health.value > 0f;
            if (!fell)
                Assert.True(RunUntil(() => !player.isDead, 600), "a wrecked season car was not restored");
        }
        Assert.True(fell, "the car was wrecked each time before it reached the edge");
        var lostAt = player.gameObj.goTransform!.position;
        Assert.True(lostAt.Y < route.PositionAt(middle).Y - 1f, "the car was lost above the road, at " + lostAt);

        // Out of the race for the restore delay, then back on the road by the drop, whole, and racing on.
        Assert.True(player.isDisabled && player.hasSeasonCarIsRestored, "the lost car is not waiting to be restored");
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);
        Assert.True(RunUntil(() => !player.isDead && !player.isDisabled, 600), "the lost car was never restored");
        var back = player.gameObj.goTransform!.position;
        var (points, distances) = route.Sample(5f);
        var nearest = Enumerable.Range(0, points.Length).MinBy(i => Vector2.Distance(new Vector2(points[i].X, points[i].Z), new Vector2(back.X, back.Z)));
        Assert.True(Vector2.Distance(new Vector2(points[nearest].X, points[nearest].Z), new Vector2(back.X, back.Z)) < route.WidthAt(distances[nearest]) * 0.5f,
            "the car came back off the road, at " + back + "; the road there is at " + points[nearest]);
        Assert.True(MathF.Abs(distances[nearest] - middle) < drop.to - drop.from + 60f, "the car came back at " + distances[nearest] + " m, far from the drop at " + drop.from + "-" + drop.to + " m");
        Assert.True(back.Y > points[nearest].Y - 1f, "the car came back under the road, at " + back);
        Assert.Equal(player.health.maxValue, player.health.value);
        Drive(() => false, 180);
        Assert.False(player.isDead, "the restored car was lost again at once");
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);
        Assert.False(Shows("DEFEAT"), "the season race was lost with the fall");
    }

    /// <summary>The hazards of the race's layout, switched on or off by distance: those of every layout and of the one raced.</summary>
    private static List<Transform> OnTheRoad()
    {
        var found = new List<Transform>();
        var holder = SceneObject.Find("Hazards")!.transform;
        for (var i = 0; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i);
            if (!child.name.StartsWith("Layout_", StringComparison.Ordinal))
                found.Add(child);
            else if (child.gameObject.activeSelf)
                for (var k = 0; k < child.childCount; k++)
                    found.Add(child.GetChild(k));
        }
        return found;
    }

    /// <summary>How far back along the road the driver moves over to the side the hazard lies on.</summary>
    private const float LineUpStretch = 160f;

    /// <summary>How far from the road's middle the driver keeps while lining up: a target past the edge is met from the edge.</summary>
    private const float LineUpReach = 4.5f;

    /// <summary>
    /// Drives the road as a careful player does; over the stretch before the hazard keeps to the side of the road it
    /// lies on, and once it is in sight just ahead steers at it, braking when a knock has left it at a sharp angle.
    /// </summary>
    private bool DriveInto(Vector3 target, Func<bool> done)
    {
        var braking = false;
        var health = PlayerCar()?.health.value ?? 0f;
        for (var i = 0; i < 60 * 60 * 4; i++)
        {
            if (done())
                return Steer(0) && Brake(false, ref braking);
            // Hit by the rivals on the way, the player raises the shield, as the HUD's SHIELD button offers.
            if (PlayerCar() is { hasHealth: true } hit && hit.health.value < health)
                Input.Press(Key.Z);
            health = PlayerCar()?.health.value ?? health;
            if (PlayerCar()?.gameObj.goTransform is { } me && Vector3.Distance(me.position, target) is var d && d < s_nearest)
            {
                s_nearest = d;
                s_liveThere = OnTheRoad().Any(t => t.position == target && t.gameObject.activeInHierarchy);
            }
            if (Contexts.global.gameState.state != GameStateComponent.eGameState.Race)
                break;
            var car = PlayerCar()?.gameObj.goTransform;
            var side = Driver.SteeringFor(PlayerCar(), Contexts.backEnd);
            var brake = false;
            if (car != null && LinedUp(car, target) is { } lane)
                side = DriverAim.Towards(car, lane);
            // In sight just ahead: steer at it; hard over and close, off the throttle onto the brake to make the turn.
            if (car != null && car.InverseTransformPoint(target) is { Z: > 2f and < 100f } local && MathF.Abs(local.X) < local.Z)
            {
                side = DriverAim.Towards(car, target);
                brake = local.Z < 45f && MathF.Abs(local.X) > local.Z * 0.25f;
            }
            Steer(side);
            Brake(brake, ref braking);
            Tick();
        }
        Steer(0);
        Brake(false, ref braking);
        return done();
    }

    /// <summary>
    /// The point a little ahead on the road, as far from its middle as the target lies (at most <see cref="LineUpReach"/>),
    /// while the target is within <see cref="LineUpStretch"/> ahead along the road; else null.
    /// </summary>
    private static Vector3? LinedUp(Transform car, Vector3 target)
    {
        var circuit = Contexts.backEnd.hasTrack ? Contexts.backEnd.track.track : null;
        if (circuit == null || circuit.Length <= 0f)
            return null;
        var along = circuit.FindNearestDistance(car.position, out _);
        var at = circuit.FindNearestDistance(target, out _);
        var gap = at - along;
        if (circuit.circular && gap < -circuit.Length / 2f)
            gap += circuit.Length;
        if (gap is <= 0f or > LineUpStretch)
            return null;
        static Vector3 Across(Vector3 ahead) => Vector3.Normalize(new Vector3(ahead.Z, 0f, -ahead.X));
        var there = circuit.GetRoutePoint(at);
        var offset = Math.Clamp(Vector3.Dot(target - there.position, Across(there.direction)), -LineUpReach, LineUpReach);
        var ahead = circuit.GetRoutePoint(along + MathF.Min(Driver.LookAhead, gap));
        return ahead.position + Across(ahead.direction) * offset;
    }

    private bool Brake(bool on, ref bool braking)
    {
        if (on && !braking) Input.Press(Key.S);
        else if (!on && braking) Input.Release(Key.S);
        braking = on;
        return true;
    }

    private bool Steer(int side)
    {
        if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
        if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
        return true;
    }
}
