/*
 * Plays the tutorial overlay through on a built race HUD, with scripted key presses and counted
 * frames in place of a player. Entering the race state opens the overlay, which stops time and
 * switches the controls to the UI layout. Closing it must undo both and set the stored progress
 * flag.
 */
using Quillo.Content.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Engine.Input;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Tests.Hud;
using Quillo.Tests.Progress;
using Quillo.Ui.Hud;
using EState = Quillo.Ecs.Global.GameStateComponent.eGameState;

namespace Quillo.Tests.Tutorial;

/// <summary>The task overlay of a new player's first race on the real race HUD, followed from the keyboard.</summary>
public sealed class GameplayOverlayTests : HudTest
{
    private readonly ProgressFixture _progress = new();
    private readonly ScriptedInputBackend _keys = new();

    public GameplayOverlayTests() => InputModule.Install(Engine, _keys);

    protected override void OnDispose()
    {
        // A check that fails while the overlay is open leaves time stopped, so the reset belongs
        // here and not at the end of the test.
        Time.timeScale = 1f;
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
        _progress.Dispose();
    }

    /// <summary>
    /// Press and release each get a frame of their own, so taps in a row arrive as separate
    /// presses.
    /// </summary>
    private void Tap(Key key)
    {
        _keys.Press(key);
        Frames(1);
        _keys.Release(key);
        Frames(1);
    }

    [Fact]
    public void The_task_overlay_opens_on_the_hud_takes_the_accept_key_after_its_lock_and_is_stored_as_seen()
    {
        var hud = RaceHudBuilder.Build();
        var manager = TutorialPromptsBuilder.BuildOverlay(hud.Canvas);
        Controls.SetLayout(InputLayout.Gameplay);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(120);
        var overlay = manager.Controller!;
        Assert.NotNull(overlay);
        Assert.True(overlay._mainObject!.activeInHierarchy);
        Assert.Equal(HUDGamePlayTutorialController.ETypeHUDTutorial.Task, overlay._typeLastOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(InputLayout.Ui, Controls.CurrentLayout);

        // Read every text; the zone still refuses presses while locked.
        for (var i = 0; i < overlay._showTutorialTexts.Count; i++)
            Tap(Key.Enter);
        Assert.False(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);

        // The lock has to run out while timeScale is 0. The same key that was refused above is
        // then accepted.
        Frames(100);
        Tap(Key.Enter);
        Frames(60);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);
        Assert.False(overlay._mainObject.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(InputLayout.Gameplay, Controls.CurrentLayout);
    }
}
