/*
 * Walks the missions of the career's first stage, plus the level for trying a car, and checks that
 * each can be played: its level file loads, its scene is registered and its pattern is listed.
 * Faults are collected as text rather than asserted one by one, so a single run reports them
 * together.
 */
using Quillo.Game.Scenes;
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Engine.Assets;

namespace Quillo.Tests.Shared.Config;

public sealed class FirstChapterLevelTests
{
    [Fact]
    public void Each_first_chapter_level_plays_in_a_level_file_that_exists_and_builds_as_a_keyed_scene()
    {
        using var data = ConfigFixture.GameData();
        // Scene names are registered before the loop, because KeyedAssets.Exists is asked about
        // them there.
        GameSceneList.Register(LevelScenes.Names);
        var career = SCRMainMissionConfig.Instance!;
        var levels = new List<(string Mission, SCRBaseLevelConfig? Level)>();
        foreach (var chapter in career.GetChaptersStage(0))
        {
            foreach (var mission in chapter.chapterConfig!.missions)
            {
                levels.Add((chapter.chapterConfig.name + " mission " + mission.idMission, mission.levelConfig));
            }
        }
        levels.Add(("try a car", career.tryCarConfig));
        // Guards against a walk that finds too few missions, which would let the checks below pass
        // on almost nothing.
        Assert.True(levels.Count >= 7);

        var problems = new List<string>();
        var scenes = new HashSet<string>();
        foreach (var (mission, level) in levels)
        {
            if (level is null || string.IsNullOrEmpty(level.sceneName))
            {
                problems.Add(mission + " names no level");
                // The remaining checks look things up by scene name, so a level without one is
                // reported once and skipped.
                continue;
            }
            try
            {
                var file = LevelLoader.Load(level.sceneName);
                // A file can load and still carry another level's name, for instance after being
                // copied.
                if (file.name != level.sceneName)
                {
                    problems.Add(mission + ": " + level.sceneName + " holds the level " + file.name);
                }
            }
            catch (LevelFileException e)
            {
                problems.Add(mission + ": " + e.Message);
            }
            if (!KeyedAssets.Exists(level.sceneName))
            {
                problems.Add(mission + ": no scene is registered as " + level.sceneName);
            }
            if (SCRPatternIconsConfig.Instance!.GetPatternName(level.sceneName, level.needPattern) is null)
            {
                problems.Add(mission + ": pattern " + level.needPattern + " of " + level.sceneName + " is not listed");
            }
            scenes.Add(level.sceneName);
        }
        Assert.Empty(problems);
        // The chapter travels through every setting the track builder ships.
        Assert.Equal(new SortedSet<string>(LevelScenes.Names), new SortedSet<string>(scenes));
        Assert.Empty(data.Sink.Entries);
    }
}
