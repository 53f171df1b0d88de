/*
 * Guards the shipped career data of chapter 2 by loading the real game files and comparing them
 * with chapter 1 and with the levels, patterns and texts they refer to. Chapter and stage ids
 * start at 0, so id 1 means chapter 2 throughout. The tests cover structure and numbering,
 * difficulty and pay, the experience needed to open the chapter, and the race names in two
 * languages. Where many races are checked, faults are mostly gathered or labelled with the level
 * name, so a failure points at the data to correct.
 */
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine.Assets;
using Quillo.Engine.Localization;
using Quillo.Features.Levels;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;

namespace Quillo.Tests.Shared.Config;

/// <summary>
/// The second stage of the career: chapter 2 with its boss and its car, raced on the shipped levels, a step harder
/// than chapter 1, numbered after it, opened by the level that winning chapter 1 gives, and named in both languages.
/// </summary>
public sealed class SecondChapterDataTests
{
    /// <summary>
    /// The id is zero-based: Career(0) is chapter 1 and Career(1) chapter 2. A missing chapter is
    /// not handled here and surfaces as a null reference in the caller.
    /// </summary>
    private static SCRChapterItemConfig Career(int id) => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, id)!;

    [Fact]
    public void The_second_stage_holds_chapter_2_its_boss_and_its_car_on_shipped_levels_numbered_after_chapter_1()
    {
        using var data = ConfigFixture.GameData();
        // Registers the scene names before LevelLoader.Load is asked for them further down.
        GameSceneList.Register(LevelScenes.Names);
        var career = SCRMainMissionConfig.Instance!;
        var stage = career.GetChaptersStage(1);
        Assert.Equal(new[] { ETypeChapter.careerChapter, ETypeChapter.bossChapter, ETypeChapter.carChapter }, stage.ConvertAll(c => c.chapterType));
        Assert.All(stage, c => Assert.Equal(1, c.ChapterId));
        var boss = (SCRBossChapterItemConfig)stage[1].chapterConfig!;
        var car = (SCRCarChapterItemConfig)stage[2].chapterConfig!;
        Assert.Equal(1, boss.openAfterChapter);
        Assert.Equal(1, car.openAfterChapter);
        Assert.True(boss.missions[0].levelConfig!.levelIsBoss);

        // The map numbers chapter 2's races on from chapter 1's: ids, like reward boxes, follow on without a gap.
        Assert.Equal(Career(0).missions.Count, career.GetSizeMissionBeforeChapter(1));
        // Mission ids are compared in the order the chapters list them, so a gap, a duplicate or
        // two swapped races all fail. With 12 races the list must read 0 to 11.
        var ids = career.GetAllChaptersMission.SelectMany(c => c.missions).Select(m => m.idMission).ToList();
        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
        // Reward boxes are sorted first, so their indexes must be unique and without gaps, but may
        // be spread over the chapters in any order.
        var boxes = career.GetAllChaptersMission.SelectMany(c => c.rewardAfterMissions).Select(r => r.indexReward).OrderBy(i => i).ToList();
        Assert.Equal(Enumerable.Range(0, boxes.Count), boxes);
        Assert.Equal(4, Career(1).rewardAfterMissions.Count);
        Assert.Equal(6, ((LevelCarReward)car.rewardAfterMissions[0].standartReward.reward!).carId);

        // Collected instead of asserted one by one, so a single run reports each broken level of
        // the stage.
        var problems = new List<string>();
        foreach (var chapter in stage)
        {
            foreach (var mission in chapter.chapterConfig!.missions)
            {
                var level = mission.levelConfig!;
                if (LevelLoader.Load(level.sceneName).name != level.sceneName || !KeyedAssets.Exists(level.sceneName))
                    problems.Add(level.LevelName + ": no shipped level " + level.sceneName);
                if (SCRPatternIconsConfig.Instance!.GetPatternName(level.sceneName, level.needPattern) is null)
                    problems.Add(level.LevelName + ": pattern " + level.needPattern + " of " + level.sceneName + " is not listed");
                if (level.GetEnemies.Length is 0 or > 4)
                    problems.Add(level.LevelName + ": " + level.GetEnemies.Length + " rivals at the start");
            }
        }
        Assert.Empty(problems);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void Chapter_2_is_a_step_harder_than_chapter_1_and_each_race_harder_than_the_last()
    {
        using var data = ConfigFixture.GameData();
        var first = Career(0).missions.ConvertAll(m => (SCRLevelConfig)m.levelConfig!);
        var second = Career(1).missions.ConvertAll(m => (SCRLevelConfig)m.levelConfig!);
        // The loop over both lists below uses one index for the two chapters, so their lengths
        // must match before the races are compared in pairs.
        Assert.Equal(first.Count, second.Count);
        // The margin of 500 applies to the averages; single races only have to beat the one before
        // them.
        Assert.True(second.Average(l => l.GetEnemiesRate()) > first.Average(l => l.GetEnemiesRate()) + 500);
        for (var i = 1; i < second.Count; i++)
            Assert.True(second[i].GetEnemiesRate() > second[i - 1].GetEnemiesRate(), second[i].LevelName + " is no harder than " + second[i - 1].LevelName);
        Assert.True(second[0].GetEnemiesRate() > first[0].GetEnemiesRate());
        // Each race pays more and teaches more than the same race of chapter 1.
        for (var i = 0; i < second.Count; i++)
        {
            Assert.True(second[i].winXp > first[i].winXp, second[i].LevelName);
            Assert.True(second[i].TaskValues[0].coinsReward > first[i].TaskValues[0].coinsReward, second[i].LevelName);
        }
        // The boss of chapter 2 is harder than chapter 1's, and the fully upgraded first car can still face every race.
        var rating = SCRRatingValues.Instance!;
        SCRBaseLevelConfig Boss(int id) => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, id)!.missions[0].levelConfig!;
        Assert.True(Boss(1).GetEnemiesRate() > Boss(0).GetEnemiesRate());
        // The boss is appended to the races so that the same limit holds for it: against the best
        // rank of car 0, no rating may come out as hard.
        foreach (var level in second.Append(Boss(1)))
            Assert.NotEqual(SCRRatingValues.ETypeMissionRank.hard, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, rating.MaxRankCar(Quillo.Game.QuilloGame.Current, 0), level.GetEnemiesRate()));
    }

    [Fact]
    public void Winning_chapter_1_gives_the_level_chapter_2_needs_and_one_race_short_of_it_does_not()
    {
        using var data = ConfigFixture.GameData();
        var thresholds = SCRPlayerLevel.Instance!.levels.ConvertAll(l => l.needStar);
        // Turns experience into a level by finding the last threshold reached, which needs the
        // thresholds in ascending order. With thresholds 0, 10 and 30, 12 stars reach index 1 and
        // so level 2; below the first threshold FindLastIndex gives -1 and the level is 0.
        int Level(int stars) => thresholds.FindLastIndex(t => t <= stars) + 1;
        var xp = Career(0).missions.ConvertAll(m => ((SCRLevelConfig)m.levelConfig!).winXp);
        var tutorial = SCRAllTutorialConfig.Instance!.GetItem(0).config!.winXp;
        var need = Career(1).needPlayLevel;
        // The first win of each race is the career's only experience; the tutorial may or may not have been raced.
        Assert.True(Level(xp.Sum()) >= need, "chapter 1 won gives level " + Level(xp.Sum()) + ", chapter 2 needs " + need);
        // The most experience a player can have with one race unwon: leaving out the race that
        // pays least and adding the tutorial. If even this stays under the needed level, leaving
        // out any other race does too.
        Assert.True(Level(xp.Sum() - xp.Min() + tutorial) < need, "chapter 2 opens before chapter 1 is won");
        // The car chapter must not ask for a lower level than the career chapter it belongs with.
        Assert.True(SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.carChapter, 1)!.needPlayLevel >= need);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    public void Every_race_of_chapter_2_is_named_in_the_language(string language)
    {
        using var data = ConfigFixture.GameData();
        var log = new List<string>();
        var localizer = new Localizer(language, log.Add);
        // One language is requested and one table must load; otherwise the names below would be
        // looked up in nothing.
        Assert.Equal(1, localizer.LoadFromResources(ConfigAssets.LoadText, new[] { language }));
        var missing = SCRMainMissionConfig.Instance!.GetChaptersStage(1)
            .SelectMany(c => c.chapterConfig!.missions)
            .Select(m => m.levelConfig!.LevelName)
            .Where(name => !localizer.TryGetString(name, out var words) || words.Length == 0)
            .ToList();
        Assert.Empty(missing);
        Assert.Empty(log);
    }
}
