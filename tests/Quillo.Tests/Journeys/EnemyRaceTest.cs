using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Rendering;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player past the tutorial races a mission of the first chapter and meets the armed rival its data names: the
/// rival is on the grid and turns its weapon on the player's car.
/// </summary>
public abstract class EnemyRaceTest : JourneyTest
{
    public enum Kind { Rocketeer, Artillery, Bombardier, RaceRammer, PoisonCar, ShieldedBoss, Boss }

    /// <summary>
    /// The mission each armed rival rides in, the mark that tells it on the grid, and the hit it lands on the player
    /// (none for the rammer, whose swerve is its attack, and for the boss's shield, which is seen).
    /// </summary>
    private static (string Level, Func<GameEntity, bool> Is, ETypeDamage? Hit) Of(Kind kind) => kind switch
    {
        Kind.Rocketeer => ("Config/Levels/CNFLevel_1_2", e => e.hasAIRocketLauncher, ETypeDamage.Rocket),
        Kind.RaceRammer => ("Config/Levels/CNFLevel_1_3", e => e.hasCarRamster, null),
        Kind.PoisonCar => ("Config/Levels/CNFLevel_1_4", e => e.hasPoisonSlipStream, ETypeDamage.Poison),
        Kind.Artillery => ("Config/Levels/CNFLevel_1_5", e => e.hasEnemyArtillery, ETypeDamage.Rocket),
        Kind.Bombardier => ("Config/Levels/CNFLevel_1_7", e => e.hasEnemyBombardierPattern, ETypeDamage.Trap),
        Kind.ShieldedBoss => ("Config/Levels/CNFLevel_1_6", e => e.hasEnemyPowerShield, null),
        Kind.Boss => ("Config/Levels/CNFLevel_1_6", e => e.isBoss, ETypeDamage.Rocket),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A live mine on the road between 5 and 40 metres ahead of the car, within a lane of it.</summary>
    private static System.Numerics.Vector3? MineAhead(Transform car)
    {
        foreach (var mine in EngineObject.FindObjectsOfType<Quillo.Features.Combat.Mines.MineObjectController>())
        {
            if (!mine.gameObject.activeInHierarchy)
                continue;
            var local = car.InverseTransformPoint(mine.transform.position);
            if (local.Z > 5f && local.Z < 40f && MathF.Abs(local.X) < 6f)
                return mine.transform.position;
        }
        return null;
    }

    public static TheoryData<Kind> Kinds()
    {
        var data = new TheoryData<Kind>();
        foreach (var kind in Enum.GetValues<Kind>())
            data.Add(kind);
        return data;
    }

    /// <summary>Races the rival's mission until the rival turns its weapon on the player; the race is left running.</summary>
    protected void Meet(Kind kind)
    {
        StartGame();
        // The game's dice from a fixed seed, as the desktop's --seed gives them.
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        // The race plays out the same way every time from this seed, but where the rivals are when they fight is the
        // dice's: a race in which the rival never turned on the player is raced again, as a player would (at most
        // three races).
        var why = "";
        for (var race = 0; race < 3; race++)
        {
            why = RaceOnce(kind);
            if (why.Length == 0)
                break;
            // A race that ended is seen to its result window before the next one, as a player sees it; the window of a
            // race left at once would open over the next race.
            if (Contexts.global.gameState.state != GameStateComponent.eGameState.Race)
                RunUntil(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 60 * 15);
        }
        Assert.True(why.Length == 0, why);
    }

    /// <summary>One race of the rival's mission; empty when the rival turned on the player, else what happened.</summary>
    private string RaceOnce(Kind kind)
    {
        var (level, isKind, hit) = Of(kind);
        var config = ConfigAssets.Load<SCRLevelConfig>(level)!;
        // The mission opened from its point on the chapter map.
        var player = StartRaceOf(config);
        // The mission's own layout of hazards is on the road.
        Assert.True(SceneObject.Find("Layout_" + config.needPattern) is { activeInHierarchy: true }, "the mission's layout is not on the road");
        // And the decoration of that layout alone stands beside it (the first layout's is empty).
        var decoration = SceneObject.Find("LayoutDecoration")!.transform;
        for (var i = 0; i < decoration.childCount; i++)
            Assert.Equal(i == config.needPattern ? 1 : 0, decoration.GetChild(i).childCount);

        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        var armed = rivals.Find(e => isKind(e));
        Assert.True(armed != null, kind + " is not on the grid of " + level);

        var hits = new List<ETypeDamage>();
        var all = new List<string>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == armed && d.damage.target == player)
                hits.Add(d.damage.typeDamage);
            if (d.damage.target == player)
                all.Add(d.damage.typeDamage + "/" + (d.damageCaster.Caster == armed ? "armed" : d.damageCaster.Caster?.isEnemyVehicle == true ? "rival" : "other") + "/" + d.damage.damage);
        };
        // A race rammer's blow is its swerve into the player beside it, while the race is on; a dodged one still
        // counts as its attack.
        var swerved = false;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarRamster, GameMatcher.MovingSide)).OnEntityAdded += (_, e, _, _) =>
            swerved |= e == armed && Contexts.global.gameState.state == GameStateComponent.eGameState.Race;
        var shieldSeen = false;
        // The poison car's trailing cloud is out in each cloud phase and gone in each pause; both are seen.
        var cloud = kind == Kind.PoisonCar
            ? armed.gameObj.goTransform!.Find(Quillo.Features.Rivals.EnemyCarTemplates.PoisonCloud)?.gameObject
            : null;
        Assert.True(kind != Kind.PoisonCar || cloud != null, "the poison car has no cloud");
        var (cloudOut, cloudAway, cloudWrong) = (false, false, "");
        bool Done() => kind switch
        {
            Kind.PoisonCar => hits.Contains(ETypeDamage.Poison) && cloudOut && cloudAway,
            Kind.RaceRammer => swerved,
            // The shield is up on the rival's car and seen there.
            Kind.ShieldedBoss => shieldSeen |= armed.hasPowerShield && armed.enemyPowerShield.currentShield is { activeInHierarchy: true },
            _ => hits.Contains(hit!.Value),
        };
        // The whole race long, if need be; a mine lying on the road just ahead is driven over, as a player who did not
        // see it in time would.
        for (var i = 0; i < 60 * 60 * 4 && !Done() && Contexts.global.gameState.state == GameStateComponent.eGameState.Race; i++)
        {
            var side = Driver.SteeringFor(player, Contexts.backEnd);
            if (kind == Kind.Bombardier && player.gameObj.goTransform is { } car && MineAhead(car) is { } mine)
                side = DriverAim.Towards(car, mine);
            // The bomber's mines lie behind it, and the car drives itself at full throttle: a player out to meet them
            // lets the bomber by, riding the left barrier until it is well ahead.
            if (kind == Kind.Bombardier && armed.hasWaypointTracker && player.hasWaypointTracker
                && armed.waypointTracker.tracker is { } bomber && player.waypointTracker.tracker is { } mineSeeker
                && bomber.ProgressDistance < mineSeeker.ProgressDistance + 15f && MineAhead(player.gameObj.goTransform!) == null)
                side = -1;

            if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            Tick();
            if (cloud != null && !armed.isDead && !player.isDead)
            {
                var phase = !armed.poisonSlipStream.kdState;
                cloudOut |= phase && cloud.activeInHierarchy && cloud.GetComponent<ParticleSystem>()!.particleCount > 0;
                cloudAway |= !phase && !cloud.activeInHierarchy;
                if (cloudWrong.Length == 0 && armed.isEnemyPoisonActivation != phase)
                    cloudWrong = "the cloud flag does not follow the phase";
                else if (cloudWrong.Length == 0 && cloud.activeSelf != armed.isEnemyPoisonActivation)
                    cloudWrong = "the cloud is " + (cloud.activeSelf ? "out in a pause" : "away in a cloud phase");
            }
        }
        Assert.True(cloudWrong.Length == 0, cloudWrong);
        Input.Release(Key.LeftArrow);
        Input.Release(Key.RightArrow);
        if (!Done())
            return (kind + " never turned on the player; its hits: " + string.Join(",", hits) + "; race " + Contexts.global.gameState.state
            + ", player health " + player.health.value + ", " + (armed.gameObj.goTransform!.position - player.gameObj.goTransform!.position).Length()
            + " m apart. All: " + string.Join(",", all.Distinct()));
        if (hit != null)
            Assert.True(player.health.value < player.health.maxValue, "the player's health did not go down");
        return "";
    }
}
