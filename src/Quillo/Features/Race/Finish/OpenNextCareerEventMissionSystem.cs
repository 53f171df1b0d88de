using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Race.Finish;

/// <summary>
/// After a won mission of a career event: the mission is stored as won, reward boxes whose missions are all won
/// open, and the main menu learns whether the event still has something waiting.
/// </summary>
public sealed class OpenNextCareerEventMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly SCREventsConfig? _events;

    /// <param name="events">The events' configuration; the game's own when not given.</param>
    public OpenNextCareerEventMissionSystem(Contexts contexts, QuilloGame game, SCREventsConfig? events = null) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _events = events;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.global.hasCareerEvent && entity.hasCheckWinStarOrCup && entity.checkWinStarOrCup.win;

    protected override void Execute(List<GameEntity> entities)
    {
        var career = _contexts.global.careerEvent;
        var config = (_events ?? SCREventsConfig.Of(_game))?.GetEventChapter(career.idEvents);
        if (config == null || !_game.Progress.IsOpen)
            return;
        var record = _game.Progress.ChapterEventsData.GetEvent(career.idEvents);
        record.GetLevel(career.idMission).won = true;

        var waiting = MissionWaiting(config, record);
        var untaken = false;
        var rewards = config.rewardAfterMissions;
        for (var k = 0; k < rewards.Count; k++)
        {
            var last = rewards[k].openAfterMission;
            if (!AllWon(record, FirstMission(rewards, k), last))
                continue;
            var box = record.GetReward(k);
            box.open = true;
            if (!box.takeStandart)
                untaken = true;
        }
        _contexts.global.ReplaceCrossmenuLoadEventMission(waiting || untaken, career.idEvents);
    }

    /// <summary>Some mission of a day already reached is not won yet.</summary>
    public static bool MissionWaiting(SCREventChapterItemConfig config, ProgressCokies.ChapterEventItem record)
    {
        var id = 0;
        foreach (var day in config.missionPackItem)
        {
            foreach (var unused in day.missions)
            {
                if (day.day <= record.dayPlay && !record.GetLevel(id).won)
                    return true;
                id++;
            }
        }
        return false;
    }

    /// <summary>
    /// The first mission reward box <paramref name="k"/> stands for: one past the greatest last mission of the boxes
    /// from the second up to the one before it; 0 when there are none.
    /// </summary>
    public static int FirstMission(List<LevelReward> rewards, int k)
    {
        var greatest = -1;
        for (var j = 1; j < k; j++)
            greatest = Math.Max(greatest, rewards[j].openAfterMission);
        return greatest < 0 ? 0 : greatest + 1;
    }

    private static bool AllWon(ProgressCokies.ChapterEventItem record, int first, int last)
    {
        for (var id = first; id <= last; id++)
        {
            if (!record.GetLevel(id).won)
                return false;
        }
        return true;
    }
}
