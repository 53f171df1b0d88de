using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Storage;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using Quillo.Progress;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A career played chapter by chapter: the career's strip and the chapter list as a player reaches them, and the
/// stored saves a journey may start from instead of playing the chapters before (each written by a journey that
/// played them, from the data folder of the game it quit, and loaded by the game's own start-up).
/// </summary>
public abstract class ChapterRunJourneyTest : CareerRunJourneyTest
{
    /// <summary>The stored save of a player who has won every race of chapter 1 and beaten its boss, and taken their rewards.</summary>
    protected const string ChapterOneWon = "chapter-1-won";

    // The stored saves, beside the tests.
    private static string SaveFolder(string name) => Path.Combine(AppContext.BaseDirectory, "Journeys", "Saves", name);

    // The files of a player's data folder that hold what is played (the preferences and the progress in them); the
    // logs and the analytics a session writes are its own.
    private static readonly string[] Kept = { PreferenceStore.DefaultFileName };

    protected static SCRChapterItemConfig Chapter(int id) => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, id)!;

    protected static SCRChapterItemConfig.ChapterMissionItem Boss(int id) => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, id)!.missions[0];

    /// <summary>
    /// Puts stored save <paramref name="name"/> in the journey's data folder and starts the game on it on the journey's
    /// day, up to the menu's main panel, as a player who comes back to the game.
    /// </summary>
    protected void StartOnTheSave(string name)
    {
        foreach (var file in Kept)
            File.Copy(Path.Combine(SaveFolder(name), file), Path.Combine(DataFolder, file), overwrite: true);
        StartGame(Day);
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }

    /// <summary>Writes the quit game's data folder to <paramref name="to"/>, to be stored as a save journeys start from.</summary>
    protected void WriteTheSave(string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Kept)
            File.Copy(Path.Combine(DataFolder, file), Path.Combine(to, file), overwrite: true);
    }

    /// <summary>
    /// What a data folder's save keeps of the career of chapters 1 to <paramref name="chapters"/>, one line a record:
    /// each race and boss won or not, each reward taken or not, each chapter complete or not, and the player's level.
    /// </summary>
    protected static List<string> CareerIn(string folder, int chapters)
    {
        var career = Part<ProgressCokies.LevelMission>(folder, "_mainMission");
        var progress = Part<ProgressCokies.Progress>(folder, "_progress");
        var lines = new List<string>();
        for (var id = 0; id < chapters; id++)
        {
            var chapter = Chapter(id);
            foreach (var mission in chapter.missions.Append(Boss(id)))
                lines.Add("mission " + mission.idMission + (career.GetLevel(mission.idMission).won ? " won" : " not won"));
            var bossRewards = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, id)!.rewardAfterMissions;
            foreach (var reward in chapter.rewardAfterMissions.Concat(bossRewards))
                lines.Add("reward " + reward.indexReward + (career.GetReward(reward.indexReward).takeStandart ? " taken" : " not taken"));
            lines.Add("chapter " + (id + 1) + (career.chapters.GetChapter(id).completeChapter ? " complete" : " not complete"));
        }
        lines.Add("player level " + progress.PlayerLvl);
        return lines;
    }

    /// <summary>The career the stored save <paramref name="name"/> keeps, as <see cref="CareerIn"/> gives it.</summary>
    protected static List<string> CareerInTheSave(string name, int chapters) => CareerIn(SaveFolder(name), chapters);

    private static T Part<T>(string folder, string name) where T : class
    {
        var key = ProgressCokies.KeyOf(typeof(ProgressCokies).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!);
        var saved = new PreferenceStore(folder, new Quillo.Engine.Logging.Log(writeToConsole: false)).GetString(key);
        return (T)ProgressXml.Read(saved, typeof(T))!;
    }

    protected static CareerMainMissionItem CareerCard(int id) =>
        EngineObject.FindObjectsOfType<CareerMainMissionItem>().Single(item => item.ChapterConfig?.idChapter == id);

    protected static GUIChapterItem ListCard(int id) =>
        EngineObject.FindObjectsOfType<GUIChapterItem>().Single(item => item.Item?.idChapter == id);

    protected void ToTheCareer()
    {
        PutAwayTheMenusQuestions();
        Click("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
        Frames(30);
    }

    protected void ToTheChapterList()
    {
        ToTheCareer();
        Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map && Shows("Career missions won"), 60), "All chapters did not open: " + Screen);
        Frames(30);
    }

    /// <summary>The boss of chapter <paramref name="id"/> from its card on the career's strip, to its fight.</summary>
    protected void ToTheBossFight(int id)
    {
        ToTheCareer();
        var card = EngineObject.FindObjectsOfType<CareerBossMissionItem>().Single(item => item.ChapterConfig?.idChapter == id);
        Assert.True(RunUntil(() => Reachable(card._btn!), 120), "the boss card of chapter " + (id + 1) + " is not on screen: " + Screen);
        PressAt(card._btn!.gameObject);
        Assert.True(RunUntil(() => FindButton("Fight") != null, 60), "the boss card of chapter " + (id + 1) + " did not open its fight: " + Screen);
    }

    /// <summary>The career's missions won, as the main panel's player card and the chapter list's corner give them.</summary>
    protected (string Menu, string List) CareerCounts()
    {
        GoHome();
        AnswerTheMenu(home: true);
        PutAwayTheMenusQuestions();
        var menu = EngineObject.FindObjectOfType<GUIMenuPlayerCard>()!._careerTxt!;
        Assert.True(RunUntil(() => menu.text.Length > 0, 60), "the player card names no missions won");
        var onMenu = menu.text;
        ToTheChapterList();
        var list = EngineObject.FindObjectOfType<GUIChaptersMissionProgress>()!._progressTxt!.text;
        GoHome();
        AnswerTheMenu(home: true);
        return (onMenu, list);
    }
}
