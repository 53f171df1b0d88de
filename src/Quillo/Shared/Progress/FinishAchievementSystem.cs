/*
 * Pushes stored achievement totals to the platform services when a CheckAchievement component is
 * added to a back-end entity. Execute walks a fixed list of kinds and hands each to the static
 * CheckAndRequestAchievement, which needs only a game and a kind, so it can also be called without
 * this system. Totals are read here, never changed.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>When the player leaves a race's result, the race-related achievement totals go to the platform.</summary>
public sealed class FinishAchievementSystem : ReactiveSystem<BackEndEntity>
{
    private readonly Contexts _context;
    private readonly Quillo.Game.QuilloGame _game;

    private readonly SCRAchievementConfig.ETypeAchievement[] _achievements =
    {
        SCRAchievementConfig.ETypeAchievement.FinishFirst,
        SCRAchievementConfig.ETypeAchievement.killEnemies,
        SCRAchievementConfig.ETypeAchievement.KillRam,
        SCRAchievementConfig.ETypeAchievement.KomboKill,
        SCRAchievementConfig.ETypeAchievement.MakeFlips,
        SCRAchievementConfig.ETypeAchievement.SecDrift,
        SCRAchievementConfig.ETypeAchievement.SecSlipstrim,
        SCRAchievementConfig.ETypeAchievement.UseBooster,
        SCRAchievementConfig.ETypeAchievement.UseRocket,
    };

    public FinishAchievementSystem(Contexts context, Quillo.Game.QuilloGame game) : base(context.backEnd)
    {
        _context = context;
        _game = game;
    }

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.CheckAchievement.Added());

    protected override bool Filter(BackEndEntity entity) => true;

    protected override void Execute(List<BackEndEntity> entities)
    {
        // The loop runs over kinds, not entities: several triggers collected together still give
        // one report per kind.
        foreach (var kind in _achievements)
        {
            CheckAndRequestAchievement(_game, kind);
        }
    }

    /// <summary>Reports the total of a kind stored by <paramref name="game"/>, rounded down, to the platform's achievements.</summary>
    public static void CheckAndRequestAchievement(Quillo.Game.QuilloGame game, SCRAchievementConfig.ETypeAchievement kind)
    {
        var progress = game.Progress;
        var item = progress.Config.Achievement((int)kind);
        // A kind with no configured achievement has no id to look its total up by, so nothing is
        // reported.
        if (item is null)
        {
            return;
        }
        var total = progress.GameAchievementsData.GetAchievement(item.Id).value;
        // The running total is sent, not the gain since the last report; a stored 12.9 goes out as
        // 12.
        progress.Services.ReportAchievement(kind, (int)MathF.Floor(total));
    }
}
