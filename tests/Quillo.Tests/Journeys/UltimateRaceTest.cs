using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player whose car is fitted with its ultimate races the city level, fills the rage bar, releases the ultimate
/// with its key and fights on until a rival takes what that ultimate does.
/// </summary>
public abstract class UltimateRaceTest : JourneyTest
{
    public static TheoryData<ETypeUltimate> Ultimates()
    {
        var data = new TheoryData<ETypeUltimate>();
        foreach (var ultimate in Enum.GetValues<ETypeUltimate>())
            data.Add(ultimate);
        return data;
    }

    /// <summary>The kind of hit each ultimate lands on a rival; none for the ones that work another way.</summary>
    private static ETypeDamage? HitOf(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.SuperNitro => ETypeDamage.Lightning,
        ETypeUltimate.Vampiric => ETypeDamage.Vampire,
        ETypeUltimate.RocketRage or ETypeUltimate.BombSlowmo => ETypeDamage.Rocket,
        ETypeUltimate.BombVelcro => ETypeDamage.Explosion,
        ETypeUltimate.MachineGun => ETypeDamage.Bullet,
        ETypeUltimate.DroneLaser => ETypeDamage.Laser,
        ETypeUltimate.DroneFreezer => ETypeDamage.Freezing,
        ETypeUltimate.Curse or ETypeUltimate.Harpoon => ETypeDamage.Poison,
        ETypeUltimate.FlameThrower or ETypeUltimate.FireBottle or ETypeUltimate.Inferno => ETypeDamage.Flame,
        ETypeUltimate.WrathOfRa => ETypeDamage.Light,
        _ => null,
    };

    /// <summary>Hits the player's car dealt or took since its race began.</summary>
    private int _blows;

