/*
 * Runs the tutorial overlays on a fully built race HUD, with scripted keys, a gamepad and
 * simulated clicks in place of a player. A test builds the HUD, sets the gameplay layout, moves
 * the game state from Start to Race and lets enough frames pass for the overlay to open and stop
 * time. It then waits out the lock on the tap zone, closes the overlay and checks that progress,
 * time scale, layout and the lifted parts are as they should be. The progress must be prepared
 * before the state changes, since it decides which overlay is due.
 */
using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Hud;
using Quillo.Tests.Progress;
using Quillo.Shared.Ui.Focus;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>The task overlay of a new player's first race on the real race HUD, followed from the keyboard.</summary>
public sealed class GameplayOverlayTests : HudTest
{
    private readonly ProgressFixture _progress = new();
    private readonly ScriptedInputBackend _keys = new();

    public GameplayOverlayTests()
    {
        // The scripted backend feeds the engine's input from here on, so a key counts as pressed
        // when a test says so.
        InputModule.Install(Engine, _keys);
        // A player who has read neither overlay (the race tests' player has read both).
        var seen = ProgressCokies.ProgressData.raceTutorial;
        seen.showGamePlayTaskTutorial = seen.showGamePlayControllTutorial = false;
    }

    /// <summary>
    /// Time scale and control layout are static. A test that ends with an overlay still open would
    /// hand stopped time and the wrong layout to the next one.
    /// </summary>
    protected override void OnDispose()
    {
        Time.timeScale = 1f;
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
        _progress.Dispose();
    }

    /// <summary>
    /// A frame runs after the press and another after the release, so the input code sees both
    /// changes; a tap therefore costs two frames.
    /// </summary>
    private void Tap(Key key)
    {
        _keys.Press(key);
        Frames(1);
        _keys.Release(key);
        Frames(1);
    }

    [Fact]
    public void The_overlay_waits_hidden_with_the_hud_and_a_close_before_it_ever_showed_leaves_the_controls_alone()
    {
        var hud = RaceHudBuilder.Build();
        Frames(2);
        var overlay = hud.Overlay.Controller;
        Assert.NotNull(overlay);
        Assert.False(overlay!._mainObject!.activeInHierarchy);
        // The layout is set to Ui first because a close that restored gameplay controls without
        // having opened would show up as a change here.
        Controls.SetLayout(InputLayout.Ui);
        Contexts.ui.CreateEntity().isDisableTutorialState = true;
        Frames(2);
        Assert.Equal(InputLayout.Ui, Controls.CurrentLayout);
        Assert.False(overlay._mainObject.activeInHierarchy);
    }

