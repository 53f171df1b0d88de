/*
 * Starts and ends tutorial steps on the built race HUD and looks at what the player would see.
 * Steps are driven by adding an ActiveTutorial entity, true to start and false to end, then
 * executing the system by hand and letting frames pass for the HUD to follow. One test walks
 * through the prompts of all step types; the other measures the scale of a control button while
 * the game's time is stopped.
 */
using Quillo.Features.Hud;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Hud;
using Quillo.Features.Tutorial;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>The race HUD of the tutorial race carries a prompt for every step, shown only while its step runs.</summary>
public sealed class RaceHudTutorialTests : HudTest
{
    private static bool Visible(SceneObject o) => o.activeInHierarchy;

    [Fact]
    public void Every_step_has_a_prompt_on_the_race_hud_that_shows_alone_and_hides_again()
    {
        Contexts.global.ReplaceTutorial(0);
        var hud = RaceHudBuilder.Build();
        var clock = new TutorialClock(() => Frame, () => 1f);
        var active = new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, clock);
        var prompts = hud.Canvas.GetComponentInChildren<Quillo.Features.Hud.HUDTutorialController>()!;
        // Together with the lookup by type in the loop, which fails on a missing item, equal
        // counts mean exactly one prompt for each type.
        Assert.Equal(Enum.GetValues<Kind>().Length, prompts._items.Count);

        foreach (var type in Enum.GetValues<Kind>())
        {
            Contexts.ui.CreateEntity().AddActiveTutorial(type, true);
            active.Execute();
            Frames(2);
            // Goes over all prompts, not just the current one, so a prompt left over from an
            // earlier step is caught too.
            foreach (var item in prompts._items)
                Assert.Equal(item.type == type, Visible(item.enableInfoObject[0]));

            var item0 = prompts._items.Find(i => i.type == type)!;
            if (item0.deactiveInfo is { } ok)
            {
                // The prompt's button waits out the step's first moments.
                Contexts.backEnd.isIsInteractebleTutorial = true;
                Frames(1);
                Assert.False(ok.interactable);
                Contexts.backEnd.isIsInteractebleTutorial = false;
                Frames(1);
                Assert.True(ok.interactable);
            }

            // A step is ended by a second entity carrying false; the one that started it is not
            // touched here.
            Contexts.ui.CreateEntity().AddActiveTutorial(type, false);
            active.Execute();
            Frames(2);
            foreach (var item in prompts._items)
                Assert.False(Visible(item.enableInfoObject[0]));
        }
    }

    [Theory]
    [InlineData(Kind.rocket, "Rocket")]
    [InlineData(Kind.shieldUse, "Shield")]
    [InlineData(Kind.turnright, "Right")]
    public void A_lessons_button_breathes_once_it_unlocks_while_the_race_stands_still_and_is_at_its_size_when_the_step_ends(Kind type, string button)
    {
        Contexts.global.ReplaceTutorial(0);
        var hud = RaceHudBuilder.Build();
        var active = new ActiveTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current, new TutorialClock(() => Frame, () => 1f));
        Frames(2);
        var control = hud.Controls._currentControlLayout!.transform.Find(button)!;
        // Taken before the lesson begins, as the size that later scales are compared with.
        var rest = control.localScale;
        // With scaled time at zero, the button can only move if its animation does not depend on
        // that time.
        Time.timeScale = 0f;
        try
        {
            Contexts.ui.CreateEntity().AddActiveTutorial(type, true);
            active.Execute();
            Frames(2);
            // Locked, it keeps still.
            Frames(20);
            Assert.Equal(rest, control.localScale);
            // Holds the largest scale relative to rest: a button going from 1 to 1.08 gives 1.08
            // and passes, while one that never grows leaves 1 and fails the lower bound of 1.05.
            var widest = 1f;
            for (var f = 0; f < 90; f++)
            {
                Frames(1);
                widest = MathF.Max(widest, control.localScale.X / rest.X);
            }
            Assert.InRange(widest, 1.05f, 1.1f);

            Contexts.ui.CreateEntity().AddActiveTutorial(type, false);
            active.Execute();
            Frames(2);
            Assert.Equal(rest, control.localScale);
            // Further frames show that the breathing does not start again after the size was
            // restored.
            Frames(30);
            Assert.Equal(rest, control.localScale);
        }
        finally
        {
            // Restored even when an assertion fails, or the tests that follow would run with time
            // stopped.
            Time.timeScale = 1f;
        }
    }
}
