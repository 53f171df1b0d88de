/*
 * Runs the revive countdown as a chain of component replacements: each new ReviveTime triggers the
 * system, which subtracts the frame's time and writes the value back, and that write triggers the
 * next step. When the time is used up it logs the refusal, raises ReviveTimeOver, which
 * ReviveTimeOverSystem turns into a lost race, and stores 0. ModeText builds the analytics label
 * for the current mode.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Revival;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Race;

/// <summary>
/// Counts the revive offer down on real time, so it runs while the race is slowed to a stop. A held countdown
/// stays where it is until someone replaces the time; at zero the offer is over.
/// </summary>
public sealed class ReviveTimeLeftSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ReviveTimeLeftSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ReviveTime.Added());

    /// <summary>
    /// The check for more than 0 ends the chain: the final write of 0 triggers the collector again
    /// but is rejected here, so the offer can't run out twice.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasReviveTime && entity.reviveTime.TimeLeft > 0f && _contexts.game.isActivedRevive;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        // Returning without a write breaks the chain, which is what holds the countdown.
        if (game.isStopReviveTimer)
            return;
        // A frame longer than the rest gives 0, not a negative time: 0.01 left minus 0.016 becomes
        // 0.
        var left = Math.Clamp(entities[0].reviveTime.TimeLeft - Time.unscaledDeltaTime, 0f, float.MaxValue);
        if (left > 0f)
        {
            game.ReplaceReviveTime(left);
            return;
        }
        RaceAnalytics.Current.LogEvent("Revive", "Revive", "No");
        RaceAnalytics.Current.LogAmplitudeEvent("Revive", ModeText(_contexts.global), "Death");
        game.CreateEntity().isReviveTimeOver = true;
        game.ReplaceReviveTime(0f);
    }

    /// <summary>
    /// The first mode component found decides the label. Ids are passed as stored, while
    /// ReviveUseSystem adds one to the level ids it logs.
    /// </summary>
    public static string ModeText(GlobalContext global)
    {
        if (global.hasMainMission)
            return "Main " + RaceAnalytics.Number(global.mainMission.idLevel);
        if (global.hasDayliTournament)
            return "Daily " + RaceAnalytics.Number(global.dayliTournament.idTournamnet) + " " + RaceAnalytics.Number(global.dayliTournament.idLevel);
        if (global.hasEndless)
            return "Battle " + RaceAnalytics.Number(global.endless.idTournament) + " " + RaceAnalytics.Number(global.endless.idLevel);
        if (global.hasArenaMission)
            return "Arena " + RaceAnalytics.Number(global.arenaMission.idLevel);
        return string.Empty;
    }
}
