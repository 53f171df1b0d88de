using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Settings;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The cloud folder as players with two computers meet it: set from the settings, written as they play, the other
/// computer's progress offered beside their own, kept or taken, and a folder or a copy the game cannot use refused.
/// </summary>
public sealed class CloudJourneys : JourneyTest
{
    // The folder the player's own sync tool keeps in step on both computers.
    private readonly string _sync = Directory.CreateTempSubdirectory("quillo-sync-").FullName;
    private ScriptedText _typing = new();

    private static string Screen => string.Join(" | ", VisibleTexts());

    private string CopyPath => Path.Combine(_sync, CloudFolderSaves.FileName);

    protected override void OnDispose()
    {
        try
        {
            Directory.Delete(_sync, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void ToTheMenu()
    {
        LeaveTheTutorialForTheMenu();
        _typing = new ScriptedText();
        EventSystem.current!.textInput = _typing;
    }

    private void ToTheAccountTab()
    {
        Click("Options");
        Frames(10);
        Click("ACCOUNT");
        Frames(5);
    }

    // The folder chooser from the Account tab, the path typed into its field (Enter opens it), USE THIS FOLDER.
    private void SetTheFolder(string typed)
    {
        Click("SET FOLDER");
        Assert.True(RunUntil(() => Shows("Choose a folder your own sync tool keeps"), 60), "no folder chooser: " + Screen);
        TypePath(typed);
        Click("USE THIS FOLDER");
        Frames(5);
    }

    private void TypePath(string typed)
    {
        var field = EngineObject.FindObjectOfType<CloudFolderWindow>()!._field!;
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(field.gameObject)));
        Frames(2);
        Assert.True(field.isFocused, "the folder field does not take the typing");
        for (var i = field.text.Length; i > 0; i--)
        {
            _typing.Press(UiKey.Backspace);
            Frames(1);
        }
        _typing.Type(typed);
        Frames(2 + typed.Length / 32);
        _typing.Press(UiKey.Enter);
        Frames(3);
        Assert.Equal(typed, field.text);
    }

    private static bool ChoiceShows => EngineObject.FindObjectOfType<GUICloudSave>()?.ActiveWindow == true;

    // The two rows of the choice, each as the five values it shows: level, coins, crystals, cars, won missions.
    private static (string Here, string There) Rows()
    {
        var window = EngineObject.FindObjectOfType<GUICloudSave>()!;
        static string Of(SaveItem row) => string.Join(" ", row.playerLvl!.text, row.money!.text, row.prem!.text, row.openCars!.text, row.winMission!.text);
        return (Of(window._currectSave!), Of(window._cloudSave!));
    }

    private static string Values(CloudSummary s) => string.Join(" ", s.Level, s.Coins, s.Crystals, s.OpenCars, s.WonMissions);

    private void CloseMessage()
    {
        Click("OK");
        Frames(5);
    }

    private void Wipe()
    {
        foreach (var entry in Directory.GetFileSystemEntries(DataFolder))
        {
            if (Directory.Exists(entry))
                Directory.Delete(entry, recursive: true);
            else
                File.Delete(entry);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    [Fact]
    public void Two_computers_share_a_cloud_folder_the_other_progress_is_offered_beside_this_one_kept_or_taken_and_stored()
    {
        // Computer A: a new player sets the synced folder; it is empty, so the progress here is written there.
        StartGame();
        ToTheMenu();
        ToTheAccountTab();
        Assert.True(Shows("Cloud folder") && Shows("Off"), "the Account tab shows no cloud folder row: " + Screen);
        SetTheFolder(_sync);
        Assert.True(Shows("A copy of your progress is kept there from now on"), Screen);
        CloseMessage();
        Assert.True(Shows(Path.GetFileName(_sync)), "the row does not show the folder: " + Screen);
        Assert.True(File.Exists(CopyPath));
        Tap(Key.Escape);
        Frames(20);
        // A won race is written to the folder when the player leaves its result.
        RaceCareerMission("1");
        var written = CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current);
        Assert.Equal(1, written.WonMissions);
        Assert.Equal(Values(written), Values(CloudFolderSaves.Read(CopyPath, out _)!.Summary()));
        // The level's rank reward comes after; the copy in the folder stays the one the race wrote.
        TakeLevelUps();
        var a = CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current);
        Quit();
        var computerA = Directory.CreateTempSubdirectory("quillo-computer-a-").FullName;
        CopyFolder(DataFolder, computerA);

        // Computer B, a fresh data folder: setting the same folder offers A's progress beside B's own.
        Wipe();
        StartGame();
        ToTheMenu();
        ToTheAccountTab();
        SetTheFolder(_sync);
        Assert.True(RunUntil(() => ChoiceShows, 60), "the choice did not open: " + Screen);
        Assert.True(Shows("ON THIS COMPUTER") && Shows("IN THE CLOUD FOLDER"), Screen);
        var b = CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current);
        Assert.NotEqual(written, b);
        Assert.Equal((Values(b), Values(written)), Rows());
        // No keeps B's progress and writes it to the folder; B's next start offers nothing.
        Click("KEEP THIS COMPUTER'S");
        Frames(10);
        Assert.False(ChoiceShows);
        Assert.Equal(b, CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current));
        Assert.Equal(Values(b), Values(CloudFolderSaves.Read(CopyPath, out _)!.Summary()));
        Restart();
        WaitForTheMenu();
        Frames(30);
        Assert.False(ChoiceShows, "B's own copy was offered back: " + Screen);
        Quit();

