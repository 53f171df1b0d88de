using Quillo.Features.Combat.Ultimates;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// Each ultimate drawn in a real window the moment a rival takes it, one picture each, for a person to look at: run
/// with QUILLO_ULTIMATE_SHOTS set to the folder the pictures go to (they are eighteen races, too slow for every run).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UltimateScreenshots : UltimateRaceTest, IClassFixture<UltimateScreenshots.Window>
{
    /// <summary>One window for all the pictures.</summary>
    public sealed class Window() : ShotsWindow(Folder, "Quillo ultimates");

    public const string Folder = "QUILLO_ULTIMATE_SHOTS";

    protected override void InstallDevices(GameEngine engine) => WindowJourneyTest.InstallWindowDevices(engine, Input);

    [ShotsTheory(Folder)]
    [MemberData(nameof(Ultimates))]
    public void Each_ultimate_is_pictured_as_it_strikes(ETypeUltimate ultimate)
    {
        var player = RaceWith(ultimate);
        var why = Release(ultimate, player);
        Assert.True(why.Length == 0, why);
        // At once, while its look is on the road, and half a second on, when what it left on the rival has taken hold.
        var name = ((int)ultimate).ToString("00") + "-" + ultimate;
        WindowJourneyTest.Picture(Engine, n => Frames(Math.Min(n, 2)), name, "ultimate", Folder, 300);
        WindowJourneyTest.Picture(Engine, n => Frames(n > 1 ? 30 : n), name + "-after", "ultimate", Folder, 300);
    }
}

/// <summary>A picture-taking theory: runs under a display and only with <c>variable</c> naming where the pictures go.</summary>
public sealed class ShotsTheoryAttribute : TheoryAttribute
{
    public ShotsTheoryAttribute(string variable)
    {
        if (!WindowFactAttribute.HasDisplay)
            Skip = "needs a display: run under xvfb-run";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable)))
            Skip = "takes pictures only with " + variable + " set to a folder";
    }
}
