/*
 * Checks the cloud copy of the progress in a folder the player chose. SetFolder accepts or refuses
 * the folder; Save writes the copy; Search reads it and leaves it in Loaded, or the reason against
 * it in Problem; Take backs up the progress here and replaces it with the copy. The progress and
 * its environment are static and belong to the fixture opened last, so a second computer is played
 * by a second fixture, after which the first is opened again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

/// <summary>The cloud copy in a folder the player chose: which folders are taken, how a copy is written, read, offered and taken.</summary>
public sealed class CloudFolderTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();
    private readonly string _cloud = Directory.CreateTempSubdirectory("quillo-cloud-").FullName;

    public void Dispose()
    {
        _fixture.Dispose();
        Directory.Delete(_cloud, recursive: true);
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, since opening a fixture changes the
    /// environment behind it.
    /// </summary>
    private CloudFolderSaves Cloud => ProgressCokies.Environment.Cloud;

    private string CopyPath => Path.Combine(_cloud, CloudFolderSaves.FileName);

    /// <summary>
    /// Changes the progress in memory only; a test that needs it stored calls a save afterwards.
    /// </summary>
    private static void Play(int coins, int crystals, int stars)
    {
        ProgressCokies.ShopData.Money = coins;
        ProgressCokies.ShopData.PremMoney = crystals;
        ProgressCokies.ProgressData.stars = stars;
    }

    // Another computer's progress, written into the folder as its game would: a store of its own, then back to ours.
    private void AnotherComputerWrites(int coins)
    {
        var other = new ProgressFixture();
        try
        {
            // Later tests count on these values: 55 crystals and 400 stars, and with the lines
            // below one more open car and one won mission.
            Play(coins, 55, 400);
            ProgressCokies.CarsData.GetCar(6).IsOpen = true;
            ProgressCokies.MainMissionsData.GetLevel(0).won = true;
            Assert.Null(ProgressCokies.Environment.Cloud.SetFolder(_cloud));
            Assert.True(ProgressCokies.Environment.Cloud.Save());
        }
        finally
        {
            // Runs even when a check above fails. The other store must be closed before ours is
            // opened, or the test would go on working with the other computer's progress.
            other.Dispose();
            _fixture.Open();
        }
    }

    /// <summary>
    /// The names in braces are filled in by the test, as the paths are known only when it runs;
    /// null means the folder is taken. A folder inside the data folder is refused when the game
    /// keeps it there, at any depth, but another one such as sync.folder is allowed.
    /// </summary>
    public static TheoryData<string, CloudMessage?> Folders() => new()
    {
        { "", CloudMessage.FolderEmpty },
        { "   ", CloudMessage.FolderEmpty },
        { "relative/folder", CloudMessage.FolderNotWhole },
        { "~user/Sync", CloudMessage.FolderNotWhole },
        { "$(rm -rf ~)", CloudMessage.FolderNotWhole },
        { "/no/such/folder/anywhere", CloudMessage.FolderMissing },
        { "/tmp/a\u0001b", CloudMessage.FolderNotAPath },
        { "{file}", CloudMessage.FolderIsAFile },
        { "{data}", CloudMessage.FolderIsTheDataFolder },
        { "{data}/progress-aside", CloudMessage.FolderIsTheDataFolder },
        { "{data}/progress-aside/inner", CloudMessage.FolderIsTheDataFolder },
        { "{data}/ContentCache", CloudMessage.FolderIsTheDataFolder },
        { "{data}/sync.folder", null },
        { "{cloud}", null },
        { " {cloud}/ ", null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_is_taken_only_when_it_is_a_whole_path_to_a_writable_folder_not_the_data_folder_nor_one_the_game_keeps_there(string typed, CloudMessage? expected)
    {
        var file = Path.Combine(_cloud, "note.txt");
        File.WriteAllText(file, "x");
        // These folders are made so that the refused rows fail for the rule they name and not
        // because the folder is missing.
        Directory.CreateDirectory(_fixture.AsideFolder);
        Directory.CreateDirectory(Path.Combine(_fixture.AsideFolder, "inner"));
        Directory.CreateDirectory(Path.Combine(_fixture.Folder, "ContentCache"));
        Directory.CreateDirectory(Path.Combine(_fixture.Folder, "sync.folder"));
        var text = typed.Replace("{file}", file).Replace("{data}", _fixture.Folder).Replace("{cloud}", _cloud);

        var problem = Cloud.SetFolder(text);

        Assert.Equal(expected, problem);
        // A taken folder is kept as a full path without outer spaces or a closing separator, so "
        // {cloud}/ " and "{cloud}" give the same result. A refused one leaves no folder set.
        Assert.Equal(expected == null ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(text.Trim())) : null, Cloud.Folder);
        // Nothing the check wrote is left behind.
        Assert.Equal([file], Directory.GetFileSystemEntries(_cloud));
    }

    // A leading "~" is the home folder, as in a file chooser; the data folder's rules hold for what it names.
    public static TheoryData<string, string, CloudMessage?, string?> HomeFolders() => new()
    {
        { "{cloud}", "~/Saves", null, "{cloud}/Saves" },
        { "{cloud}", " ~/Saves/ ", null, "{cloud}/Saves" },
        { "{cloud}", "~", null, "{cloud}" },
        { "{cloud}", "~/Missing", CloudMessage.FolderMissing, null },
        { "{cloud}", "~Saves", CloudMessage.FolderNotWhole, null },
        { "{cloud}", "Saves/~", CloudMessage.FolderNotWhole, null },
        { "{data}", "~", CloudMessage.FolderIsTheDataFolder, null },
        { "{data}", "~/progress-aside", CloudMessage.FolderIsTheDataFolder, null },
        { "{data}", "~/sync.folder", null, "{data}/sync.folder" },
    };

    [Theory]
    [MemberData(nameof(HomeFolders))]
    public void A_path_from_the_home_folder_is_taken_as_a_desktop_game_takes_it(string home, string typed, CloudMessage? expected, string? folder)
    {
        Directory.CreateDirectory(Path.Combine(_cloud, "Saves"));
        Directory.CreateDirectory(_fixture.AsideFolder);
        Directory.CreateDirectory(Path.Combine(_fixture.Folder, "sync.folder"));
        string Fill(string text) => text.Replace("{data}", _fixture.Folder).Replace("{cloud}", _cloud);

        // The home folder is handed in, so the test does not depend on the account it runs under.
        // With the cloud folder as home, "~/Saves" names the folder made above, while "~Saves" is
        // refused because the sign has no separator after it.
        var problem = CloudFolderSaves.CheckFolder(typed, _fixture.Folder, out var taken, Fill(home));

        Assert.Equal(expected, problem);
        Assert.Equal(folder is null ? null : Path.GetFullPath(Fill(folder)), taken);
    }

    [Fact]
    public void Off_until_set_the_cloud_never_writes_nor_finds_a_copy()
    {
        Assert.False(Cloud.IsOn);
        // With no folder set, saving and searching return false and do not throw.
        Assert.False(Cloud.Save());
        Assert.False(Cloud.Search(onlyOthers: false));
        Assert.Empty(Directory.GetFileSystemEntries(_cloud));
    }

    [Fact]
    public void A_written_copy_reads_back_whole_with_no_temporary_file_left_and_is_not_offered_to_the_game_that_wrote_it()
    {
        Play(4321, 12, 250);
        Assert.Null(Cloud.SetFolder(_cloud));
        Assert.True(Cloud.Save());
        // The folder holds the finished copy and nothing else, so a helper file used during the
        // write would fail this check.
        Assert.Equal([CopyPath], Directory.GetFileSystemEntries(_cloud));

        var copy = CloudFolderSaves.Read(CopyPath, out var problem);
        Assert.Null(problem);
        Assert.Equal(CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current), copy!.Summary());
        Assert.True(copy.SameAsCurrent());
        // The game's own copy, even once the player has moved on, is not offered at start-up; asked for, it is found.
        Play(9999, 12, 250);
        Assert.False(Cloud.Search(onlyOthers: true));
        Assert.True(Cloud.Search(onlyOthers: false));
        // The copy still holds 4321 although the game has moved on to 9999: searching reads the
        // file and does not refresh it.
        Assert.Equal(4321, Cloud.Loaded!.Summary().Coins);
    }

    [Fact]
    public void Another_computers_copy_is_offered_at_start_up_and_taking_it_backs_up_the_progress_here_first()
    {
        AnotherComputerWrites(coins: 8800);
        Play(300, 2, 0);
        // Stores the 300 coins as this computer's own progress before the cloud is searched; the
        // backup is checked for this number at the end.
        ProgressCokies.Save();
        Assert.Null(Cloud.SetFolder(_cloud));

        Assert.True(Cloud.Search(onlyOthers: true));
        var offered = Cloud.Loaded!.Summary();
        Assert.Equal((8800, 55, 1), (offered.Coins, offered.Crystals, offered.WonMissions));
        // The other computer began from the same fresh progress and opened one car more, hence the
        // difference of one.
        Assert.Equal(CloudProgress.CurrentSummary(Quillo.Game.QuilloGame.Current).OpenCars + 1, offered.OpenCars);

        Assert.True(Cloud.Take(seasonsUpToDate: false));
        Assert.Equal((8800, 55, 400), (ProgressCokies.ShopData.Money, ProgressCokies.ShopData.PremMoney, ProgressCokies.ProgressData.stars));
        // Stored: a restart reads the cloud's progress, and the copy is now this game's own.
        _fixture.Open();
        Assert.Equal(8800, ProgressCokies.ShopData.Money);
        // Read through the new environment after the restart, so the knowledge that this copy was
        // taken must have been stored and not only held in memory.
        Assert.False(ProgressCokies.Environment.Cloud.Search(onlyOthers: true));
        // Nothing of the progress before it is lost: the backup holds it in the copy's own form.
        var backups = Directory.GetFiles(Path.Combine(_fixture.Folder, CloudFolderSaves.BackupFolderName));
        var backup = Assert.Single(backups);
        Assert.Equal(300, CloudFolderSaves.Read(backup, out _)!.Summary().Coins);
    }

    [Fact]
    public void A_cloud_folder_that_is_gone_is_not_made_anew_and_the_write_says_it_failed()
    {
        var drive = Path.Combine(_cloud, "Drive");
        Directory.CreateDirectory(drive);
        Assert.Null(Cloud.SetFolder(drive));
        // The folder goes away after it was accepted, as a drive that is unplugged would, so the
        // earlier check no longer helps and the write itself must notice.
        Directory.Delete(drive);

        Assert.False(Cloud.Save());
        Assert.Equal(CloudMessage.CannotWrite, Cloud.Problem);
        Assert.False(Directory.Exists(drive));
        Assert.False(Cloud.Search(onlyOthers: false));
        // Problem tells of the latest call: the failed write gave CannotWrite, and the failed
        // search has now replaced it.
        Assert.Equal(CloudMessage.CannotRead, Cloud.Problem);
    }

    [Fact]
    public void A_copy_the_same_as_the_progress_here_is_not_offered()
    {
        AnotherComputerWrites(coins: 700);
        var copy = CloudFolderSaves.Read(CopyPath, out _)!;
        // This computer already holds exactly that progress (it was taken before this game's records were kept).
        foreach (var field in CloudProgress.Fields())
            if (copy.Parts.TryGetValue(field.Name, out var part))
                field.SetValue(ProgressCokies.Instance, part);
        // The parts were set directly and not through Take, so nothing records this copy as taken;
        // only comparing the contents can keep it from being offered.
        Assert.Null(Cloud.SetFolder(_cloud));
        Assert.False(Cloud.Search(onlyOthers: true));
        // An equal copy is no error: the search returns false without giving a reason.
        Assert.Null(Cloud.Problem);
    }

    /// <summary>
    /// A row such as "version:99" tells Damage what to change in a good copy. A row without a
    /// colon, or one that begins with a brace, replaces the whole file.
    /// </summary>
    public static TheoryData<string, CloudMessage> Refused() => new()
    {
        { "not json at all", CloudMessage.CopyDamaged },
        { "{cut", CloudMessage.CopyDamaged },
        { "{\"format\":\"something-else\",\"version\":1}", CloudMessage.CopyDamaged },
        { "version:99", CloudMessage.CopyFromNewerGame },
        { "part:<broken", CloudMessage.CopyDamaged },
        { "stars:many", CloudMessage.CopyDamaged },
        { "drop:_shop", CloudMessage.CopyDamaged },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_copy_or_one_from_a_newer_game_is_refused_and_neither_the_game_nor_the_folder_changes(string damage, CloudMessage expected)
    {
        AnotherComputerWrites(coins: 8800);
        File.WriteAllText(CopyPath, Damage(File.ReadAllText(CopyPath), damage));
        // The bytes are kept after the damage, so the comparison at the end shows that the refused
        // file was left exactly as it was found.
        var before = File.ReadAllBytes(CopyPath);
        Play(300, 2, 0);
        Assert.Null(Cloud.SetFolder(_cloud));

        // The start-up search also keeps its refusal for the menu; taking that refusal returns it
        // once and then null, while Problem goes on holding it.
        Assert.False(Cloud.SearchAtStartup());
        Assert.Equal(expected, Cloud.Problem);
        // The menu is told once why the copy was not offered.
        Assert.Equal(expected, Cloud.TakeStartupRefusal());
        Assert.Null(Cloud.TakeStartupRefusal());
        // The refused copy was not loaded, so there is nothing to take and the 300 coins stay.
        Assert.False(Cloud.Take(seasonsUpToDate: false));
        // The copy may be the player's only one of that progress: a write leaves it as it is.
        Assert.False(Cloud.Save());
        Assert.Equal(expected, Cloud.Problem);
        Assert.Equal(before, File.ReadAllBytes(CopyPath));
        Assert.Equal(300, ProgressCokies.ShopData.Money);
    }

    private static string Damage(string text, string damage)
    {
        // The brace test is needed because the third row is JSON with colons of its own and would
        // otherwise be split as an instruction.
        if (!damage.Contains(':') || damage.StartsWith('{'))
            return damage;
        var root = JsonNode.Parse(text)!.AsObject();
        var parts = root["parts"]!.AsObject();
        // Split at the first colon: "drop:_shop" gives "drop" and "_shop", and "part:<broken"
        // gives "part" and "<broken".
        var (what, value) = (damage[..damage.IndexOf(':')], damage[(damage.IndexOf(':') + 1)..]);
        // The copy files its parts under stored keys, so a field name has to be turned into its
        // key first; an unknown name throws, so a renamed field cannot pass unnoticed.
        string KeyOf(string name)
        {
            foreach (var field in CloudProgress.Fields())
                if (field.Name == name)
                    return ProgressCokies.KeyOf(field);
            throw new ArgumentException(name);
        }
        switch (what)
        {
            case "version":
                // Parsed to a number so that the file keeps a JSON number there; a quoted text
                // would test a different kind of damage.
                root["version"] = int.Parse(value);
                break;
            case "part":
                parts[KeyOf("_progress")] = value;
                break;
            case "stars":
                // A value the part cannot hold: the copy is not this game's.
                var progress = parts[KeyOf("_progress")]!.GetValue<string>();
                // Replace does nothing when the text is not found, so this makes sure that the 400
                // stars set by the other computer are really there to be damaged.
                Assert.Contains("<stars>400</stars>", progress);
                parts[KeyOf("_progress")] = progress.Replace("<stars>400</stars>", "<stars>" + value + "</stars>");
                break;
            case "drop":
                // Removes a whole part: a copy without the shop is refused, unlike one without the
                // tutorial, which the last test takes.
                parts.Remove(KeyOf(value));
                break;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    [Fact]
    public void A_copy_without_the_tutorial_part_counts_the_first_race_as_played_when_taken()
    {
        AnotherComputerWrites(coins: 8800);
        var root = JsonNode.Parse(File.ReadAllText(CopyPath))!.AsObject();
        foreach (var field in CloudProgress.Fields())
            if (field.Name == "_tutorialMission")
                root["parts"]!.AsObject().Remove(ProgressCokies.KeyOf(field));
        // The copy is otherwise complete and readable, so what happens next depends only on the
        // missing tutorial part.
        File.WriteAllText(CopyPath, root.ToJsonString());
        Assert.Null(Cloud.SetFolder(_cloud));

        Assert.True(Cloud.Search(onlyOthers: false));
        Assert.True(Cloud.Take(seasonsUpToDate: false));

        // Both the race and its standard reward are marked, so the player is neither sent through
        // the first race again nor offered its reward a second time.
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);
        Assert.True(ProgressCokies.TutorialMissionsData.GetReward(0).takeStandart);
        // The other parts still come from the copy, so the gap in one part does not hold back the
        // rest.
        Assert.Equal(8800, ProgressCokies.ShopData.Money);
    }
}