    protected GameEntity RaceWith(ETypeUltimate ultimate)
    {
        StartGame();
        Frames(5);
        // A player past the tutorial who owns the car of this ultimate and has fitted its body kit.
        Progress.useTutorial = true;
        var car = SCRCars.Instance!.GetCarList().Find(c => c._config!.bodyKitSet[0].bodySet.ultimate == ultimate)!;
        Progress.chosenCar = car._id;
        var stored = ProgressCokies.CarsData.GetCar(car._id);
        stored.IsOpen = true;
        stored.CurrentBodyKit.GetObj(0);
        SceneManager.LoadScene(GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        _blows = 0;
        Contexts.game.GetGroup(GameMatcher.Damage).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target == player || d.hasDamageCaster && d.damageCaster.Caster == player)
                _blows++;
        };
        Assert.Equal(0f, player.rage.Value);
        Assert.Equal(ultimate, player.ultimate.ultimate);
        Assert.Equal("Ultimate_" + ultimate, player.rageSkill.skillTemplate);
        // Into the pack: the drones take off and the rivals come into sight.
        Drive(() => false, 240);
        return player;
    }

    /// <summary>Game-time frames a player may fight for one full bar before the race counts as lost for it.</summary>
    private const int FightLimit = 60 * 180;


    protected void FillRage(GameEntity player)
    {
        // The player fights for it: a rocket at each rival the sight locks on to, as soon as one is in the stock, and
        // the knocks of the pack, kept up with by the nitro; the bar gains from hits dealt and taken. A player who has
        // left the pack behind has no one to fight: off the nitro and on the brake until it comes up (on the nitro the
        // car led every rival by 100 to 200 m for a minute and a half and the bar stood still).
        Input.Press(Key.LeftShift);
        var trigger = false;
        var answer = false;
        var waiting = false;
        Steering = () => player.gameObj.goTransform is { } car && RocketsAhead(car) is { } pickup
            ? DriverAim.Towards(car, pickup)
            : Driver.SteeringFor(player, Contexts.backEnd);
        var filled = Drive(() =>
        {
            if (player.rage.Value >= 1f)
                return true;
            var wait = player.gameObj.goTransform is { } me && LeadingThePack(me.position) && (player.vehicle.controller?.CurrentSpeed ?? 0f) > 15f;
            if (wait != waiting)
            {
                if (wait) { Input.Release(Key.LeftShift); Input.Press(Key.S); }
                else { Input.Release(Key.S); Input.Press(Key.LeftShift); }
                waiting = wait;
            }
            trigger = !trigger && player.hasRocketsSkill && player.rocketsSkill.RocketsCount > 0
                && player.hasRocketLauncher && player.rocketLauncher.target != null;
            if (trigger) Input.Press(Key.X); else Input.Release(Key.X);
            // The first rage pick-up of a player's life stops the race with its lesson, which the ultimate's key answers.
            answer = !answer && Time.timeScale == 0f && VisibleTexts().Exists(t => t.Contains(UltimateLesson));
            if (answer) Input.Press(Key.Space); else Input.Release(Key.Space);
            return false;
        }, FightLimit);
        Steering = null;
        Input.Release(Key.LeftShift);
        Input.Release(Key.S);
        Input.Release(Key.X);
        Input.Release(Key.Space);
        Assert.True(filled, "the rage bar never filled by fighting: " + player.rage.Value);
        Assert.True(_blows > 0, "the rage bar filled with no fight");
        var bar = EngineObject.FindObjectOfType<HUDRagePbr>();
        Assert.True(bar?._pbrImage != null && bar._pbrImage.fillAmount >= 1f, "the HUD's rage bar does not show it full");
    }

    // No living rival runs within 60 m ahead along the road while one still racing follows within 150 m.
    private bool LeadingThePack(System.Numerics.Vector3 me) =>
        LeadingThePack(Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle, GameMatcher.GameObj)), me);

    /// <summary>
    /// Whether a rival runs within 25 metres ahead of the player's car, within two lanes of it; for the sun, which
    /// burns all round its car, whether one is inside the sun's reach on any side (a rival beside or just behind the
    /// car counts, one 22 m ahead of a 20 m sun does not); for the flame thrower, whether one is inside its cone,
    /// ahead of the bonnet, short of the flame's tip and in line with the nozzle (a rival 24 m ahead, one alongside
    /// or one a lane aside is out of it).
    /// </summary>
    private static bool RivalInReach(GameEntity player)
    {
        if (player.gameObj.goTransform is not { } car)
            return false;
        var sun = player.hasUltimateData && player.ultimateData.ultimateData is Quillo.Features.Combat.Ultimates.WrathOfRa.WrathOfRaComponent wrath
            ? wrath.radius - 2f
            : (float?)null;
        var flame = player.ultimate.ultimate == ETypeUltimate.FlameThrower;
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.GameObj)).GetEntities(new List<GameEntity>()))
        {
            if (rival.isDead || rival.gameObj.goTransform is not { } other)
                continue;
            var local = car.InverseTransformPoint(other.position);
            var inReach = sun is { } reach ? local.Length() < reach
                : flame ? local.Z > 4f && local.Z < Quillo.Features.Combat.FireMounts.FlameReach && MathF.Abs(local.X) < 2.5f
                : local.Z > 2f && local.Z < 25f && MathF.Abs(local.X) < 8f;
            if (inReach)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the nearest living rival ahead of the player's car runs, up to 40 metres on and four lanes aside: what a
    /// player with a short flame points the bonnet at.
    /// </summary>
    private static System.Numerics.Vector3? RivalAhead(Transform car)
    {
        System.Numerics.Vector3? nearest = null;
        var best = float.MaxValue;
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.GameObj)).GetEntities(new List<GameEntity>()))
        {
            if (rival.isDead || rival.gameObj.goTransform is not { } other)
                continue;
            var local = car.InverseTransformPoint(other.position);
            if (local.Z > 2f && local.Z < 40f && MathF.Abs(local.X) < 14f && local.Length() < best)
            {
                best = local.Length();
                nearest = other.position;
            }
        }
        return nearest;
    }

    /// <summary>A rocket pick-up on the road between 6 and 50 metres ahead of the car, within two lanes of it.</summary>
    private static System.Numerics.Vector3? RocketsAhead(Transform car)
    {
        foreach (var pickup in EngineObject.FindObjectsOfType<Quillo.Shared.Rules.Boosters.BoosterController>())
        {
            if (pickup.Type != Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets || !pickup.gameObject.activeInHierarchy)
                continue;
            var local = car.InverseTransformPoint(pickup.transform.position);
            if (local.Z > 6f && local.Z < 50f && MathF.Abs(local.X) < 8f)
                return pickup.transform.position;
        }
        return null;
    }

    /// <summary>
    /// Releases the ultimate of the player's car at a rival, filling the rage again after a miss, up to three times;
    /// empty when a rival took it, else what happened.
    /// </summary>
    protected string Release(ETypeUltimate ultimate, GameEntity player)
    {
        var hits = new List<(ETypeDamage Kind, GameEntity Target)>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == player && d.damage.target is { isPlayer: false } target)
                hits.Add((d.damage.typeDamage, target));
        };

        var swapped = false;
        Contexts.game.GetGroup(GameMatcher.DroneTeleportTeleporting).OnEntityAdded += (_, _, _, _) => swapped = true;
        // Slowed rivals, caught as it happens: a spike's hold can come and go between two looks.
        var slowed = false;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.CarSlowmo)).OnEntityAdded += (_, _, _, _) => slowed = true;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Slowmo)).OnEntityAdded += (_, _, _, _) => slowed = true;
        bool Done() => ultimate switch
        {
            // The field riding with the car draws pick-ups in as far as the magnet's level reaches.
            ETypeUltimate.Magnet => player.hasMagnetInformation && Shows(ETypeUltimate.Magnet) && player.hasMagnet
                && EngineObject.FindObjectsOfType<Quillo.Features.Combat.Ultimates.Magnet.MagnetController>()
                    .Any(m => m.isActiveAndEnabled && m.Radius == player.magnet.radius && m.col is { isTrigger: true }),
            ETypeUltimate.Slowmo => slowed && Shows(ETypeUltimate.Slowmo),
            ETypeUltimate.Spike => slowed && LookOnARival(ETypeUltimate.Spike),
            ETypeUltimate.DroneTeleport => swapped,
            // The kinds that leave their look on the car they strike show it there.
            _ when LookOf(ultimate) is { } look => hits.Exists(h => h.Kind == HitOf(ultimate)) && LookOnARival(look),
            _ => hits.Exists(h => h.Kind == HitOf(ultimate)),
        };

        // A player fights on: when a release misses (a rival dodged, a drone was still taking off and gave the rage
        // back) the bar is filled again and the ultimate released again.
        var marked = false;
        var account = new List<string>();
        for (var attempt = 0; attempt < 3 && !marked; attempt++)
        {
            FillRage(player);
            // As a player does, the ultimate is kept until a rival is close ahead, with the nitro burning to catch one.
            // The flame reaches a few car lengths only: its player points the bonnet at the rival ahead, lets it go
            // once the rival is inside the flame and keeps the nozzle on it while it burns.
            if (ultimate == ETypeUltimate.FlameThrower)
                Steering = () => player.gameObj.goTransform is { } car && RivalAhead(car) is { } rival
                    ? DriverAim.Towards(car, rival)
                    : Driver.SteeringFor(player, Contexts.backEnd);
            Input.Press(Key.LeftShift);
            var inReach = Drive(() => RivalInReach(player), 60 * 20);
            Input.Release(Key.LeftShift);
            var logged = Sink.Entries.Count;
            Hold(Key.Space, 3);
            account.Add(Attempt(player, inReach, logged));
            // The teleport drone flies to a rival and holds on to it; a second press while it holds swaps the cars.
            if (ultimate == ETypeUltimate.DroneTeleport && Drive(() => player.hasDroneTeleportReadyToTeleporting, 60 * 8))
                Hold(Key.Space, 3);
            // The sticky bomb goes off by itself in a while; a player who sees it stuck on a rival sets it off at once.
            if (ultimate == ETypeUltimate.BombVelcro && Drive(() => !player.hasBombVelcro || player.bombVelcro.mine is { IsCollied: true }, 60 * 5)
                && player.hasBombVelcro)
                Hold(Key.Space, 3);
            marked = Drive(Done, 60 * 7);
            Steering = null;
        }
        return marked ? "" : ultimate + " left no mark on a rival; hits: " + string.Join(",", hits.Select(h => h.Kind))
            + "; releases: " + string.Join(" / ", account);
    }

    /// <summary>What one release met, for a failure message: the rival in reach, the sight's target, the bar after the key, the warnings it logged.</summary>
    private string Attempt(GameEntity player, bool inReach, int logged)
    {
        var sight = player.hasCurrentTarget
            ? (player.currentTarget.targetEntity == null ? "no target" : player.currentTarget.isVisible ? "target in sight" : "target hidden")
            : "no sight";
        var entries = Sink.Entries;
        var lines = new List<string>();
        for (var i = logged; i < entries.Count; i++)
            if (entries[i].Level >= Quillo.Engine.Logging.LogLevel.Warning)
                lines.Add(entries[i].Message);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"rival in reach {inReach}, {sight}, bar after the key {player.rage.Value:0.00}, logged [{string.Join("; ", lines)}]");
    }

    /// <summary>The ultimate's look is in the scene: the magnet's field round the player, the slow-motion mark on a rival.</summary>
    /// <summary>
    /// The look an ultimate leaves on the car it strikes (the flame thrower and the fire bottle set it burning); none
    /// for the rest, whose looks are their shots and blasts (the inferno's are the fire pools it leaves on the road).
    /// </summary>
    private static ETypeUltimate? LookOf(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.SuperNitro or ETypeUltimate.Vampiric or ETypeUltimate.Harpoon or ETypeUltimate.Curse
            or ETypeUltimate.DroneFreezer or ETypeUltimate.BombSlowmo => ultimate,
        ETypeUltimate.FlameThrower or ETypeUltimate.FireBottle => ETypeUltimate.FlameThrower,
        _ => null,
    };

    /// <summary>Whether the look of <paramref name="look"/> is on, on some rival's car.</summary>
    private static bool LookOnARival(ETypeUltimate look) =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.UltimatePostEffects)).GetEntities(new List<GameEntity>())
            .Any(car => car.ultimatePostEffects.controller is { } looks && looks.GetComponentsInChildren<Transform>()
                .Any(t => t.gameObject.activeInHierarchy && t.name.Contains("Ultimate_" + look)));

    private static bool Shows(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.Magnet => EngineObject.FindObjectsOfType<Transform>()
            .Any(t => t.gameObject.activeInHierarchy && t.name.Contains("SuperMagnetEffect")),
        ETypeUltimate.Slowmo => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.SlowmoTargetEffect)).GetEntities(new List<GameEntity>())
            .Any(car => car.hasUltimatePostEffects && car.ultimatePostEffects.controller is { } looks && looks.GetComponentsInChildren<Transform>()
                .Any(t => t.gameObject.activeInHierarchy && t.name.Contains("Ultimate_" + ETypeUltimate.Slowmo))),
        _ => false,
    };
}
