/*
 * Checks how the career, the events, the arena and the super levels find their missions and
 * rewards. Most tests write small JSON files into a ConfigFixture and read them through the
 * configurations' static Instance, so the files must exist before the first access. Rewards can
 * come from the configuration itself or from a separate reward text, and several tests pin down
 * which of the two wins. The last two tests leave the made-up data and check the shipped game data
 * for consistency.
 */
using Quillo.Shared.Config;
using Quillo.Features.Arena;
using static Quillo.Shared.Config.SCRMainMissionConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class CareerConfigTests
{
    /// <summary>
    /// Builds the JSON of one reward. The index is what GetReward searches by; the amount tells
    /// apart rewards that share an index.
    /// </summary>
    private static string Reward(int index, int money) =>
        "{ \"indexReward\": " + index + ", \"standartReward\": { \"type\": \"basic\", \"reward\": { \"$type\": \"LevelBasicReward\", \"items\": [ { \"reward\": \"money\", \"value\": " + money + " } ] } } }";

    /// <summary>
    /// Two stages: the first holds chapter One and the boss chapter, the second chapter Two. One
    /// and Boss share chapter id 1 and mission 1, so lookups have to choose between them. Only One
    /// has a reward text, with indexes 5 and 6 against its own 0. The caller disposes the fixture.
    /// </summary>
    private static ConfigFixture TwoChapters()
    {
        var data = ConfigFixture.Empty();
        data.Write("Chapters/One", "{ \"$type\": \"SCRChapterItemConfig\", \"idChapter\": 1, \"missions\": [ { \"idMission\": 0 }, { \"idMission\": 1 } ], \"rewardAfterMissions\": [ " + Reward(0, 1) + " ] }");
        data.Write("Chapters/Two", "{ \"$type\": \"SCRChapterItemConfig\", \"idChapter\": 2, \"missions\": [ { \"idMission\": 2 } ], \"rewardAfterMissions\": [ " + Reward(0, 2) + " ] }");
        data.Write("Chapters/Boss", "{ \"$type\": \"SCRBossChapterItemConfig\", \"idChapter\": 1, \"missions\": [ { \"idMission\": 1 }, { \"idMission\": 7 } ] }");
        data.Write("Json/MainMissionRewards/One", "[ " + Reward(5, 50) + ", " + Reward(6, 60) + " ]");
        data.Write(ResourcePath, """
            { "$type": "SCRMainMissionConfig", "chapterMissionPack": [
              { "careerItems": [ { "chapterType": "careerChapter", "chapterConfig": "Chapters/One" },
                                 { "chapterType": "bossChapter", "chapterConfig": "Chapters/Boss" } ] },
              { "careerItems": [ { "chapterType": "careerChapter", "chapterConfig": "Chapters/Two" } ] } ] }
            """);
        return data;
    }

    [Fact]
    public void Loading_the_career_reads_each_chapter_reward_text_and_keeps_the_own_rewards_without_one()
    {
        using var data = TwoChapters();
        var career = Instance!;
        var one = career.GetChapter(ETypeChapter.careerChapter, 1)!;
        // The reward text replaces the chapter's own rewards and is not merged with them, which is
        // why reward 0 is gone below.
        Assert.Equal(new[] { 5, 6 }, one.rewardAfterMissions.ConvertAll(r => r.indexReward));
        Assert.Equal(60, Assert.IsType<LevelBasicReward>(one.GetReward(6)!.standartReward.reward).Reward!.value);
        Assert.Null(one.GetReward(0));
        Assert.Equal(0, career.GetChapter(ETypeChapter.careerChapter, 2)!.GetReward(0)!.indexReward);
        // Boss and Two have no reward text, and that is not logged as an error.
        Assert.Empty(data.Sink.Entries);

        data.Write("Json/MainMissionRewards/One", "[ " + Reward(9, 90) + " ]");
        // Loaded configurations are kept, so new text alone changes nothing. The reward text, the
        // chapter that took it in and the career that holds the chapter all have to be unloaded
        // before Instance reads again.
        ConfigAssets.Unload("Json/MainMissionRewards/One");
        ConfigAssets.Unload("Chapters/One");
        ConfigAssets.Unload(ResourcePath);
        Assert.Equal(9, Instance!.GetChapter(ETypeChapter.careerChapter, 1)!.rewardAfterMissions[0].indexReward);
    }

    [Fact]
    public void Career_lookups_search_stage_by_stage_and_career_before_boss()
    {
        using var data = TwoChapters();
        var career = Instance!;
        // Mission 1 is in both One and Boss, and the career chapter wins; mission 7 is only in
        // Boss.
        Assert.Equal("One", career.GetMainCareerChapterByIdMission(1)!.name);
        Assert.Equal(ETypeChapter.careerChapter, career.GetTypeChapterByIdCareerMission(1));
        Assert.Equal("Boss", career.GetMainCareerChapterByIdMission(7)!.name);
        Assert.Equal(ETypeChapter.bossChapter, career.GetTypeChapterByIdCareerMission(7));
        Assert.Null(career.GetMainCareerChapterByIdMission(99));
        // An unknown mission still gives careerChapter as its type, so only the null chapter above
        // shows that it was not found.
        Assert.Equal(ETypeChapter.careerChapter, career.GetTypeChapterByIdCareerMission(99));
        Assert.Equal(new[] { "One", "Boss", "Two" }, career.GetAllCareerChapterConfigs.ConvertAll(c => c.name));
        // 2 + 2 + 1 = 5: mission 1 counts twice, once for each chapter that lists it.
        Assert.Equal(5, career.GetAllCareerMission.Count);
        Assert.Equal(0, career.GetSizeMissionBeforeChapter(1));
        // Only career chapters count: the two missions of One come before chapter 2, without the
        // boss's two. Chapter 3 does not exist and gives the full 2 + 1 = 3.
        Assert.Equal(2, career.GetSizeMissionBeforeChapter(2));
        Assert.Equal(3, career.GetSizeMissionBeforeChapter(3));
        // The stage's own list is handed out, not a copy, so changing the result changes the
        // career. A stage past the end gives an empty list instead of null.
        Assert.Same(career.chapterMissionPack[1].careerItems, career.GetChaptersStage(1));
        Assert.Empty(career.GetChaptersStage(2));
        Assert.Empty(career.GetAllEventMission);
        // Two rewards from One's text, none from Boss and one of Two's own.
        Assert.Equal(3, career.GetAllChapterRewards.Count);
    }

    /// <summary>
    /// The days hold 3, 2 and 4 missions, so they start at numbers 0, 3 and 5. Number 4 is 4 - 3 =
    /// 1 within day two, and 8 is 8 - 5 = 3 within day three. There are nine missions, so 9 is the
    /// first number without one.
    /// </summary>
    [Theory]
    [InlineData(0, "d1m0")]
    [InlineData(2, "d1m2")]
    [InlineData(4, "d2m1")]
    [InlineData(5, "d3m0")]
    [InlineData(8, "d3m3")]
    [InlineData(9, null)]
    public void Event_missions_are_numbered_across_the_days(int number, string? level)
    {
        var chapter = new SCREventChapterItemConfig();
        var counts = new[] { 3, 2, 4 };
        for (var d = 0; d < counts.Length; d++)
        {
            var day = new SCREventChapterItemConfig.EventPlayDayMission { day = d + 1 };
            for (var m = 0; m < counts[d]; m++)
            {
                day.missions.Add(new SCREventChapterItemConfig.MissionConfigItem { levelConfig = new SCRLevelConfig { name = "d" + (d + 1) + "m" + m } });
            }
            chapter.missionPackItem.Add(day);
        }
        Assert.Equal(level, chapter.GetMission(number)?.name);
        Assert.Equal(level is not null, chapter.HasMission(number));
        Assert.Equal(9, chapter.AllChapterEventMission.Count);
    }

    [Fact]
    public void The_events_gather_each_event_reward_after_their_own_in_chapter_order()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Events/A", "{ \"$type\": \"SCREventChapterItemConfig\", \"idChapter\": 4, \"openEventAfter\": { \"$type\": \"OpenAfterPlayerLevel\", \"afterLvl\": 3 } }");
        data.Write("Events/B", "{ \"$type\": \"SCREventChapterItemConfig\", \"idChapter\": 5, \"rewardAfterMissions\": [ " + Reward(30, 1) + " ] }");
        data.Write("Json/MainMissionRewards/A", "[ " + Reward(20, 1) + ", " + Reward(21, 1) + " ]");
        data.Write(SCREventsConfig.ResourcePath, "{ \"$type\": \"SCREventsConfig\", \"chapterItems\": [ \"Events/A\", \"Events/B\" ], \"rewards\": [ " + Reward(10, 1) + " ] }");
        var events = SCREventsConfig.Instance!;
        // The events' own reward 10 comes first, then 20 and 21 from the text of A, then 30, which
        // B carries itself.
        Assert.Equal(new[] { 10, 20, 21, 30 }, events.rewards.ConvertAll(r => r.indexReward));
        Assert.Equal(21, events.GetReward(21)!.indexReward);
        Assert.Null(events.GetReward(99));
        Assert.Equal(3, Assert.IsType<OpenAfterPlayerLevel>(events.GetEventChapter(4)!.openEventAfter).afterLvl);
        Assert.Null(events.GetEventChapter(6));
        Assert.Same(events, SCREventsConfig.Instance);
        // Reading Instance again must not gather the rewards a second time, so the count stays at
        // four.
        Assert.Equal(4, events.rewards.Count);
    }

    [Fact]
    public void Arena_days_are_found_by_tournament_and_day_with_minus_one_for_the_tutorial()
    {
        var arena = new SCRArenaMissionsConfig
        {
            tournamentItems = { new SCRArenaMissionsConfig.ArenaTournamentItem { daysPack = { new(), new() } } },
            tutorialArenaItem = new SCRArenaMissionsConfig.ArenaTournamentItem { daysPack = { new() } },
        };
        // Tournament -1 stands for the tutorial; other numbers are positions in tournamentItems. A
        // day or tournament past its list gives null.
        Assert.Same(arena.tutorialArenaItem.daysPack[0], arena.GetDayPack(-1, 0));
        Assert.Same(arena.tournamentItems[0].daysPack[1], arena.GetDayPack(0, 1));
        Assert.Null(arena.GetDayPack(0, 2));
        Assert.Null(arena.GetDayPack(1, 0));
        Assert.Null(arena.GetTournament(1));
        Assert.Null(arena.GetDayTutorial(1));
        // An empty list of play days means the tournament plays on no day, not on all of them.
        Assert.False(arena.tournamentItems[0].PlaysOn(DayOfWeek.Monday));
        arena.tournamentItems[0].playDays.Add(DayOfWeek.Monday);
        Assert.True(arena.tournamentItems[0].PlaysOn(DayOfWeek.Monday));
    }

    [Fact]
    public void A_super_level_reads_its_rewards_from_its_event_folder()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Season/Day1", "{ \"$type\": \"SCRSuperLevel\", \"day\": 1, \"_nameParentCnf\": \"Spring\", \"_subLevels\": [ { \"$type\": \"SCRLevelConfig\" } ], \"rewardAfterMission\": [ " + Reward(1, 1) + " ] }");
        var day = ConfigAssets.Load<SCRSuperLevel>("Season/Day1")!;
        day.ReadJson();
        // No reward text exists yet, so the level keeps the reward written in its own file.
        Assert.NotNull(day.GetReward(1));
        // The folder comes from _nameParentCnf, here Spring. ReadJson has to be called again to
        // take the text in, and then reward 1 gives way to reward 2.
        data.Write("Json/SeasonEventRewards/Spring/Day1", "[ " + Reward(2, 1) + " ]");
        day.ReadJson();
        Assert.Null(day.GetReward(1));
        Assert.NotNull(day.GetReward(2));
        Assert.NotNull(day.GetSubLevelConfig(0));
        // The level has one sub-level, so 1 and -1 are both outside and give null.
        Assert.Null(day.GetSubLevelConfig(1));
        Assert.Null(day.GetSubLevelConfig(-1));
    }

    [Fact]
    public void Every_shipped_chapter_reward_opens_after_a_mission_of_its_own_chapter()
    {
        // A reward naming a mission its chapter does not hold can never open (its box stays shut for good).
        using var data = ConfigFixture.GameData();
        var chapters = Instance!.GetAllChaptersMission;
        // Without this check the loops below would pass on data that holds no chapter rewards at
        // all.
        Assert.Contains(chapters, c => c.rewardAfterMissions.Count > 0);
        foreach (var chapter in chapters)
        {
            foreach (var reward in chapter.rewardAfterMissions)
            {
                Assert.True(chapter.HasMission(reward.openAfterMission),
                    $"{chapter.name}: a reward opens after mission {reward.openAfterMission}, which the chapter does not hold");
            }
        }
    }

    [Fact]
    public void The_game_career_starts_with_a_chapter_of_real_levels()
    {
        using var data = ConfigFixture.GameData();
        var career = Instance!;
        var first = career.GetChapter(ETypeChapter.careerChapter, 0)!;
        Assert.NotEmpty(first.missions);
        foreach (var mission in career.GetAllCareerMission)
        {
            // A mission without a level configuration fails here too, as reading its scene name
            // would throw.
            Assert.False(string.IsNullOrEmpty(mission.levelConfig!.sceneName));
        }
        Assert.NotEmpty(first.rewardAfterMissions);
        Assert.Single(SCRAllTutorialConfig.Instance!.rewards);
        Assert.NotNull(SCRAllTutorialConfig.Instance!.GetItem(0).config);
        // Each chapter's eight races (six, its boss's and its car's), then the training lessons.
        Assert.Equal(8 + 8 + 1, SCRAllLevelConfig.Instance!.AllLevels.Count);
        // The log is checked last so that it covers the configurations loaded by the lines above.
        Assert.Empty(data.Sink.Entries);
    }
}
