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

    [Fact]
    public void A_damaged_save_gives_way_to_the_previous_one_and_the_menu_tells_the_player_once()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        var coins = ProgressCokies.ShopData.Money;
        Quit();
        Assert.True(File.Exists(PrefsFile + ".bak"), "no previous save kept beside the save");
        var bytes = File.ReadAllBytes(PrefsFile);
        File.WriteAllBytes(PrefsFile, bytes[..(bytes.Length / 2)]);

        StartGame();

        // The previous save has the tutorial behind it: the menu, not the first race, and the player is told.
        WaitForTheMenu();
        Assert.True(RunUntil(() => Shows("Your last save could not be read"), 300), "nothing told the player: " + Screen);
        Assert.True(Shows("Saved game"), Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        var aside = Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(bytes[..(bytes.Length / 2)], File.ReadAllBytes(aside));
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
        Assert.Single(Directory.GetFiles(DataFolder, "prefs.json.corrupt-*"));
        // A keyboard player closes it with Enter.
        Tap(Key.Enter);
        Frames(10);
        Assert.False(Shows("could not be read"), Screen);
    }
}
