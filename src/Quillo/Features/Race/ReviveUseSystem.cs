/*
 * Restores the player in a single pass when a UseRevive component is added. Execute takes the
 * first entity that is player, vehicle and game object at once, refills its health and skills,
 * shows the car, ends any slow motion and cuts its speed, then calls PutUpShield and, as the last
 * step, LogUse. Amounts come from the game config, and a missing config counts as 0 for each of
 * them. Parts the player doesn't have, such as rockets or shields, are skipped.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Revival;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Rules.Race;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Race;

/// <summary>
/// Brings the player back after the revive was taken: full health, a few rockets and shields more, a fresh power
/// shield, and the car shown again at a slightly reduced speed.
/// </summary>
public sealed class ReviveUseSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    /// <summary>Share of the speed a car keeps on revival, in arenas and elsewhere.</summary>
    public const float ArenaSpeedKept = 0.75f;
    /// <summary>
    /// Used for every place that isn't an arena, and also when the place isn't known.
    /// </summary>
    public const float RaceSpeedKept = 0.9f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ReviveUseSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        // All three components are required because Execute reads vehicle and gameObj without
        // checking for them.
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.GameObj));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.UseRevive.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_players.GetEntities(_buffer).Count == 0)
        {
            // Reported, not thrown: an error out of a system would stop the whole frame.
            Debug.LogError("NO PLAYER GROUP");
            return;
        }
        Debug.Log("player use revive ok");
        var player = _buffer[0];
        var config = SCRGameConfig.Of(_game);

        if (player.hasHealth)
            player.ReplaceHealth(player.health.maxValue, player.health.maxValue);

        if (player.hasRocketsSkill)
        {
            var rockets = player.rocketsSkill;
            // The gift stops at the limit: with 4 rockets, a limit of 5 and a gift of 3, the sum 7
            // is cut to 5. A player already above the limit, say 6 of 5, keeps the 6, since
            // clamping would take a rocket away.
            var count = rockets.RocketsCount < rockets.RocketsLimit
                ? Math.Clamp(rockets.RocketsCount + (config?.addReviveRocket ?? 0), 0, rockets.RocketsLimit)
                : rockets.RocketsCount;
            player.ReplaceRocketsSkill(count, rockets.RocketsLimit);
        }

        player.gameObj.go?.SetActive(true);
        player.isDead = false;

        var controller = player.vehicle.controller;
        // Removing the timer alone would leave the car's acceleration as the slow motion set it,
        // so it is put back to 1 here.
        if (player.hasTimerCarSlowmo)
        {
            player.RemoveTimerCarSlowmo();
            controller?.SetAcceleration(1f);
        }
        // A car without a controller or body keeps its state. Otherwise the velocity is scaled and
        // its direction kept: a speed of 40 becomes 30 in an arena and 36 elsewhere.
        if (controller?.Rigid is { } body)
        {
            var arena = _contexts.global.hasWhereAmINow && _contexts.global.whereAmINow.place == ETypeWhereAmINow.Arena;
            body.velocity *= arena ? ArenaSpeedKept : RaceSpeedKept;
        }

        PutUpShield(player, config?.timeShield ?? 0f);

        if (player.hasShieldsSkill)
        {
            // Unlike the rockets, the shield count is raised without a limit. The component is
            // written back through ReplaceComponent so that the change counts as a replacement.
            var shields = player.shieldsSkill;
            shields.ShieldsCount += config?.countAddShield ?? 0;
            player.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
        }

        player.isDisabled = false;
        LogUse();
    }

    /// <summary>
    /// A fresh power shield from the pool, following the car. The old one is switched off and removed first, so
    /// that its animation stops listening to the car before the new one starts.
    /// </summary>
    private void PutUpShield(GameEntity player, float time)
    {
        if (player.hasPowerShield)
        {
            // The object is hidden only if the controller is a Component; the PowerShield
            // component is removed in either case.
            if (player.powerShield.controller is { } old)
            {
                EntityExtensions.Controllers.DisableShield(old);
                ((object)old as Component)?.gameObject.SetActive(false);
            }
            player.RemovePowerShield();
        }
        // Without a transform to follow, the method ends after the old shield is gone, and the
        // player has none.
        var target = player.gameObj.goTransform;
        if (target == null)
            return;
        var element = Pool.Spawn(ETypePoolElement.PowerShield, target.position);
        var components = element.Components;
        // The pool element's components are read by position: the controller first, the animation
        // second. If the first is missing or of another type, the shield is added with a null
        // controller.
        var controller = components is { Count: > 0 } ? (object?)components[0] as PowerShieldController : null;
        if (components is { Count: > 1 } && components[1] is { } animation)
        {
            // Listeners are registered before AddPowerShield below, so they are in place when the
            // component appears.
            if (animation is IPowerShieldListener added)
                player.AddPowerShieldListener(added);
            if (animation is IPowerShieldRemovedListener removed)
                player.AddPowerShieldRemovedListener(removed);
        }
        player.AddPowerShield(controller, time, time);
        // The shield's object gets an entity of its own, because the player's GameObj already
        // holds the car. The zero vector keeps the shield centred on the car.
        var follower = _contexts.game.CreateEntity();
        follower.AddGameObj(element.Go, element.Go.transform);
        follower.AddObjectFollow(target, System.Numerics.Vector3.Zero);
    }

    /// <summary>
    /// Logs one event, for the first mode that matches, and none if no mode is set. Level ids are
    /// raised by one: idLevel 4 is sent as "005" for the main mission and "05" for the arena.
    /// </summary>
    private void LogUse()
    {
        var global = _contexts.global;
        var analytics = RaceAnalytics.Current;
        if (global.hasMainMission)
            analytics.LogEvent("Use Revive", "Main Mission", (global.mainMission.idLevel + 1).ToString("000", CultureInfo.InvariantCulture));
        else if (global.hasDayliTournament)
        {
            // The day is read only while the progress is open; otherwise it counts as 0 and is
            // logged as 1.
            var daily = global.dayliTournament;
            var day = _game.Progress.IsOpen ? _game.Progress.DailyTournamentsData.GetTournament(daily.idTournamnet).dayPlay : 0;
            analytics.LogEvent("Use Revive", "Daily Tournament", RaceAnalytics.Number(day + 1) + "_"
                + RaceAnalytics.Number(daily.idTournamnet) + "_" + RaceAnalytics.Number(daily.idLevel + 1));
        }
        else if (global.hasEndless)
            analytics.LogEvent("Use Revive", "Endless",
                RaceAnalytics.Number(global.endless.idTournament) + "_" + RaceAnalytics.Number(global.endless.idLevel + 1));
        else if (global.hasArenaMission)
            analytics.LogEvent("Use Revive", "Arena", (global.arenaMission.idLevel + 1).ToString("00", CultureInfo.InvariantCulture));
    }
}
