using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Controllers;
using Quillo.Tests.Features.Hud;
using Quillo.Tests.Progress;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;
using EType = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// The overlays that stop a new player's first races to explain the HUD open in the middle of the race: what they lift,
/// breathe and fade with is made with the HUD, and the frame one opens in makes next to nothing.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class GameplayOverlayAllocationTests : HudTest
{
    private readonly ProgressFixture _progress = new();
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public GameplayOverlayAllocationTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        _output = output;
        // A player who has read neither overlay (the race tests' player has read both).
        var seen = ProgressCokies.ProgressData.raceTutorial;
        seen.showGamePlayTaskTutorial = seen.showGamePlayControllTutorial = false;
    }

    protected override void OnDispose()
    {
        Time.timeScale = 1f;
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
        _progress.Dispose();
    }

    [Theory]
    // The first race's task box; after one win, the rocket, shield and nitro buttons (three parts lifted, three texts).
    [InlineData(EType.Task, new[] { "Race task" })]
    [InlineData(EType.RocketShieldNitro, new[] { "Rocket", "Shield", "Nitro" })]
    public void An_overlay_that_stops_a_first_race_opens_in_a_frame_that_allocates_under_a_kilobyte(EType type, string[] lifted)
    {
        if (type == EType.RocketShieldNitro)
        {
            ProgressCokies.MainMissionsData.GetLevel(0).won = true;
            ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial = true;
            ProgressCokies.ProgressData.typeButtons = (int)Quillo.Shared.Platform.ControlsType.Type2;
        }
        // The interface's records ready, as a race scene has them.
        Contexts.ui.Reserve(BaseController.ReservedUiEntities);
        var hud = RaceHudBuilder.Build();
        Controls.SetLayout(InputLayout.Gameplay);
        Frames(30);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);

        var frames = new List<long>();
        var opened = -1;
        for (var f = 0; f < 300 && opened < 0; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (hud.Overlay.Controller?._mainObject?.activeInHierarchy == true)
                opened = f;
        }
        _output.WriteLine(string.Join(", ", frames.Select((b, f) => (b, f)).Where(x => x.b > 0).Select(x => $"{x.f}: {x.b} B")));
        Assert.True(opened >= 0, "no overlay opened");
        var overlay = hud.Overlay.Controller!;
        Assert.Equal(type, overlay._typeLastOpen);
        Assert.Equal(0f, Time.timeScale);
        // The frame the stopped race asks for it in, and the frame it opens in.
        Assert.True(frames[opened - 1] < 1024, $"the frame asking for the overlay allocated {frames[opened - 1]} B");
        Assert.True(frames[opened] < 1024, $"the frame the overlay opened in allocated {frames[opened]} B");
        // What it opens with is what it always showed: its parts lifted over the dark layer, its first text, its fade
        // under way and the first part breathing.
        Assert.Equal(lifted, overlay._findObject.Select(o => o.name));
        Assert.All(overlay._findObject, o => Assert.Equal(HUDGamePlayTutorialController.LiftedSortingOrder, o.GetComponent<Canvas>()!.sortingOrder));
        Assert.All(overlay._findObject, o => Assert.True(o.GetComponent<Canvas>()!.overrideSorting));
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.Localize(overlay._showTutorialTexts[0]), overlay._tutorialText!.text);
        Assert.InRange(overlay._fade!.alpha, 0f, 0.99f);
        Assert.All(overlay._findObject, o => Assert.True(o.GetComponent<HudPulse>()!.IsPlaying, o.name + " does not breathe"));
    }
}
