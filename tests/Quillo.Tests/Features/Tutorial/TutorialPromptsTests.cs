/*
 * Runs the HUD's tutorial prompts against the systems that start and end the steps, with two
 * registered prompts: a rocket one with a delay and a close button, and a nitro one without
 * either. A test adds an active-tutorial entity to begin a step, calls Run to advance the HUD and
 * the systems together, and then reads what is visible, what is clickable and how many ended-step
 * entities exist. The HUD widget, the systems and the inputs meet only through the shared
 * contexts, so nothing a test sets takes effect before the next Run.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Hud;
using Quillo.Features.Hud;
using Quillo.Features.Tutorial;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>The HUD prompts of the tutorial race, driven by the steps' own systems.</summary>
public sealed class TutorialPromptsTests : HudTest
{
    /// <summary>
    /// A bare control whose click flag can be read back. It starts as clickable, so a false in a
    /// test proves that the prompts locked it.
    /// </summary>
    private sealed class Control : Interactable
    {
        public override bool InteractableClick { get; set; } = true;
    }

    private readonly ISystem[] _systems;
    private readonly HUDTutorialController _prompts;
    private readonly SceneObject _rocketHint;
    private readonly SceneObject _rocketText;
    private readonly SceneObject _nitroHint;
    private readonly Control _rocketButton;
    private readonly Control _nitroButton;
    private readonly Button _close;

    public TutorialPromptsTests()
    {
        _rocketHint = new SceneObject("RocketHint");
        _rocketText = new SceneObject("RocketText");
        _nitroHint = new SceneObject("NitroHint");
        _rocketButton = new SceneObject("RocketButton").AddComponent<Control>();
        _nitroButton = new SceneObject("NitroButton").AddComponent<Control>();
        _close = new SceneObject("Close").AddComponent<Button>();
        Contexts.global.ReplaceTutorial(0);
        // The scale is held at 1 here, so a step that freezes time does not slow this clock.
        var clock = new TutorialClock(() => Frame, () => 1f);
        _systems = new ISystem[]
        {
            new CheckInputTutorialSystem(Contexts),
            new TutorialSystemInteractebleSystem(Contexts, clock),
            new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, clock),
        };
        // Hidden before the widget exists, so a hint found active later was shown by the prompts.
        _rocketHint.SetActive(false);
        _rocketText.SetActive(false);
        _nitroHint.SetActive(false);
        _prompts = Widget<HUDTutorialController>(p =>
        {
            p._items.Add(new HUDTutorialController.TutorialInfoItem
            {
                type = Kind.rocket, timeShowActiveButton = 0.5f, deactiveInfo = _close,
                enableInfoObject = { _rocketHint }, textMessages = { _rocketText }, interactableObject = { _rocketButton },
            });
            p._items.Add(new HUDTutorialController.TutorialInfoItem
            {
                type = Kind.nitro, enableInfoObject = { _nitroHint }, interactableObject = { _nitroButton },
            });
        });
    }

    /// <summary>
    /// The HUD frame comes first and the systems after it, so what a system changes is seen by the
    /// HUD one frame later. That is why the tests run two or three frames after each change instead
    /// of one.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            foreach (var system in _systems)
                ((IExecuteSystem)system).Execute();
        }
    }

    /// <summary>
    /// Counts entities and not events: an ended step is an entity with the same type and active set
    /// to false, so a step ended twice would give 2.
    /// </summary>
    private int Ended(Kind type)
    {
        var count = 0;
        foreach (var e in Contexts.ui.GetEntities(new List<UiEntity>()))
            if (e.hasActiveTutorial && e.activeTutorial.type == type && !e.activeTutorial.active)
                count++;
        return count;
    }

    [Fact]
    public void A_prompt_shows_with_its_step_locks_its_control_until_its_delay_and_hides_when_the_step_ends()
    {
        Run(20);
        // Controls of steps not reached yet are locked shortly after the HUD starts.
        Assert.False(_rocketButton.InteractableClick);
        Assert.False(_nitroButton.InteractableClick);

        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.rocket, true);
        Run(3);
        Assert.True(_rocketHint.activeSelf);
        Assert.True(_rocketText.activeSelf);
        Assert.False(_nitroHint.activeSelf);
        Assert.False(_rocketButton.InteractableClick);
        // The rocket prompt's delay is 0.5: after 3 frames its button is still locked, after 43 it
        // is free. The nitro button stays locked because its own step has not begun.
        Run(40);
        Assert.True(_rocketButton.InteractableClick);
        Assert.False(_nitroButton.InteractableClick);

        Contexts.input.ReplaceRocketInput(1);
        Run(3);
        Assert.Equal(1, Ended(Kind.rocket));
        Assert.False(_rocketHint.activeSelf);
        Assert.False(_rocketText.activeSelf);
    }

    [Fact]
    public void The_close_button_is_ignored_during_the_steps_first_moments_and_then_ends_the_step()
    {
        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.rocket, true);
        Run(3);
        _close.onClick.Invoke();
        Run(2);
        Assert.Equal(0, Ended(Kind.rocket));
        Assert.True(_rocketHint.activeSelf);

        // The same click as before, now 45 frames into the step instead of 3, is accepted.
        Run(40);
        _close.onClick.Invoke();
        Run(3);
        Assert.Equal(1, Ended(Kind.rocket));
        Assert.False(_rocketHint.activeSelf);
        // The asked input afterwards does not end the step a second time.
        Contexts.input.ReplaceRocketInput(1);
        Run(2);
        Assert.Equal(1, Ended(Kind.rocket));
    }
}
