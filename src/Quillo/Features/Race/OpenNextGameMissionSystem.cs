using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Progress;

namespace Quillo.Features.Race;

/// <summary>
/// After a won career race: the mission is won and the next one opens, the menu learns which chapter to show on the
/// way back, and now and then the player is asked for a rating.
/// </summary>
public sealed class OpenNextGameMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly GlobalContext _global;

    public OpenNextGameMissionSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _global = contexts.global;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) =>
        _global.hasMainMission && entity.hasCheckWinStarOrCup && entity.checkWinStarOrCup.win;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        var id = _global.mainMission.idLevel;
        var missions = _game.Progress.MainMissionsData;
        missions.GetLevel(id).won = true;
        missions.GetLevel(id + 1).isOpen = true;

        var (open, chapterId, type) = ChapterState(_game, id);
        _global.ReplaceCrossmenuLoadMainMission(open, chapterId, type);

        var won = missions.LevelWin;
        var progress = _game.Progress.ProgressData;
        if (won == 5 || (won % 7 == 0 && won != 7 && !progress.useRateUs))
            progress.showRateUs = true;
        Helper.CheckMainMissionRewards(_game);
    }

    /// <summary>Whether the mission's chapter still has missions to win or boxes to take, its id and kind.</summary>
    public static (bool Open, int ChapterId, SCRMainMissionConfig.ETypeChapter Type) ChapterState(int missionId) =>
        ChapterState(QuilloGame.Current, missionId);

    /// <summary>The same, in <paramref name="game"/>'s table and record.</summary>
    public static (bool Open, int ChapterId, SCRMainMissionConfig.ETypeChapter Type) ChapterState(QuilloGame game, int missionId)
    {
        var config = SCRMainMissionConfig.Of(game);
        var chapter = config?.GetMainCareerChapterByIdMission(missionId);
        if (config == null || chapter == null)
            return (false, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        var missions = game.Progress.MainMissionsData;
        var won = 0;
        foreach (var mission in chapter.missions)
            if (missions.GetLevel(mission.idMission).won)
                won++;
        var taken = 0;
        foreach (var reward in chapter.rewardAfterMissions)
            if (missions.GetReward(reward.indexReward).takeStandart)
                taken++;
        var open = won < chapter.missions.Count || taken < chapter.rewardAfterMissions.Count;
        return (open, chapter.idChapter, config.GetTypeChapterByIdCareerMission(missionId));
    }
}
