/*
 * Checks the order in which DataFolder.Resolve picks the save folder: the flag as given, then
 * XDG_DATA_HOME with quillo added, then the home folder; a relative or empty XDG value is passed
 * over.
 */
using Quillo.Desktop;

namespace Quillo.Tests.Game;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/srv/saves")]
    [InlineData(null, "/xdg", "/xdg/quillo")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/quillo")]
    [InlineData(null, null, "/home/p/.local/share/quillo")]
    [InlineData("", "", "/home/p/.local/share/quillo")]
    public void Saves_go_to_the_flag_then_xdg_then_home(string? flag, string? xdg, string expected)
    {
        var resolved = DataFolder.Resolve(flag, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, resolved);
    }
}
