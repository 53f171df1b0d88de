/*
 * Feeds scripted key strokes through the gameplay input and tutorial systems, without a HUD, and
 * checks which keys close a prompt. Each call of Frames steps the same array of systems, and a
 * listener records each ShowTutorial added, so the last entry of _shown tells whether a prompt was
 * last opened or closed. Tests add an active step, tap keys and compare that last entry.
 */
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Tutorial;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>Every tutorial prompt can be followed from the keyboard with the gameplay map's keys.</summary>
public sealed class TutorialKeysTests : RulesTest
{
    private readonly ScriptedInputBackend _keys = new();
    private readonly ISystem[] _frame;
    /// <summary>
    /// Grows in the order of the events; an unchanged last entry of true means that nothing has
    /// closed the prompt since.
    /// </summary>
    private readonly List<(bool Show, Kind Type)> _shown = new();

    public TutorialKeysTests()
    {
        InputModule.Install(Engine, _keys);
        Controls.SetLayout(InputLayout.Gameplay);
        Contexts.global.ReplaceTutorial(0);
        Car(System.Numerics.Vector3.Zero, player: true);
        // Falls back to normal speed while no time scale has been set, since reading the missing
        // component would fail.
        var clock = new TutorialClock(() => Frame, () => Contexts.global.hasTimeScale ? Contexts.global.timeScale.currentTimeScale : 1f);
        Contexts.ui.GetGroup(UiMatcher.ShowTutorial).OnEntityAdded += (_, e, _, _) => _shown.Add((e.showTutorial.show, e.showTutorial.type));
        var gameplay = new GameplayInputSystem(Contexts, Quillo.Game.QuilloGame.Current);
        gameplay.Initialize();
        // The order matters: input is gathered first and cleaned up last, so the tutorial systems
        // between them can see a key in the same step.
        _frame = new ISystem[]
        {
            gameplay,
            new CheckInputTutorialSystem(Contexts),
            new TutorialSystemInteractebleSystem(Contexts, clock),
            new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, clock),
            new TutorialDisableButtonBlockSystem(Contexts),
            new InputCleanupSystem(Contexts),
        };
    }

    protected override void OnDispose()
    {
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step(_frame);
    }

    /// <summary>
    /// The release has its own frame, so tapping the same key again is a fresh press; the lesson
    /// test relies on this when it taps the right key twice.
    /// </summary>
    private void Tap(Key key)
    {
        _keys.Press(key);
        Frames(1);
        _keys.Release(key);
        Frames(1);
    }

    [Theory]
    [InlineData(Kind.turnleft, Key.A, Key.D)]
    [InlineData(Kind.turnright, Key.D, Key.A)]
    [InlineData(Kind.nitro, Key.W, Key.X)]
    [InlineData(Kind.rocket, Key.X, Key.Z)]
    [InlineData(Kind.shieldUse, Key.Z, Key.W)]
    [InlineData(Kind.acceleration, Key.W, null)]
    [InlineData(Kind.nitroFollow, Key.Space, null)]
    public void The_taught_key_closes_the_prompt_and_another_key_does_not(Kind type, Key right, Key? wrong)
    {
        Contexts.ui.CreateEntity().AddActiveTutorial(type, true);
        Frames(2);
        Assert.Equal((true, type), _shown[^1]);

        // Keys inside the first half second of the step do not count.
        Tap(right);
        Assert.Equal((true, type), _shown[^1]);
        // Carries the step past its opening half second, so that from here a key is judged by
        // which key it is and not by when it came.
        Frames(40);
        // Steps listed with null have no wrong key to try and go straight to the closing tap.
        if (wrong is { } other)
        {
            Tap(other);
            Frames(3);
            Assert.Equal((true, type), _shown[^1]);
        }
        Tap(right);
        Frames(2);
        Assert.Equal((false, type), _shown[^1]);
    }

    [Fact]
    public void The_ultimate_prompt_has_no_grace_period_and_closes_on_the_ultimate_key()
    {
        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.FirstUltimate, true);
        Frames(2);
        Tap(Key.X);
        Frames(2);
        Assert.Equal((true, Kind.FirstUltimate), _shown[^1]);
        // Only about six frames have passed since the step began, well inside the wait the other
        // lessons have, yet this key must already count.
        Tap(Key.Space);
        Frames(2);
        Assert.Equal((false, Kind.FirstUltimate), _shown[^1]);
    }

    [Fact]
    public void Outside_the_tutorial_race_the_keys_do_not_close_prompts_twice()
    {
        // Undoes the constructor's ReplaceTutorial, leaving the prompt to run without a tutorial
        // race.
        Contexts.global.RemoveTutorial();
        Contexts.ui.CreateEntity().AddActiveTutorial(Kind.acceleration, true);
        // Long enough to outlast the opening wait, so that wait cannot be why the key is ignored.
        Frames(40);
        Tap(Key.W);
        Frames(2);
        Assert.Equal((true, Kind.acceleration), _shown[^1]);
    }
}
