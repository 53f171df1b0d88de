using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;

namespace Quillo.Progress;

/// <summary>
/// Folds the deeds reported during the frame into the stored achievement totals and marks an achievement whose
/// next step was reached, so its screen shows it. A report lives one frame: the cleanup destroys every report.
/// </summary>
public sealed class ChangeGameAchievementSystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    private readonly Contexts _context;
    private readonly ProgressCokies.GameProgress _progress;
    private readonly IGroup<GlobalEntity> _groupAchievement;
    private readonly List<GlobalEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly HashSet<SCRAchievementConfig.ETypeAchievement> _unconfigured = new();

    public ChangeGameAchievementSystem(Contexts context, Quillo.Game.QuilloGame game) : base(context.global)
    {
        _context = context;
        _progress = game.Progress;
        _groupAchievement = context.global.GetGroup(GlobalMatcher.ChangeGameAchievement);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ChangeGameAchievement.Added());

    protected override bool Filter(GlobalEntity entity) => entity.hasChangeGameAchievement;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            ChangeValues(entity.changeGameAchievement);
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _groupAchievement.GetEntities(_buffer))
        {
            entity.Destroy();
        }
    }

    /// <summary>
    /// Adds one report to its achievement's total. A kind with no configured achievement is reported once and its
    /// reports are skipped, so one bad kind cannot stop the other reports or the rest of the frame.
    /// </summary>
    public void ChangeValues(ChangeGameAchievementComponent values)
    {
        var item = _progress.Config.Achievement((int)values.type);
        if (item is null)
        {
            if (_unconfigured.Add(values.type))
            {
                _progress.Logger.Error($"No achievement is configured for {values.type}; its reports are skipped.");
            }
            return;
        }
        var record = _progress.GameAchievementsData.GetAchievement(item.Id);
        record.value += values.addValue;
        var step = record.level + item.IndexStart;
        if (record.level < item.CountStep && step >= 0 && step < item.Values.Count
            && record.value >= item.Values[step] && !record.showPopup && record.announcedSteps <= record.level)
        {
            record.showPopup = true;
            record.announcedSteps = record.level + 1;
        }
    }
}