    [Fact]
    public void The_task_overlay_opens_on_the_hud_takes_the_accept_key_after_its_lock_and_is_stored_as_seen()
    {
        var hud = RaceHudBuilder.Build();
        var manager = hud.Overlay;
        // Starting from Gameplay makes the later checks meaningful: Ui while the overlay is open,
        // Gameplay again once it has closed.
        Controls.SetLayout(InputLayout.Gameplay);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(120);
        var overlay = manager.Controller!;
        Assert.NotNull(overlay);
        Assert.True(overlay._mainObject!.activeInHierarchy);
        Assert.Equal(HUDGamePlayTutorialController.ETypeHUDTutorial.Task, overlay._typeLastOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(InputLayout.Ui, Controls.CurrentLayout);
        Assert.Equal("Complete the mission task to win.", overlay._tutorialText!.text);

        // The task box is lifted over the dark layer, and the zone lies on it.
        var box = Assert.Single(overlay._findObject);
        Assert.Equal("Race task", box.name);
        Assert.True(box.GetComponent<Canvas>()!.overrideSorting);
        AssertZoneOver(overlay, box);

        // Back does nothing while the overlay is open.
        var stack = InputBackManager.Count;
        // The count of back handlers may not drop, which shows that Escape took nothing off the
        // stack.
        Tap(Key.Escape);
        Assert.True(overlay._mainObject.activeInHierarchy);
        Assert.True(InputBackManager.Count >= stack);

        // Read every text; the zone still refuses presses while locked.
        for (var i = 0; i < overlay._showTutorialTexts.Count; i++)
            Tap(Key.Enter);
        Assert.False(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);

        // These frames outlast the zone's lock. Time scale is 0 meanwhile, so the lock cannot be
        // counted in scaled time.
        Frames(100);
        Tap(Key.Enter);
        Frames(60);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);
        Assert.False(overlay._mainObject.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(InputLayout.Gameplay, Controls.CurrentLayout);
        // The box draws in the HUD's order again: the canvas it is lifted with, made with the HUD, draws with its
        // parent as the box did before the overlay.
        Assert.Equal(0, overlay.LiftedCount);
        var canvas = box.GetComponent<Canvas>()!;
        Assert.False(canvas.overrideSorting);
        Assert.Equal(0, canvas.sortingOrder);
    }

    [Fact]
    public void After_one_win_the_overlay_lifts_the_rocket_shield_and_nitro_buttons_each_framed_with_its_text_and_a_click_on_the_nitro_closes_it()
    {
        // Three things make the buttons overlay due: one level won, the task overlay already seen,
        // and a button layout that has the overlay.
        ProgressCokies.MainMissionsData.GetLevel(0).won = true;
        ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial = true;
        ProgressCokies.ProgressData.typeButtons = (int)Quillo.Shared.Platform.ControlsType.Type2;
        var hud = RaceHudBuilder.Build();
        Controls.SetLayout(InputLayout.Gameplay);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(120);
        var overlay = hud.Overlay.Controller!;
        Assert.Equal(HUDGamePlayTutorialController.ETypeHUDTutorial.RocketShieldNitro, overlay._typeLastOpen);
        // The order matters, because the loop below pairs the text at each index with the part at
        // the same index.
        Assert.Equal(["Rocket", "Shield", "Nitro"], overlay._findObject.Select(o => o.name));
        Assert.All(overlay._findObject, o => Assert.True(o.GetComponent<Canvas>()!.overrideSorting));

        // Three texts, turned with Next, each over the button it speaks of; the zone to tap comes with the last, the nitro's.
        var next = overlay._btnMultiTextTutorial!;
        // Two clicks turn three texts: the first leaves the rocket's, the second leaves the
        // shield's, and the nitro's stays with Next hidden.
        for (var i = 0; i < 2; i++)
        {
            Assert.True(next.gameObject.activeInHierarchy);
            AssertZoneOver(overlay, overlay._findObject[i]);
            EventSystem.current!.SimulateClick(RectTransform.Of(next.gameObject));
            Frames(2);
        }
        Assert.False(next.gameObject.activeInHierarchy);
        Assert.Equal("Press nitro to burn your tank; press it twice quickly for a burst.", overlay._tutorialText!.text);
        AssertZoneOver(overlay, overlay._findObject[2]);

        Frames(100);
        EventSystem.current!.SimulateClick(RectTransform.Of(overlay._btnTutorialZone!.gameObject));
        Frames(60);
        // This overlay is stored under a flag of its own, apart from the task overlay's, which was
        // set before the race began.
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showGamePlayControllTutorial);
        Assert.False(overlay._mainObject!.activeInHierarchy);
        Assert.Equal(0, overlay.LiftedCount);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_overlay_fades_in_its_lifted_buttons_breathe_while_the_race_stands_still_and_are_back_at_their_size_when_closed()
    {
        ProgressCokies.MainMissionsData.GetLevel(0).won = true;
        ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial = true;
        ProgressCokies.ProgressData.typeButtons = (int)Quillo.Shared.Platform.ControlsType.Type2;
        var hud = RaceHudBuilder.Build();
        Controls.SetLayout(InputLayout.Gameplay);
        Frames(2);
        var layout = hud.Controls._currentControlLayout!.transform;
        // Sizes are read before the race starts, while nothing is lifted. ToList makes the read
        // happen now; a lazy query would read the scales later and compare the buttons with
        // themselves.
        var rest = new[] { "Rocket", "Shield", "Nitro" }.Select(n => layout.Find(n)!.localScale).ToList();
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        var alphas = new List<float>();
        var fade = () => hud.Overlay.Controller?._fade;
        // Runs until the fade is solid, or for 120 frames at most. The fade is looked up anew each
        // time because the controller may not be there yet, and alphas are kept only while the
        // overlay is showing.
        for (var i = 0; i < 120 && (fade() == null || fade()!.alpha < 1f); i++)
        {
            Frames(1);
            if (hud.Overlay.Controller is { _mainObject.activeInHierarchy: true } && fade() is { } group)
                alphas.Add(group.alpha);
        }
        var overlay = hud.Overlay.Controller!;
        Assert.Equal(0f, Time.timeScale);
        // From see-through to solid over a few frames, never going back.
        Assert.True(alphas.Count >= 3 && alphas[0] < 0.5f && alphas[^1] == 1f, string.Join(", ", alphas));
        // Sorting leaves the list unchanged only if alpha never fell; equal neighbours are
        // allowed.
        Assert.Equal(alphas.OrderBy(a => a), alphas);

        Assert.Equal(["Rocket", "Shield", "Nitro"], overlay._findObject.Select(o => o.name));
        // Keeps each button's largest width relative to its resting width. A button resting at 1
        // and peaking at 1.05 gives 1.05 and passes, while one that never moves gives 1 and fails.
        var widest = new float[rest.Count];
        for (var f = 0; f < 60; f++)
        {
            Frames(1);
            for (var i = 0; i < rest.Count; i++)
                widest[i] = MathF.Max(widest[i], overlay._findObject[i].transform.localScale.X / rest[i].X);
        }
        Assert.All(widest, w => Assert.InRange(w, 1.03f, 1.1f));

        for (var i = 0; i < 2; i++)
        {
            EventSystem.current!.SimulateClick(RectTransform.Of(overlay._btnMultiTextTutorial!.gameObject));
            Frames(2);
        }
        Frames(100);
        // A copy is taken before the close, so the size check still has its three parts whatever
        // closing does to the overlay's own list.
        var lifted = overlay._findObject.ToList();
        EventSystem.current!.SimulateClick(RectTransform.Of(overlay._btnTutorialZone!.gameObject));
        Frames(30);
        // The comparison has no tolerance, so a button stopped partway through a breath fails.
        for (var i = 0; i < lifted.Count; i++)
            Assert.Equal(rest[i], lifted[i].transform.localScale);
    }

    [Fact]
    public void A_hud_whose_task_box_never_showed_leaves_no_breathing_tween_behind_when_it_goes()
    {
        // The box's pulse and the tween it breathes with are made with the HUD; an arena's HUD never shows the box.
        var hud = RaceHudBuilder.Build();
        Frames(2);
        var box = hud.Overlay._items.Single(i => i.type == HUDGamePlayTutorialController.ETypeHUDTutorial.Task).showObjects.Single();
        box.SetActive(false);
        Assert.True(Quillo.Engine.Tweening.Tweens.IsTweening(box.transform), "the box's breathing was not made with the HUD");
        // Ring and fade are fetched while the HUD still stands, so they can be asked about after
        // it is destroyed.
        var ring = hud.Overlay.Controller!._zoneRing!;
        var fade = hud.Overlay.Controller._fade!;
        Assert.True(Quillo.Engine.Tweening.Tweens.IsTweening(ring.transform), "the ring's breathing was not made with the HUD");

        EngineObject.Destroy(hud.Canvas.gameObject);
        // Gives the destruction frames to run in before the tweens are looked for.
        Frames(2);

        Assert.False(Quillo.Engine.Tweening.Tweens.IsTweening(box.transform), "the box's breathing outlived the HUD");
        // Nor does the overlay's own fade or its zone's ring, made with it.
        Assert.False(Quillo.Engine.Tweening.Tweens.IsTweening(ring.transform), "the ring's breathing outlived the HUD");
        Assert.False(Quillo.Engine.Tweening.Tweens.IsTweening(fade), "the fade outlived the HUD");
    }

    /// <summary>
    /// Ways to dismiss the overlay, each expected to end in the same closed state. It is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Press { ClickOnTapToContinue, ClickOnSpeech, ClickOnShade, KeyX, KeyZ, KeyA, PadSouth }

    [Theory]
    [InlineData(Press.ClickOnTapToContinue)]
    [InlineData(Press.ClickOnSpeech)]
    [InlineData(Press.ClickOnShade)]
    [InlineData(Press.KeyX)]
    [InlineData(Press.KeyZ)]
    [InlineData(Press.KeyA)]
    [InlineData(Press.PadSouth)]
    public void Once_its_zone_takes_taps_the_task_overlay_goes_on_with_a_click_anywhere_on_it_or_any_key_but_back(Press press)
    {
        var hud = RaceHudBuilder.Build();
        Controls.SetLayout(InputLayout.Gameplay);
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(120);
        var overlay = hud.Overlay.Controller!;
        Assert.True(overlay._mainObject!.activeInHierarchy);
        Assert.True(overlay._btnTutorialZone!.gameObject.activeInHierarchy, "the task overlay has one text: its zone shows at once");
        // The lock is waited out before Escape is tried, so its being ignored cannot be put down
        // to the lock.
        Frames(100);
        // Back still does nothing.
        Tap(Key.Escape);
        Assert.True(overlay._mainObject.activeInHierarchy, "back closed the overlay");
        switch (press)
        {
            case Press.ClickOnTapToContinue:
                // SimulateClick returns the object that took the click, so this also proves that
                // the hint does not catch it in place of the full-screen button.
                Assert.Equal(overlay._btnAnywhere!.gameObject, EventSystem.current!.SimulateClick(RectTransform.Of(overlay._zoneHint!)));
                break;
            case Press.ClickOnSpeech:
                Assert.Equal(overlay._btnAnywhere!.gameObject, EventSystem.current!.SimulateClick(RectTransform.Of(overlay._tutorialText!.gameObject)));
                break;
            case Press.ClickOnShade:
                // Far from the box, the speech and every button: the bottom middle of the screen.
                var shade = RectTransform.Of(overlay._btnAnywhere!.gameObject).worldRect;
                var scale = RectTransform.Of(overlay._btnAnywhere.gameObject).rootCanvas?.scaleFactor ?? 1f;
                // The point is 30% up from the bottom edge, scaled from canvas units to screen
                // units. A 1920 by 1080 rectangle starting at 0 gives (960, 324) at scale 1 and
                // (480, 162) at scale 0.5.
                var at = new System.Numerics.Vector2(shade.center.X, shade.yMin + shade.height * 0.3f) * scale;
                Assert.Equal(overlay._btnAnywhere.gameObject, EventSystem.current!.SimulateClickAt(at));
                break;
            case Press.KeyX: Tap(Key.X); break;
            case Press.KeyZ: Tap(Key.Z); break;
            case Press.KeyA: Tap(Key.A); break;
            case Press.PadSouth:
                // The pad is connected two frames ahead so that it is known before its button goes
                // down. The release needs no frame of its own, as the 60 below follow it.
                _keys.ConnectGamepad(0, "Standard Gamepad");
                Frames(2);
                _keys.Press(0, GamepadButton.South);
                Frames(1);
                _keys.Release(0, GamepadButton.South);
                break;
        }
        Frames(60);
        Assert.False(overlay._mainObject.activeInHierarchy, press + " left the overlay up");
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Compares centre and width, each within one unit: a zone centred at 400.8 over a part at 400
    /// passes, one at 402 does not.
    /// </summary>
    private static void AssertZoneOver(HUDGamePlayTutorialController overlay, SceneObject part)
    {
        var zone = RectTransform.Of(overlay._btnTutorialZone!.gameObject).worldRect;
        var target = RectTransform.Of(part).worldRect;
        Assert.Equal(target.center.X, zone.center.X, 1f);
        Assert.Equal(target.center.Y, zone.center.Y, 1f);
        Assert.Equal(target.size.X, zone.size.X, 1f);
    }
}
