/*
 * Plays the tutorial's steps without a HUD, on the systems of a race frame run in a fixed order.
 * Start adds an active-tutorial entity and runs one frame; a test then sets inputs, advances with
 * Frames and reads the results. Those come from four places: the ended entities counted by Ended,
 * the show and hide requests gathered in _shown, the global time scale, and the recorded log and
 * analytics lines. Stored progress belongs to the fixture opened for each test.
 */
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Engine.Logging;
using Quillo.Features.Driving;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Tutorial;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;
using Button = Quillo.Shared.Records.Ui.HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// The tutorial race's steps with the systems of a race frame: each step freezes time, waits for the input it
/// asks for, and ends on it; the last step wins the tutorial and stores that it was done.
/// </summary>
public sealed class TutorialStepsTests : RulesTest
{
    private readonly ProgressFixture _progress;
    private readonly List<ISystem> _frame;
    /// <summary>
    /// Each show or hide request in the order it was raised, filled by the group's event, so the
    /// last item is the latest state asked of the HUD.
    /// </summary>
    private readonly List<(bool Show, Kind Type)> _shown = new();
    private readonly IGroup<UiEntity> _showGroup;

    public TutorialStepsTests()
    {
        // Opened once the base has made the engine (a field's initialiser would run first), so the stored progress is
        // this engine's game's, whatever an earlier test on this thread left current.
        _progress = new ProgressFixture();
        // The clock reads the scale on each call and takes 1 while no scale has been set. The
        // steps themselves change that scale, so a copied value would go stale.
        var clock = new TutorialClock(() => Frame, () => Contexts.global.hasTimeScale ? Contexts.global.timeScale.currentTimeScale : 1f);
        Contexts.global.ReplaceTutorial(0);
        // Reporting depends on this flag: once it is true the steps send no analytics, and the
        // tests that read those lines need it false at the start.
        ProgressCokies.ProgressData.useTutorial = false;
        _showGroup = Contexts.ui.GetGroup(UiMatcher.ShowTutorial);
        _showGroup.OnEntityAdded += (_, e, _, _) => _shown.Add((e.showTutorial.show, e.showTutorial.type));
        // The order matters: inputs are checked before the step systems run, so an input set by a
        // test can end its step in a single frame, and the input cleanup comes last, after the
        // systems that read them.
        _frame = new List<ISystem>
        {
            new CheckInputTutorialSystem(Contexts),
            new TutorialSystemInteractebleSystem(Contexts, clock),
            new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, clock),
            new TimerThreadSystem(Contexts),
            new FinishTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current),
            new TutorialShieldTriggerSystem(Contexts),
            new TutorialDisableButtonBlockSystem(Contexts),
            new TutorialAutoDisableAccelerationSystem(Contexts, clock),
            new InputCleanupSystem(Contexts),
        };
    }

    protected override void OnDispose() => _progress.Dispose();

    private void Frames(int count)
    {
        var systems = _frame.ToArray();
        for (var i = 0; i < count; i++)
            Step(systems);
    }

    /// <summary>
    /// The one frame lets the systems take up the new step, so its show request and its button
    /// permission can be checked right after this returns.
    /// </summary>
    private void Start(Kind type)
    {
        Contexts.ui.CreateEntity().AddActiveTutorial(type, true);
        Frames(1);
    }

    private float TimeScale => Contexts.global.timeScale.currentTimeScale;

    /// <summary>
    /// Ended entities stay in the context, so the count adds up over a test: three finished rocket
    /// steps give 3. A step ended twice shows as one too many.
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
    public void The_whole_tutorial_runs_its_steps_in_order_on_the_asked_inputs_and_stores_that_it_was_done()
    {
        var input = Contexts.input;

        // Acceleration does not freeze time and ends by itself after four real seconds.
        Start(Kind.acceleration);
        Assert.Equal((true, Kind.acceleration), _shown[^1]);
        Frames(230);
        Assert.Equal(1, Ended(Kind.acceleration));
        // The hide request follows the end of the step by a frame or so, and is therefore checked
        // separately from it.
        Frames(2);
        Assert.Equal((false, Kind.acceleration), _shown[^1]);
        Assert.Equal(1f, TimeScale);
        Assert.Equal(1, Log.Count(LogLevel.Info, "Disable acceleration tutorial"));

        // Turn left: a right turn is ignored, and so is a left turn inside the grace period.
        Start(Kind.turnleft);
        Assert.Equal((true, Kind.turnleft), _shown[^1]);
        input.ReplaceMoveSideInput(-1f);
        Frames(1);
        Assert.Equal(0, Ended(Kind.turnleft));
        Frames(60);
        // The freeze has finished by now. The scale is compared to three decimals, here and after
        // the step's end when it is back at 1.
        Assert.Equal(0f, TimeScale, 3);
        input.ReplaceMoveSideInput(1f);
        Frames(1);
        // Steering returns to neutral between the two turns, so the left turn below arrives as a
        // new input. The zero count that follows also shows that the early left turn was not kept
        // and used once the grace period was over.
        input.ReplaceMoveSideInput(0f);
        Frames(1);
        Assert.Equal(0, Ended(Kind.turnleft));
        input.ReplaceMoveSideInput(-1f);
        Frames(1);
        Assert.Equal(1, Ended(Kind.turnleft));
        input.ReplaceMoveSideInput(0f);
        Frames(60);
        Assert.Equal((false, Kind.turnleft), _shown[^1]);
        Assert.Equal(1f, TimeScale, 3);

        Start(Kind.turnright);
        // Thirty frames take the step past its grace period; the input after them is accepted in
        // one frame. The later steps wait the same way.
        Frames(30);
        input.ReplaceMoveSideInput(1f);
        Frames(1);
        Assert.Equal(1, Ended(Kind.turnright));

        // Rocket: only the rocket button is allowed until the rocket is fired.
        Start(Kind.rocket);
        Assert.Equal(Button.rocket, Contexts.ui.hUDTutorialPermisionBlockButton.permissionClick);
        Frames(30);
        input.isShieldInput = true;
        Frames(1);
        Assert.Equal(0, Ended(Kind.rocket));
        // The value 0 still fires: having the rocket input at all is what ends the step, not a
        // number above zero.
        input.ReplaceRocketInput(0);
        Frames(1);
        Assert.Equal(1, Ended(Kind.rocket));
        // The button permission is lifted one frame after the step's end, not together with it.
        Frames(1);
        Assert.False(Contexts.ui.hasHUDTutorialPermisionBlockButton);

        // The first rival rocket opens the shield step, a later one does not.
        var rival = Car(System.Numerics.Vector3.Zero);
        rival.AddLaunchRocket(1, 0f, 0f, 0f, null);
        Frames(2);
        Assert.Equal((true, Kind.shieldUse), _shown[^1]);
        Assert.Equal(Button.shield, Contexts.ui.hUDTutorialPermisionBlockButton.permissionClick);
        Frames(30);
        input.isShieldInput = true;
        Frames(2);
        Assert.Equal(1, Ended(Kind.shieldUse));
        // Had this second rocket opened the step again, the last request would be a show; it is
        // still the hide of the first one.
        var second = Car(System.Numerics.Vector3.Zero);
        second.AddLaunchRocket(1, 0f, 0f, 0f, null);
        Frames(2);
        Assert.Equal((false, Kind.shieldUse), _shown[^1]);

        Start(Kind.nitro);
        Frames(30);
        input.isNitroUseInput = true;
        Frames(1);
        Assert.Equal(1, Ended(Kind.nitro));
        input.isNitroUseInput = false;

        Assert.Contains("event Tutorial Level: Trigger rocket=1", Analytics.Lines);
        Assert.Contains("event Tutorial Level: Trigger turnleft=Show", Analytics.Lines);
        Assert.Contains("firebase Tutorial_Step5", Analytics.Lines);

        // The end stores the tutorial as done at once, not when the way back to the menu begins.
        Start(Kind.finishTutorial);
        Assert.True(ProgressCokies.ProgressData.useTutorial);
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);
        Assert.False(Contexts.global.hasSceneLoad);
        // The way back to the menu starts only after a delay, so the scene is requested within
        // these 300 frames and not on the first one, as the check above shows.
        Frames(300);
        Assert.Equal("Crossmenu", Contexts.global.sceneLoad.scene);
    }

    [Fact]
    public void Ending_the_acceleration_step_by_hand_cancels_its_automatic_end_for_the_rest_of_the_scene()
    {
        Start(Kind.acceleration);
        Frames(50);
        // An entity with active set to false is how a step is ended from outside, and it is the
        // one that Ended counts here.
        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.acceleration, false);
        Frames(300);
        Assert.Equal(1, Ended(Kind.acceleration));
        Start(Kind.acceleration);
        Frames(300);
        // The second acceleration step gets the same 300 frames and does not end by itself; an
        // automatic end would make this 2.
        Assert.Equal(1, Ended(Kind.acceleration));
        Assert.Equal(0, Log.Count(LogLevel.Info, "Disable acceleration tutorial"));
    }

    [Fact]
    public void Rocket_steps_are_counted_and_nothing_is_reported_once_the_tutorial_was_done()
    {
        for (var i = 0; i < 3; i++)
        {
            Start(Kind.rocket);
            Frames(30);
            Contexts.input.ReplaceRocketInput(0);
            Frames(2);
        }
        Assert.Equal(3, Ended(Kind.rocket));
        // The whole list is compared, so the number must rise with each rocket step and no other
        // line may be sent in between.
        Assert.Equal(new[]
        {
            "event Tutorial Level: Trigger rocket=1",
            "event Tutorial Level: Trigger rocket=2",
            "event Tutorial Level: Trigger rocket=3",
        }, Analytics.Lines);

        // From here on the tutorial counts as done, so two more steps, the finish among them,
        // leave the list at its three lines.
        ProgressCokies.ProgressData.useTutorial = true;
        Start(Kind.nitro);
        Start(Kind.finishTutorial);
        Assert.Equal(3, Analytics.Lines.Count);
    }

    /// <summary>
    /// Each row is past the grace period when it steers: right for the left turn, left for the
    /// right turn, and a neutral axis for the step that takes steering. Time must stay frozen as
    /// well, since the step still waits.
    /// </summary>
    [Theory]
    [InlineData(Kind.turnleft, 1f)]
    [InlineData(Kind.turnright, -1f)]
    [InlineData(Kind.controlUse, 0f)]
    public void A_steering_input_the_step_does_not_ask_for_leaves_it_waiting(Kind type, float axis)
    {
        Start(type);
        Frames(60);
        Contexts.input.ReplaceMoveSideInput(axis);
        Frames(3);
        Assert.Equal(0, Ended(type));
        Assert.Equal(0f, TimeScale, 3);
    }

    [Fact]
    public void A_step_ended_by_its_hint_button_is_not_ended_again_by_a_late_input()
    {
        Start(Kind.nitro);
        Frames(30);
        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.nitro, false);
        Frames(1);
        // After 30 frames this input would have ended a waiting nitro step, so a count of 1 and
        // not 2 shows that the ended step no longer listens.
        Contexts.input.isNitroUseInput = true;
        Frames(1);
        Assert.Equal(1, Ended(Kind.nitro));
    }
}
