using Quillo.Config;
using Quillo.Core.Scenes;
using Quillo.Ecs.Game;
using Quillo.Ecs.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Gameplay.Weapons.Ultimates;
using Quillo.Ui.Hud;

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
        Assert.Equal(ultimate, player.ultimate.ultimate);
        Assert.Equal("Ultimate_" + ultimate, player.rageSkill.skillTemplate);
        // Into the pack: the drones take off and the rivals come into sight.
        Drive(() => false, 240);
        return player;
    }

    protected void FillRage(GameEntity player)
    {
        // What a rage pick-up on the road gives; the fight itself adds the rest.
        Contexts.game.CreateEntity().AddAddRage(1f, player);
        Assert.True(Drive(() => player.rage.Value >= 1f, 120), "the rage bar never filled");
        var bar = EngineObject.FindObjectOfType<HUDRagePbr>();
        Assert.True(bar?._pbrImage != null && bar._pbrImage.fillAmount >= 1f, "the HUD's rage bar does not show it full");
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
            ETypeUltimate.Magnet => player.hasMagnetInformation && Shows(ETypeUltimate.Magnet),
            ETypeUltimate.Slowmo => slowed && Shows(ETypeUltimate.Slowmo),
            ETypeUltimate.Spike => slowed,
            ETypeUltimate.DroneTeleport => swapped,
            _ => hits.Exists(h => h.Kind == HitOf(ultimate)),
        };

        // A player fights on: when a release misses (a rival dodged, a drone was still taking off and gave the rage
        // back) the bar is filled again and the ultimate released again.
        var marked = false;
        for (var attempt = 0; attempt < 3 && !marked; attempt++)
        {
            FillRage(player);
            Drive(() => false, 30);
            Hold(Key.Space, 3);
            // The teleport drone flies to a rival and holds on to it; a second press while it holds swaps the cars.
            if (ultimate == ETypeUltimate.DroneTeleport && Drive(() => player.hasDroneTeleportReadyToTeleporting, 60 * 8))
                Hold(Key.Space, 3);
            marked = Drive(Done, 60 * 7);
        }
        return marked ? "" : ultimate + " left no mark on a rival; hits: " + string.Join(",", hits.Select(h => h.Kind));
    }

    /// <summary>The ultimate's look is in the scene: the magnet's field round the player, the slow-motion mark on a rival.</summary>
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
