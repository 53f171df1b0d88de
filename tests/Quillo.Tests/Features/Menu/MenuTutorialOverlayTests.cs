/*
 * Drives the menu tutorial's overlay inside a main menu that runs without a window. The tests set
 * the stored lesson flags, open the menu, and then either watch the step the menu starts itself or
 * request one through Step, which creates a UI entity for the overlay to pick up. A step can end
 * in two ways, and they are recorded apart: pressing the outlined element lands in _completed,
 * while putting the step away is heard by a ClosedSteps component. The flags have to be set before
 * the menu opens, and a step has to end before the next is requested.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu tutorial's overlay as the menu scene places it: steps shown, pressed through and ended.</summary>
public sealed class MenuTutorialOverlayTests : MenuTest
{
    /// <summary>
    /// Searched for on each use, inactive objects included, because opening the menu again loads
    /// the scene anew and a kept reference would point at the previous overlay.
    /// </summary>
    private static GUITutorialController Overlay => EngineObject.FindObjectOfType<GUITutorialController>(true)!;

    /// <summary>
    /// Steps finished by a press on the outlined element, in order. Steps put away by OK, by Back
    /// or by a tap on the dark layer do not appear here.
    /// </summary>
    private readonly List<ETypeTutorial> _completed = new();

    /// <summary>
    /// With greeted false the menu starts the greeting by itself; with true it opens with no step
    /// showing, so that a test can request its own. The listener is attached only after the menu
    /// has opened, so completions during loading would not be recorded.
    /// </summary>
    private void OpenMenuAfterTheFirstRace(bool greeted)
    {
        ProgressCokies.ProgressData.useTutorial = true;
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = greeted;
        OpenMenu();
        Contexts.ui.GetGroup(UiMatcher.GUITutorialComplete).OnEntityAdded +=
            (_, entity, _, _) => _completed.Add(((UiEntity)entity).gUITutorialComplete.type);
    }

    private void Step(ETypeTutorial type, params SceneObject[] lifted)
    {
        var entity = Contexts.ui.CreateEntity();
        // The lifted objects go onto the entity before the step does, so that they are already
        // there when the added step is noticed. A step without any gets no list at all, rather
        // than an empty one.
        if (lifted.Length > 0)
            entity.AddTutorialObject(new List<SceneObject>(lifted));
        entity.AddGUITutorial(type);
        Frames(2);
    }

    /// <summary>
    /// The greeting needs all three conditions at once. The first row meets them, and each later
    /// row changes just one flag of it, so a failing row names the condition that broke.
    /// </summary>
    [Fact]
    public void A_new_player_is_greeted_once_the_first_race_is_over_and_never_after_the_career_was_shown_or_the_lessons_skipped()
    {
        (bool FirstRaceDone, bool CareerShown, bool Skipped, bool Greeted)[] cases =
        {
            (true, false, false, true),
            (false, false, false, false),
            (true, true, false, false),
            (true, false, true, false),
        };
        foreach (var (done, shown, skipped, greeted) in cases)
        {
            ProgressCokies.ProgressData.useTutorial = done;
            // The whole flag object is replaced, so nothing the previous case stored while its
            // menu ran leaks into this one.
            ProgressCokies.ProgressData.raceTutorial = new ProgressCokies.RaceTutorial
            {
                showCrossmenuCarrer = shown, showCrossmenuTutorial = skipped,
            };
            OpenMenu();
            // Being shown is not enough: another step on the overlay must not pass for the
            // greeting.
            Assert.Equal(greeted, Overlay.IsShown && Overlay.LastStep == ETypeTutorial.GameGreetings);
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        }
    }

    /// <summary>
    /// Follows the chain from greeting to career step to open chapters, and checks that the overlay
    /// leaves no trace: its canvas is gone, the flag is stored and Back works again.
    /// </summary>
    [Fact]
    public void The_greeting_leads_to_the_career_step_whose_press_on_the_career_button_opens_the_chapters_and_is_stored()
    {
        OpenMenuAfterTheFirstRace(greeted: false);
        Assert.True(Overlay.IsShown);
        Assert.Empty(Overlay.Highlighted);
        // Back puts the greeting away, as any pop-up; the career's step follows it and nothing behind is pressed.
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        var career = MenuButton(ETypeCrossmenu.MainMission)!;
        Assert.True(Overlay.IsShown);
        Assert.Equal(ETypeTutorial.Career, Overlay.LastStep);
        Assert.Equal([career.gameObject], Overlay.Highlighted);
        // Putting the greeting away with Back is not a completion.
        Assert.Empty(_completed);
        // The career button is lifted above the dark layer on a canvas of its own; a press where it is lands on the zone.
        Assert.True(career.GetComponent<Canvas>() is { overrideSorting: true, sortingOrder: GUITutorialController.LiftedSortingOrder });
        // The click is aimed at the career button, but the object that received it is returned,
        // and that is the overlay's click zone lying over the button. The zone then has to
        // complete the step and open the chapters.
        var hit = EventSystem.current!.SimulateClick(RectTransform.Of(career.gameObject));
        Assert.Same(Overlay._btnClick!.gameObject, hit);
        Frames(3);

        Assert.Equal([ETypeTutorial.Career], _completed);
        Assert.False(Overlay.IsShown);
        Assert.False(Overlay._mainObject!.activeSelf);
        Assert.Null(career.GetComponent<Canvas>());
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
        // Back works again, onto the main panel.
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    /// <summary>
    /// Runs the same step twice: first ended with OK, which completes nothing, then by moving the
    /// focus to the outlined garage and pressing that.
    /// </summary>
    [Fact]
    public void A_step_of_several_lines_shows_next_then_ok_and_the_keys_press_what_the_focus_shows()
    {
        OpenMenuAfterTheFirstRace(greeted: true);
        var garage = MenuButton(ETypeCrossmenu.Garage)!.gameObject;
        var lines = SCRTutorialText.Instance!.GetText(Quillo.Game.QuilloGame.Current, ETypeTutorial.UpgradeTutorialCar)!;
        // The key presses below count on exactly two lines: one press reaches the last line, the
        // next one is OK.
        Assert.Equal(2, lines.Count);
        // The component hands out its one list, so closings heard later show up in this variable
        // too.
        var closed = Overlay.gameObject.AddComponent<ClosedSteps>().Heard;
        Step(ETypeTutorial.UpgradeTutorialCar, garage);
        Assert.True(Overlay._btnNextTutorialText!.gameObject.activeSelf);
        // Until the last line is reached the outlined element cannot be pressed.
        Assert.False(Overlay._btnClick!.gameObject.activeSelf);
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.Localize(lines[0]), Overlay._tutorialText!.text);
        Assert.Same(Overlay, FocusManager.Current);

        // The last line: the outlined garage can be pressed, and the keys stay on the speech's OK.
        Tap(Key.Space);
        Assert.True(Overlay._btnClick.gameObject.activeSelf);
        Assert.Equal("OK", Overlay._nextLabel!.text);
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.Localize(lines[1]), Overlay._tutorialText.text);
        Assert.Same(Overlay._btnNextTutorialText.gameObject, EventSystem.current!.currentSelectedGameObject);
        Assert.Empty(_completed);
        // OK puts the step away: nothing behind is pressed, and the lesson is over.
        Tap(Key.Space);
        Assert.Empty(_completed);
        // The false says that the step does not come again: OK counts as having read it.
        Assert.Equal([(ETypeTutorial.UpgradeTutorialCar, false)], closed);
        Assert.False(Overlay.IsShown);
        Assert.False(Overlay._mainObject!.activeSelf);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Null(garage.GetComponent<Canvas>());
        Assert.NotSame(Overlay, FocusManager.Current);

        // Walked to the outlined element, the same key presses it.
        Step(ETypeTutorial.UpgradeTutorialCar, garage);
        Tap(Key.Space);
        // At most four presses, so a focus that never gets there fails the assertion below instead
        // of looping forever.
        for (var i = 0; i < 4 && EventSystem.current.currentSelectedGameObject != Overlay._btnClick.gameObject; i++)
            Tap(Key.UpArrow);
        Assert.Same(Overlay._btnClick.gameObject, EventSystem.current.currentSelectedGameObject);
        // The arrows stay on the overlay: nothing of the menu behind is chosen.
        Assert.True(EventSystem.current.currentSelectedGameObject!.transform.IsChildOf(Overlay._navigationRoot!));
        Tap(Key.Space);
        // One entry after two runs of the step: only the second ended on the outlined element.
        Assert.Equal([ETypeTutorial.UpgradeTutorialCar], _completed);
    }

    /// <summary>
    /// Covers the two ways a click outside the outlined element ends a step: on another control,
    /// which is pressed and leaves the step to come again, and on empty shade, which works only
    /// after a wait and ends it for good.
    /// </summary>
    [Fact]
    public void A_click_beside_the_step_presses_what_it_lands_on_and_a_tap_on_nothing_puts_the_step_away_once_it_says_so()
    {
        OpenMenuAfterTheFirstRace(greeted: true);
        var garage = MenuButton(ETypeCrossmenu.Garage)!.gameObject;
        var closed = Overlay.gameObject.AddComponent<ClosedSteps>().Heard;

        // A click on the achievements while the step points at the garage opens the achievements; the step waits.
        Step(ETypeTutorial.Garage, garage);
        Click(MenuButton(ETypeCrossmenu.Achievement));
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Achievement, State);
        Assert.Empty(_completed);
        // The true says that the step comes again, since the player went elsewhere before dealing
        // with it.
        Assert.Equal([(ETypeTutorial.Garage, true)], closed);
        Assert.False(Overlay.IsShown);
        Assert.Null(garage.GetComponent<Canvas>());
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        // A tap on nothing does nothing at first; once the hint shows (unless the step keeps it hidden) it puts the
        // step away without pressing the garage.
        foreach (var (step, hint) in new[] { (ETypeTutorial.Garage, true), (ETypeTutorial.Career, false) })
        {
            Step(step, garage);
            // Has to be looked up while the step is showing, because the spot must have the dark
            // layer on top.
            var empty = EmptySpot();
            Overlay.ShadeClicked(empty);
            Frames(2);
            Assert.True(Overlay.IsShown);
            Assert.False(Overlay._tabToContunueObject!.activeSelf);
            // Turns the waiting time into frames, with ten to spare: a wait of 2 at a frame of
            // 0.05 would run 40 + 10 = 50 frames.
            Frames((int)(GUITutorialController.NEEDWAITTAPTOCONTINUE / Frame) + 10);
            // The career step never shows the hint, yet the tap below still puts it away: the
            // elapsed time decides, not the visible hint.
            Assert.Equal(hint, Overlay._tabToContunueObject.activeSelf);
            Overlay.ShadeClicked(empty);
            Frames(2);
            Assert.False(Overlay.IsShown);
            // Only the newest entry is compared, as the list still holds the closings from before.
            Assert.Equal((step, false), closed[^1]);
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        }
        Assert.Empty(_completed);
    }

    // A point of the window (pixels) where the dark layer lies over nothing that can be pressed.
    private static System.Numerics.Vector2 EmptySpot()
    {
        var events = EventSystem.current!;
        var hits = new List<RaycastResult>();
        var root = Overlay._mainObject!.transform;
        var backend = (NullUiBackend)UiModule.Find()!.backend!;
        // Tries a grid of points 5% of the window apart, leaving out the very edge, and returns
        // the first that fits.
        for (var y = 0.05f; y < 1f; y += 0.05f)
        for (var x = 0.05f; x < 1f; x += 0.05f)
        {
            var point = new System.Numerics.Vector2(x * backend.ScreenWidth, y * backend.ScreenHeight);
            events.RaycastAll(point, hits);
            // The first hit outside the overlay is what the player would press if the dark layer
            // were not there; it stays empty when nothing lies behind.
            var top = hits.FirstOrDefault(h => h.graphic.isActiveAndEnabled && !h.gameObject.transform.IsChildOf(root));
            // The dark layer itself, not its speech part, must be the front hit, and what lies
            // behind must belong to no control, or to one that is switched off.
            if (hits.Count > 0 && hits[0].gameObject.GetComponent<GUITutorialShade>() is { speech: false }
                && (top.gameObject == null || top.gameObject.GetComponentInParent<Selectable>() is not { } s || !s.IsInteractable()))
                return point;
        }
        throw new InvalidOperationException("the menu has no spot without a control");
    }

    /// <summary>
    /// An element's own canvas is borrowed, not replaced: it overrides sorting while lifted, and
    /// afterwards the same component has its order of 7 back. Removing it, as is done with a canvas
    /// the overlay added, would break the element.
    /// </summary>
    [Fact]
    public void A_lifted_element_that_had_a_canvas_keeps_it_with_its_own_order()
    {
        OpenMenuAfterTheFirstRace(greeted: true);
        var garage = MenuButton(ETypeCrossmenu.Garage)!.gameObject;
        var own = garage.AddComponent<Canvas>();
        own.sortingOrder = 7;
        Step(ETypeTutorial.Garage, garage);
        Assert.True(own.overrideSorting);
        Click(Overlay._btnClick);
        Assert.Same(own, garage.GetComponent<Canvas>());
        Assert.Equal((false, 7), (own.overrideSorting, own.sortingOrder));
    }

    [Fact]
    public void A_lifted_element_inside_another_draws_above_it_and_the_speech_rises_clear_of_a_lifted_element_it_would_cover()
    {
        OpenMenuAfterTheFirstRace(greeted: true);
        var exit = MenuButton(ETypeCrossmenu.Garage)!.transform.parent!.gameObject;
        var garage = MenuButton(ETypeCrossmenu.Garage)!.gameObject;
        // The inner element is passed first, so its higher order has to come from the nesting and
        // not from its place in the list.
        Step(ETypeTutorial.Garage, garage, exit);
        Assert.Equal(GUITutorialController.LiftedSortingOrder, exit.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal(GUITutorialController.LiftedSortingOrder + 1, garage.GetComponent<Canvas>()!.sortingOrder);
        Click(Overlay._btnClick);

        // An element in the speech's own place (bottom middle): the speech stands just above it, and back in its
        // place for a step that lifts nothing there.
        var speech = Overlay._speechPanel!;
        var home = speech.worldRect;
        // A wide button is put at the bottom middle, where the speech normally stands, to force
        // the speech to move.
        var low = UiFactory.Button(speech.rootCanvas!, "Low button", "Low", true, 300f, 100f);
        RectTransform.Of(low.gameObject).Place(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(0.5f, 0f),
            new System.Numerics.Vector2(0f, 48f), new System.Numerics.Vector2(900f, 100f));
        Step(ETypeTutorial.Garage, low.gameObject);
        Frames(2);
        var lifted = RectTransform.Of(low.gameObject).worldRect;
        Assert.False(speech.worldRect.Overlaps(lifted), "the speech covers the lifted element");
        // The speech's lower edge sits at the lifted element's upper edge plus the clearance: an
        // upper edge at 148 gives 148 + SpeechClearance, compared to one decimal.
        Assert.Equal(lifted.yMax + GUITutorialController.SpeechClearance, speech.worldRect.y, 1);
        Click(Overlay._btnClick);
        Step(ETypeTutorial.Garage, garage);
        Frames(2);
        Assert.Equal(home.y, speech.worldRect.y, 1);
        Click(Overlay._btnClick);
    }

    [Theory]
    [InlineData(1280, 1024)] // 5:4: the box ran off the right edge
    [InlineData(1024, 768)]  // 4:3
    [InlineData(800, 600)]
    [InlineData(1920, 1080)] // 16:9
    [InlineData(2560, 1080)] // 21:9
    [InlineData(1000, 1000)] // square: narrower than the box itself
    public void The_guides_speech_and_its_words_keep_inside_the_window_at_every_shape(int width, int height)
    {
        // The size is set before the menu opens, so the overlay is laid out for this shape from
        // the start.
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        OpenMenuAfterTheFirstRace(greeted: true);
        Frames(3);
        var speech = Overlay._speechPanel!;
        var window = RectTransform.Of(speech.rootCanvas!.gameObject).worldRect;
        // The greeting lifts nothing; other steps lift the Career or the Garage button.
        foreach (var lift in new[] { null, MenuButton(ETypeCrossmenu.MainMission)!.gameObject, MenuButton(ETypeCrossmenu.Garage)!.gameObject })
        {
            if (lift == null)
                Step(ETypeTutorial.GameGreetings);
            else
                Step(ETypeTutorial.Garage, lift);
            Frames(2);
            var box = speech.worldRect;
            Assert.True(box.x >= window.x && box.xMax <= window.xMax && box.y >= window.y && box.yMax <= window.yMax,
                $"the speech {box} leaves the window {window} at {width}x{height}");
            var words = RectTransform.Of(Overlay._tutorialText!.gameObject).worldRect;
            // The words are checked sideways only; the speech box above is checked on all four
            // sides.
            Assert.True(words.x >= box.x && words.xMax <= box.xMax, $"the words {words} leave the speech {box} at {width}x{height}");
            // Ends the step, so that the next one in the loop starts on a free overlay.
            Click(Overlay._btnClick);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_speech_stays_whole_on_screen_in_any_window_and_moves_back_in_when_the_window_narrows(int width, int height)
    {
        OpenMenuAfterTheFirstRace(greeted: true);
        var ui = (NullUiBackend)UiModule.For(Engine).backend;
        var speech = Overlay._speechPanel!;
        // The menu stays open while the size changes from 1920x1080 to the case's own, so the
        // speech must be placed again for the new width. In the last case both sizes are equal and
        // the position has to hold.
        foreach (var (w, h) in new[] { (1920, 1080), (width, height) })
        {
            (ui.ScreenWidth, ui.ScreenHeight) = (w, h);
            Step(ETypeTutorial.Achievement);
            Frames(2);
            var screen = RectTransform.Of(speech.rootCanvas!.gameObject).worldRect;
            var box = speech.worldRect;
            // Half a unit is allowed on either side for rounding, and only the horizontal span is
            // checked.
            Assert.True(box.x >= screen.x - 0.5f && box.xMax <= screen.xMax + 0.5f,
                $"at {w}x{h} the speech spans {box.x:0}..{box.xMax:0} of a screen {screen.x:0}..{screen.xMax:0}");
            Click(Overlay._btnClick);
        }
    }

    // A screen of the menu that hears each step put away.
    private sealed class ClosedSteps : Behaviour, IGUITutorialClosedListener
    {
        public List<(ETypeTutorial, bool)> Heard { get; } = new();

        /// <summary>
        /// Here comesAgain is true when another control interrupted the step, and false when OK or
        /// a tap on the dark layer ended it.
        /// </summary>
        public void OnGUITutorialClosed(ETypeTutorial type, bool comesAgain) => Heard.Add((type, comesAgain));
    }
}
