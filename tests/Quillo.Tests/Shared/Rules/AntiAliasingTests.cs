using Quillo.Engine.Storage;
using Quillo.Shared.Rules.Graphics;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The window's anti-aliasing: the player's choice, else the automatic one for the device last started on.</summary>
public sealed class AntiAliasingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillo-aa-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // device: null = never started, true = software renderer, false = graphics card; choice: null = not chosen
    [InlineData(null, null, true)]
    [InlineData(true, null, false)]
    [InlineData(false, null, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(null, false, false)]
    public void The_players_choice_wins_and_without_one_a_software_renderer_goes_without(bool? software, bool? choice, bool on)
    {
        var prefs = new PreferenceStore(_folder);
        if (software is { } device) AntiAliasing.RememberDevice(prefs, device);
        if (choice is { } chosen) AntiAliasing.Choose(prefs, chosen);
        Assert.Equal(software != null, AntiAliasing.DeviceKnown(prefs));
        Assert.Equal(choice != null, AntiAliasing.Chosen(prefs));
        Assert.Equal(on, AntiAliasing.On(prefs));

        // Stored, the choice holds at the next start.
        Assert.True(prefs.Save());
        Assert.Equal(on, AntiAliasing.On(new PreferenceStore(_folder)));
    }
}