        // Computer A again: at start-up the menu offers the copy B wrote beside A's own; Yes takes it.
        Wipe();
        CopyFolder(computerA, DataFolder);
        Directory.Delete(computerA, recursive: true);
        StartGame();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => ChoiceShows && !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the menu did not offer the cloud copy: " + Screen);
        Frames(10);
        Assert.Equal((Values(a), Values(b)), Rows());
        Click("USE THE CLOUD COPY");
        WaitForTheMenu();
        Assert.Equal(b, CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current));
        Assert.True(Shows(b.Coins.ToString()), "the upper bar does not show the cloud's coins: " + Screen);
        // Nothing of A's progress is lost: it was backed up before the cloud copy replaced it.
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, CloudFolderSaves.BackupFolderName)));
        Assert.Equal(Values(a), Values(CloudFolderSaves.Read(backup, out _)!.Summary()));
        // Stored: a restart keeps the cloud's progress and offers nothing.
        Restart();
        WaitForTheMenu();
        Frames(30);
        Assert.False(ChoiceShows, Screen);
        Assert.Equal(b, CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current));
    }

    // The keys a keyboard presses for the characters of a path; each also comes as the typed character.
    private static Key KeyOf(char c) => c switch
    {
        '.' => Key.Period,
        '/' => Key.Slash,
        '-' => Key.Minus,
        '_' => Key.Minus,
        ',' => Key.Comma,
        '[' => Key.LeftBracket,
        ']' => Key.RightBracket,
        >= 'a' and <= 'z' => Key.A + (c - 'a'),
        >= 'A' and <= 'Z' => Key.A + (c - 'A'),
        >= '0' and <= '9' => Key.Digit0 + (c - '0'),
        _ => Key.None,
    };

    [Fact]
    public void A_path_with_full_stops_typed_key_by_key_is_taken_whole_and_used_and_the_options_stay_on_their_tab()
    {
        // A folder of the player's own in the game's data folder, with a full stop in its name.
        var folder = Path.Combine(DataFolder, "sync.folder");
        Directory.CreateDirectory(folder);
        StartGame();
        ToTheMenu();
        ToTheAccountTab();
        Click("SET FOLDER");
        Assert.True(RunUntil(() => Shows("Choose a folder your own sync tool keeps"), 60), "no folder chooser: " + Screen);
        var field = EngineObject.FindObjectOfType<CloudFolderWindow>()!._field!;
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(field.gameObject)));
        Frames(2);
        for (var i = field.text.Length; i > 0; i--)
        {
            _typing.Press(UiKey.Backspace);
            Frames(1);
        }
        // As a keyboard types: each key goes down with its character, the full stop (a tab key) among them.
        foreach (var c in folder)
        {
            var key = KeyOf(c);
            if (key != Key.None) Input.Press(key);
            _typing.Type(c.ToString());
            Frames(1);
            if (key != Key.None) Input.Release(key);
            Frames(1);
        }
        Assert.Equal(folder, field.text);
        Assert.True(field.isFocused, "the typing stopped in the middle of the path");
        Assert.Equal(Quillo.Features.Settings.SettingsTab.Account, EngineObject.FindObjectOfType<Quillo.Features.Settings.GUISettingsWindow>()!.OpenedTab);
        _typing.Press(UiKey.Enter);
        Frames(3);
        Click("USE THIS FOLDER");
        Frames(5);
        Assert.True(Shows("A copy of your progress is kept there from now on"), Screen);
        Assert.True(File.Exists(Path.Combine(folder, CloudFolderSaves.FileName)), "nothing was written to " + folder);
        CloseMessage();
        Assert.Equal(Quillo.Features.Settings.SettingsTab.Account, EngineObject.FindObjectOfType<Quillo.Features.Settings.GUISettingsWindow>()!.OpenedTab);
        Assert.True(Shows("sync.folder"), "the row does not show the folder: " + Screen);
    }

    [Fact]
    public void A_folder_or_a_copy_the_game_cannot_use_is_refused_with_the_reason_and_nothing_changes()
    {
        StartGame();
        ToTheMenu();
        ToTheAccountTab();
        // With no folder set the search says so.
        Click("LOAD");
        Assert.True(RunUntil(() => Shows("Set a cloud folder first"), 30), Screen);
        CloseMessage();

        // What is not a usable folder is refused in the chooser, which stays open.
        Click("SET FOLDER");
        Assert.True(RunUntil(() => Shows("Choose a folder your own sync tool keeps"), 60), Screen);
        var file = Path.Combine(_sync, "notes.txt");
        File.WriteAllText(file, "not a folder");
        foreach (var (typed, reason) in new[]
                 {
                     ("Sync/Quillo", "Give the whole path of the folder"),
                     ("$(touch /tmp/quillo-never)", "Give the whole path of the folder"),
                     (Path.Combine(_sync, "missing"), "There is no folder at that path"),
                     (file, "That is a file, not a folder"),
                     (DataFolder, "That is one of the game's own folders"),
                 })
        {
            TypePath(typed);
            Click("USE THIS FOLDER");
            Assert.True(Shows(reason), typed + ": " + Screen);
            Assert.True(Shows("Choose a folder your own sync tool keeps"), "the chooser closed on " + typed);
        }
        Assert.False(File.Exists("/tmp/quillo-never"));
        Assert.Null(ServicesWrapper.Cloud!.Folder);

        // The chooser walks the folders too: the arrows (or the pad) reach a folder inside the one shown.
        Directory.CreateDirectory(Path.Combine(_sync, "Quillo"));
        File.Delete(file);
        TypePath(_sync);
        var chooser = EngineObject.FindObjectOfType<CloudFolderWindow>()!;
        Assert.Equal(["Quillo"], chooser.Listed);
        // A pad taken up shows its layout first; the player puts it away.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120), "no pad layout: " + Screen);
        Click("OK");
        Assert.True(Shows("Choose a folder your own sync tool keeps"), Screen);
        var quillo = FindButton("Quillo")!;
        for (var i = 0; i < 20 && EventSystem.current!.currentSelectedGameObject != quillo.gameObject; i++)
            PadTap(GamepadButton.DpadUp);
        Assert.Same(quillo.gameObject, EventSystem.current!.currentSelectedGameObject);
        PadTap(GamepadButton.South);
        var inner = Path.Combine(_sync, "Quillo");
        Assert.Equal(inner, chooser._field!.text);
        var use = FindButton("USE THIS FOLDER")!;
        for (var i = 0; i < 20 && EventSystem.current!.currentSelectedGameObject != use.gameObject; i++)
            PadTap(GamepadButton.DpadDown);
        Assert.Same(use.gameObject, EventSystem.current!.currentSelectedGameObject);
        PadTap(GamepadButton.South);
        Assert.True(RunUntil(() => Shows("kept there from now on"), 30), Screen);
        CloseMessage();
        Assert.Equal(inner, ServicesWrapper.Cloud!.Folder);

        // A copy from a newer game, then a damaged one: refused with the reason; the progress and the copy stay.
        var copy = Path.Combine(inner, CloudFolderSaves.FileName);
        var coins = ProgressCokies.ShopData.Money;
        foreach (var (text, reason) in new[]
                 {
                     (File.ReadAllText(copy).Replace("\"version\": 1", "\"version\": 7"), "written by a newer version of the game"),
                     ("{\"format\": \"quillo-cloud-save\", \"version\": 1, \"id\": \"x\", \"saved\": \"2026-12-31T00:00:00Z\", \"parts\": {", "is damaged"),
                 })
        {
            File.WriteAllText(copy, text);
            Click("LOAD");
            Assert.True(RunUntil(() => Shows(reason), 30), Screen);
            Assert.False(ChoiceShows);
            CloseMessage();
            Assert.Equal(text, File.ReadAllText(copy));
            Assert.Equal(coins, ProgressCokies.ShopData.Money);
        }

        // At the next start the menu tells the player why their cloud folder is not followed, once.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => Shows("is damaged"), 600), "the menu did not say the copy was refused: " + Screen);
        Assert.False(ChoiceShows);
        CloseMessage();
        Frames(60);
        Assert.False(Shows("is damaged"), Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
    }
}
