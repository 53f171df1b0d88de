using Quillo.Engine.Input;
using Quillo.Progress;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A saved game damaged while the game was closed (a disk fault, a crash of the machine, a hand edit), as the player
/// meets it at the next start: the previous save loads in its place, or the game starts anew, and the menu says which.
/// </summary>
public sealed class SavedGameJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private string PrefsFile => Path.Combine(DataFolder, "prefs.json");

    // What a save can look like after a disk fault, a machine that died mid-write or a hand edit.
    private static byte[] Damaged(string how, byte[] save) => how switch
    {
        "cut in half" => save[..(save.Length / 2)],
        "garbage" => [0x00, 0xFF, 0x13, 0x37, (byte)'{', 0x00],
        "empty" => [],
        "an array" => "[1, 2, 3]"u8.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(how)),
    };

    [Theory]
    [InlineData("cut in half")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("an array")]
    public void A_damaged_save_gives_way_to_the_previous_one_and_the_menu_tells_the_player_once(string how)
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        var coins = ProgressCokies.ShopData.Money;
        Quit();
        Assert.True(File.Exists(PrefsFile + ".bak"), "no previous save kept beside the save");
        var damaged = Damaged(how, File.ReadAllBytes(PrefsFile));
        File.WriteAllBytes(PrefsFile, damaged);

        StartGame();

        // The previous save has the tutorial behind it: the menu, not the first race, and the player is told.
        WaitForTheMenu();
        Assert.True(RunUntil(() => Shows("Your last save could not be read"), 300), "nothing told the player: " + Screen);
        Assert.True(Shows("Saved game"), Screen);
        Assert.True(Shows(Path.GetFileName(DataFolder)), "the message does not name the folder of the kept copy: " + Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        var aside = Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Click("OK");
        Frames(10);
        Assert.False(Shows("could not be read"), Screen);

        // Told once: the next start is an ordinary one.
        Restart();
        WaitForTheMenu();
        Frames(120);
        Assert.False(Shows("could not be read"), Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_part_stored_as_the_wrong_type_is_the_previous_saves_the_rest_loads_and_the_menu_says_so()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        var level = Progress.PlayerLvl;
        Quit();
        // The cars part written as a number: wrong kind for a part, the rest of the file whole.
        var text = File.ReadAllText(PrefsFile);
        var start = text.IndexOf("\"ProgressCokies+PlayerCars+_cars\"", StringComparison.Ordinal);
        Assert.True(start >= 0, "no cars part in the save");
        var open = text.IndexOf('{', start);
        var close = text.IndexOf('}', open);
        File.WriteAllText(PrefsFile, text[..open] + "{ \"int\": 5 " + text[close..]);

        StartGame();

        WaitForTheMenu();
        Assert.True(RunUntil(() => Shows("Part of your saved game could not be read"), 300), "nothing told the player: " + Screen);
        Assert.True(Shows("your cars (your previous save's value was loaded)"), "the message does not name the cars: " + Screen);
        Assert.True(Shows("progress-aside"), "the message does not name the folder of the kept copy: " + Screen);
        Assert.Equal(level, Progress.PlayerLvl);
        Assert.True(ProgressCokies.CarsData.GetCar(0).IsOpen);
        Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "progress-aside"), "ProgressCokies+PlayerCars+_cars.*"));
        Click("OK");
        Frames(10);
        Assert.False(Shows("could not be read"), Screen);
    }

    [Fact]
    public void Coins_damaged_in_the_save_come_back_from_the_previous_save_the_menu_names_them_and_that_save_is_kept_until_then()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Quit();
        const string shop = "ProgressCokies+Shop+_shop";
        var previous = File.ReadAllText(PrefsFile + ".bak");
        var coins = CoinsIn(new Quillo.Engine.Storage.PreferenceStore(DataFolder, fileName: "prefs.json.bak").GetString(shop));
        Assert.True(coins > 0, "the previous save holds no coins");
        // A hand edit (or a flipped byte) turns the coins into a word.
        var text = File.ReadAllText(PrefsFile);
        var start = text.IndexOf("<Money>", text.IndexOf("\"" + shop + "\"", StringComparison.Ordinal), StringComparison.Ordinal);
        var end = text.IndexOf("</Money>", start, StringComparison.Ordinal);
        File.WriteAllText(PrefsFile, text[..(start + 7)] + "lots" + text[end..]);

        StartGame();

        WaitForTheMenu();
        Assert.True(RunUntil(() => Shows("coins (your previous save's value was loaded)"), 300), "nothing told the player: " + Screen);
        Assert.True(Shows("Part of your saved game could not be read"), Screen);
        Assert.True(Shows("progress-aside"), "the message does not name the folder of the kept copy: " + Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        // The game saved on its way to the menu; the previous save is still the one the coins came from.
        Assert.Equal(previous, File.ReadAllText(PrefsFile + ".bak"));
        Click("OK");
        Frames(10);
        Assert.False(Shows("could not be read"), Screen);

        // Told once: the next start is an ordinary one, with the coins, and its saves move on again.
        Restart();
        WaitForTheMenu();
        Frames(120);
        Assert.False(Shows("could not be read"), Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Quit();
        Assert.Equal(coins, CoinsIn(new Quillo.Engine.Storage.PreferenceStore(DataFolder, fileName: "prefs.json.bak").GetString(shop)));
    }

    private static int CoinsIn(string shopPart)
    {
        var start = shopPart.IndexOf("<Money>", StringComparison.Ordinal) + 7;
        return int.Parse(shopPart[start..shopPart.IndexOf("</Money>", start, StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void With_no_readable_save_the_game_starts_anew_and_tells_the_player_when_the_menu_is_up()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Quit();
        File.WriteAllText(PrefsFile, "{\"format\":\"quillo-preferences\",\"vers");
        File.WriteAllBytes(PrefsFile + ".bak", [0x00, 0xFF, 0x13]);

        StartGame();

        // A new player's first race again, and the menu after it says why.
        LeaveTheTutorialForTheMenu();
        Assert.True(RunUntil(() => Shows("Your saved game could not be read"), 300), "nothing told the player: " + Screen);
        Assert.True(Shows(Path.GetFileName(DataFolder)), "the message does not name the folder of the kept copy: " + Screen);
        // Both damaged files are kept aside, as they were.
        Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal([0x00, 0xFF, 0x13], File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.bak.corrupt-*"))));
        // A keyboard player closes it with Enter.
        Tap(Key.Enter);
        Frames(10);
        Assert.False(Shows("could not be read"), Screen);
    }
}
