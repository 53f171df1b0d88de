/*
 * Builds the race HUD over a scripted keyboard and checks how a prompt's button takes key presses.
 * Show adds an active step and runs the tutorial system once, Tap plays one key stroke, and Ended
 * counts the steps of a type that were closed. The tests follow the input layout from Gameplay to
 * Ui and back, and check that a press is ignored while the step is locked or the race is paused.
 */
using Quillo.Features.Hud;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Hud;
using Quillo.Features.Tutorial;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>A lesson prompt's button on the shipped race HUD, pressed from the keyboard while the prompt shows.</summary>
public sealed class PromptKeysTests : HudTest
{
    private readonly ScriptedInputBackend _keys = new();
    private readonly RaceHud _hud;
    private readonly ActiveTutorialSystem _active;

    public PromptKeysTests()
    {
        InputModule.Install(Engine, _keys);
        Contexts.global.ReplaceTutorial(0);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Controls.SetLayout(InputLayout.Gameplay);
        _hud = RaceHudBuilder.Build();
        _active = new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, new TutorialClock(() => Frame, () => 1f));
    }

    /// <summary>
    /// The constructor chose the Gameplay layout; Ui is put back here so that a later test does not
    /// begin with the race keys.
    /// </summary>
    protected override void OnDispose()
    {
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
    }

    /// <summary>
    /// Press and release get a frame each, so the game sees both edges and a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _keys.Press(key);
        Frames(1);
        _keys.Release(key);
        Frames(1);
    }

    /// <summary>
    /// Show adds steps as active, so a step counted here as inactive was closed by the prompt's
    /// answer.
    /// </summary>
    private int Ended(Kind type) =>
        Contexts.ui.GetEntities(new List<UiEntity>()).Count(e => e.hasActiveTutorial && e.activeTutorial.type == type && !e.activeTutorial.active);

    private HUDTutorialController.TutorialInfoItem Show(Kind type)
    {
        Contexts.ui.CreateEntity().AddActiveTutorial(type, true);
        _active.Execute();
        Frames(2);
        return _hud.Canvas.GetComponentInChildren<HUDTutorialController>()!._items.Find(i => i.type == type)!;
    }

    [Theory]
    [InlineData(Kind.acceleration, Key.Enter)]
    [InlineData(Kind.acceleration, Key.Space)]
    [InlineData(Kind.healthBooster, Key.Escape)]
    [InlineData(Kind.nitroFollow, Key.Enter)]
    public void A_prompt_button_names_its_key_and_the_menu_keys_press_it_once_then_the_race_keys_come_back(Kind type, Key key)
    {
        var item = Show(type);
        var button = item.deactiveInfo!;
        Assert.True(button.gameObject.activeInHierarchy);
        var hotKey = button.GetComponent<SkipGameplayTutorialHotKey>()!;
        Assert.True(hotKey.IsFocused);
        // The constructor left the layout at Gameplay, so finding Ui here shows that the prompt
        // itself switched it.
        Assert.Equal(InputLayout.Ui, Controls.CurrentLayout);
        Assert.Equal("Enter", hotKey._keyText!.text);
        Assert.True(hotKey._keyText.gameObject.activeInHierarchy);

        Tap(key);
        Assert.Equal(1, Ended(type));
        Assert.False(item.enableInfoObject[0].activeInHierarchy);
        Assert.False(hotKey.IsFocused);
        Assert.Equal(InputLayout.Gameplay, Controls.CurrentLayout);
        // The prompt is gone by now, so a second stroke of the same key must leave the count at 1.
        Tap(key);
        Assert.Equal(1, Ended(type));
    }

    [Fact]
    public void The_key_does_nothing_in_the_first_moments_of_the_step_nor_while_the_race_is_paused()
    {
        var item = Show(Kind.acceleration);
        // Despite its name, the flag locks the button while true; the frame after it lets the
        // button take up the change before the key is tapped.
        Contexts.backEnd.isIsInteractebleTutorial = true;
        Frames(1);
        Tap(Key.Enter);
        Assert.Equal(0, Ended(Kind.acceleration));
        Contexts.backEnd.isIsInteractebleTutorial = false;

        Contexts.global.ReplaceGameState(EState.Pause, EState.Race);
        Frames(1);
        Tap(Key.Enter);
        Assert.Equal(0, Ended(Kind.acceleration));
        Assert.True(item.enableInfoObject[0].activeInHierarchy);

        // The first argument is the state entered and the second the one left. The same prompt is
        // still up after two ignored presses, so this tap closes it.
        Contexts.global.ReplaceGameState(EState.Race, EState.Pause);
        Frames(1);
        Tap(Key.Enter);
        Assert.Equal(1, Ended(Kind.acceleration));
    }
}
