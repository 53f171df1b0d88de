/*
 * Builds in code the windows that appear over the race HUD, along with the button that opens the
 * pause. Each window method first creates its panels, captions and buttons under the canvas, then
 * adds the component that will run them, passes it the references through Setup and returns it to
 * the caller. That component sits on an object left active, while the part the player sees is
 * switched off here and waits for the component to show it. The briefing and the countdown also
 * get an animator whose states and transitions are assembled here. Children created later lie over
 * earlier ones, so the order of creation matters as much as the coordinates.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Hud;
using Quillo.Features.Tutorial;
using Lesson = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Features.Hud;

// The windows over the HUD: revive, pause with the season task, the briefing and the countdown.
public static partial class RaceHudBuilder
{
    // The revive offer: the countdown, what a revive gives, its choices and the way out.
    private static HUDReviveWindow Revive(Canvas canvas)
    {
        var screen = UiFactory.Create("Revive", canvas);
        screen.Stretch();
        var body = UiFactory.Panel(screen, "Body", UiFactory.Raised);
        // At the right, so the wrecked car in the middle of the picture stays in sight.
        body.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Margin - 48f, 0f), new Vector2(720f, 900f));
        // A second panel stretched over the body serves as its coloured border. It takes no
        // pointer hits and is created before the buttons, so it stays beneath them.
        var line = UiFactory.Panel(body, "Line", UiFactory.Negative);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        // With the pivot moved to the top edge, the y offset is the distance from the body's top
        // to the caption's top. The title therefore covers 36 to 108, and the seconds can start at
        // 112. The other captions measured from the top here follow the same rule.
        Caption(body, "Title", Convertors.Localize("WRECKED"), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(560f, 72f), 56f,
            TextAnchor.MiddleCenter, UiFactory.Negative).rectTransform.pivot = new Vector2(0.5f, 1f);
        var timer = UiFactory.Label(body, "Seconds", "", 110f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        timer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(300f, 130f));
        var track = UiFactory.Panel(body, "Time left", UiFactory.Line, 8f);
        track.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(440f, 16f));
        track.raycastTarget = false;
        // Created full, at 1, inside the track; the window receives only this fill, not the track
        // behind it.
        var fill = Fill(track, "Fill", UiFactory.Accent, 1f, 8f);

        // What a revive gives: full health, rockets and a shield for a few seconds.
        var gives = Caption(body, "Gives", Convertors.Localize("Revive_Gives"), new Vector2(0.5f, 1f), new Vector2(-70f, -310f),
            new Vector2(420f, 40f), 26f, TextAnchor.MiddleRight);
        gives.rectTransform.pivot = new Vector2(0.5f, 1f);
        // Starts empty, as the shield's value below does: the number is the window's to write.
        // Both stand in a second column at x 200, left-aligned against the right-aligned words, so
        // each pair reads as one line.
        var rockets = Caption(body, "Rockets", "", new Vector2(0.5f, 1f), new Vector2(200f, -310f), new Vector2(80f, 40f), 26f,
            TextAnchor.MiddleLeft, UiFactory.Accent);
        rockets.rectTransform.pivot = new Vector2(0.5f, 1f);
        var shieldCaption = Caption(body, "Shield caption", Convertors.Localize("Revive_Shield"), new Vector2(0.5f, 1f), new Vector2(-70f, -350f),
            new Vector2(420f, 40f), 26f, TextAnchor.MiddleRight);
        shieldCaption.rectTransform.pivot = new Vector2(0.5f, 1f);
        var shield = Caption(body, "Shield", "", new Vector2(0.5f, 1f), new Vector2(200f, -350f), new Vector2(80f, 40f), 26f,
            TextAnchor.MiddleLeft, UiFactory.Accent);
        shield.rectTransform.pivot = new Vector2(0.5f, 1f);

        // The free, crystal and crystal pack choices share the slot at -420, so only one of the
        // three may be active at a time. None is hidden here; that choice is left to the window.
        // The price label is discarded because a free revive has no price to fill in.
        var free = ReviveChoice(body, "Free revive", Convertors.Localize("Revive_Free"), -420f, primary: true, out _);
        var buy = ReviveChoice(body, "Crystal revive", Convertors.Localize("Revive_Crystals"), -420f, primary: true, out var crystals);
        // In the same place: shown instead when the player is short of crystals.
        var buyPack = ReviveChoice(body, "Crystal pack revive", Convertors.Localize("Revive_BuyCrystals"), -420f, primary: true, out var packPrice);
        // Rows are 100 apart: a button 84 high and a gap of 16. The last one ends at 704, just
        // above the balance at 710, so another row would need the lower part of the body moved.
        var watch = ReviveChoice(body, "Video revive", Convertors.Localize("Revive_Video"), -520f, primary: false, out _);
        var coinsButton = ReviveChoice(body, "Coin revive", Convertors.Localize("Revive_Coins"), -620f, primary: false, out var coins);
        var balance = Caption(body, "Crystals owned", "", new Vector2(0.5f, 1f), new Vector2(0f, -710f), new Vector2(440f, 36f), 24f,
            TextAnchor.MiddleCenter);
        balance.rectTransform.pivot = new Vector2(0.5f, 1f);
        var close = UiFactory.Button(body, "Give up", Convertors.Localize("GIVE UP"), width: 320f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(320f, 84f));
        // Only the body is switched off. The component goes on the screen object, which stays
        // active and can bring the body back.
        body.gameObject.SetActive(false);

        var window = screen.gameObject.AddComponent<HUDReviveWindow>();
        // The arguments do not follow the order of creation: six buttons come in a row, and later
        // seven texts around the fill. The buttons share one type, as the texts do, so a swapped
        // pair would compile and show up only as a wrong action or a number in the wrong place.
        window.Setup(body.gameObject, buy, watch, coinsButton, buyPack, free, close, fill, timer, crystals, rockets,
            shield, coins, balance, packPrice);
        return window;
    }

    // A choice of the revive window: its words on the left, its price (when it has one) on the right.
    private static Button ReviveChoice(Image body, string name, string words, float y, bool primary, out Text price)
    {
        var button = UiFactory.Button(body, name, words, primary, 520f, 84f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(520f, 84f));
        // Must run before the price label is created: at this point the button's own label is the
        // only text to find. The search includes inactive children, and a button without a label
        // would fail on the next line.
        var label = button.GetComponentInChildren<Text>(true)!;
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(340f, 60f));
        // Takes the colour of the button's own label, so the price matches the words on both
        // primary and plain buttons. It starts empty and goes back to the caller through the out
        // parameter.
        price = UiFactory.Label(button, "Price", "", 30f, TextAnchor.MiddleRight, label.color);
        price.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(140f, 60f));
        return button;
    }

    /// <summary>
    /// Puts the pause button on the HUD itself rather than on the canvas, so it belongs to whatever
    /// fades or hides the HUD. It returns nothing: the two components added at the end do the work.
    /// </summary>
    private static void PauseButton(RectTransform hud)
    {
        var button = UiFactory.Button(hud, "Pause button", "II", width: 96f, height: 96f);
        // The offset leaves 300 units and a gap of 24 free between the button and the right
        // margin. If the box in that corner changes its width, this number has to change with it.
        RectTransform.Of(button.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin - 300f - 24f, -Margin),
            new Vector2(96f, 96f));
        // On the dark plate of the HUD's other boxes: a bare outline is lost against a snowy sky.
        var plate = UiFactory.Panel(button, "Plate", UiFactory.Ink, UiFactory.PanelRadius - 2f);
        plate.raycastTarget = false;
        // Inset by 2 on each side, with a radius smaller by the same 2, so the plate fits inside
        // the button's edge and its corners stay parallel to it.
        plate.rectTransform.Stretch(2f, 2f, 2f, 2f);
        // The plate is created after the button's label and would cover the "II". As the first
        // child it is drawn behind it.
        plate.transform.SetSiblingIndex(0);
        button.gameObject.AddComponent<HUDPauseButton>()._btn = button;
        button.gameObject.AddComponent<HUDDisableFinishObject>();
    }

    // Above the HUD, which it fades out while the game is paused.
    private static HUDPause Pause(Canvas canvas, CanvasGroup hudGroup)
    {
        var screen = UiFactory.Create("Pause screen", canvas);
        screen.Stretch();
        // This group covers the whole pause screen, dimming included, while the one on the body
        // below covers the body alone. They are handed to different components and must not be
        // mixed up.
        var screenGroup = screen.gameObject.AddComponent<CanvasGroup>();
        var dim = UiFactory.Panel(screen, "Dim", UiFactory.Ink.WithAlpha(0.6f), 0f);
        dim.rectTransform.Stretch();
        // While the leave question fades the body, this plate keeps it solid, so the race does not show through.
        var backing = UiFactory.Panel(screen, "Body backing", UiFactory.Raised);
        // Same place and size as the body, and created before it so that it lies behind. A change
        // to the body's size has to be repeated here, or the plate would stick out or fall short.
        backing.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 920f));
        backing.raycastTarget = false;
        backing.gameObject.SetActive(false);
        var body = UiFactory.Panel(screen, "Body", UiFactory.Raised);
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 920f));
        // Shared by the settings opener and the quit question, which both receive this same group.
        // A change in how one of them leaves it affects the other.
        var bodyGroup = body.gameObject.AddComponent<CanvasGroup>();
        var line = UiFactory.Panel(body, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        Caption(body, "Title", Convertors.Localize("PAUSED"), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(640f, 80f), 64f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.pivot = new Vector2(0.5f, 1f);
        var info = UiFactory.Create("Level info", body);
        // The block covers 130 to 250 from the top. The level's name takes the upper 52 and the
        // task the lower 44, each pinned to its own edge by its pivot, which leaves 24 between
        // them.
        info.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(640f, 120f));
        var name = Caption(info, "Level", "", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640f, 52f), 40f, TextAnchor.MiddleCenter,
            UiFactory.Accent);
        name.rectTransform.pivot = new Vector2(0.5f, 1f);
        var task = Caption(info, "Task", "", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 44f), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        task.rectTransform.pivot = new Vector2(0.5f, 0f);
        // Lies exactly where the task caption does, so just one of the two should be visible at a
        // time. It starts hidden.
        var seasonTask = SeasonTask(info);

        // One under the other, closing up over a button the race leaves out (RESTART in a season's stages).
        var column = UiFactory.Create("Buttons", body);
        // The height is 4 * 84 + 3 * 16 = 384, room for four buttons, though five are created
        // below. With one of them inactive the column ends at 290 + 384 = 674, above the camera
        // row; with all five it would need 484 and run into that row.
        column.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(440f, 4 * 84f + 3 * 16f));
        var stack = column.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 16f;
        stack.childAlignment = TextAnchor.UpperCenter;
        // The group only positions the buttons: they keep their own 440 by 84, and spare height is
        // not shared out between them. That is why the remaining ones close up towards the top
        // when one is inactive.
        stack.childControlWidth = false;
        stack.childControlHeight = false;
        stack.childForceExpandWidth = false;
        stack.childForceExpandHeight = false;
        var resume = MenuButton(column, "Resume", "RESUME", primary: true);
        var restart = MenuButton(column, "Restart", "RESTART", primary: false);
        restart.gameObject.AddComponent<HUDRestartButton>().Setup(restart);
        var quit = MenuButton(column, "Quit", "QUIT", primary: false);
        var skip = MenuButton(column, "Skip tutorial", "SKIP TUTORIAL", primary: false);
        var settings = MenuButton(column, "Settings", "SETTINGS", primary: false);
        var settingsOpener = settings.gameObject.AddComponent<Quillo.Features.Settings.HUDSettings>();
        // Gets the body's group and the screen's transform, so the opener can act on the pause
        // body and has the pause screen to work under.
        settingsOpener.Setup(settings, bodyGroup, screen.transform);
        // The camera's distance, right here, without opening the settings.
        var cameraLabel = Caption(body, "Camera", Convertors.Localize("Pause_Camera"), new Vector2(0.5f, 1f), new Vector2(-330f, -730f),
            new Vector2(200f, 48f), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        cameraLabel.rectTransform.pivot = new Vector2(0f, 0.5f);
        var cameraSlider = UiFactory.Slider(body, "Camera distance", 0f, 300f);
        // Across the body, which reaches 360 to either side of its middle, the label takes -330 to
        // -130, the slider -130 to 130 and the reset button 155 to 335. Widening one of them means
        // moving its neighbours. The music row uses the same columns without a reset button.
        RectTransform.Of(cameraSlider.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -730f), new Vector2(260f, 40f));
        // Wide enough for the longest word it has ("RESTABLECER") at a readable size.
        var cameraReset = UiFactory.FitLabel(UiFactory.Button(body, "Camera reset", Convertors.Localize("Settings_Reset"), false, 180f, 56f));
        RectTransform.Of(cameraReset.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(245f, -730f), new Vector2(180f, 56f));
        var cameraDistance = body.gameObject.AddComponent<Quillo.Features.Settings.CameraDistanceController>();
        cameraDistance.Setup(cameraSlider, cameraReset);
        // And the music's volume.
        var musicLabel = Caption(body, "Music", Convertors.Localize("MUSIC"), new Vector2(0.5f, 1f), new Vector2(-330f, -800f),
            new Vector2(200f, 48f), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        musicLabel.rectTransform.pivot = new Vector2(0f, 0.5f);
        var musicSlider = UiFactory.Slider(body, "Music volume", 0f, 300f);
        RectTransform.Of(musicSlider.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -800f), new Vector2(260f, 40f));
        // The range is set before the slider goes to its component, so the volume is handled on a
        // scale of 0 to 1 from the start. The camera slider gets no range here.
        musicSlider.minValue = 0f;
        musicSlider.maxValue = 1f;
        var music = body.gameObject.AddComponent<Quillo.Features.Settings.SoundSettingValue>();
        music.Setup(musicSlider, Quillo.Features.Settings.ETypeSoundSetting.music);

        // A child of the screen, not of the body, so it does not fade along with the body's group.
        // Created after the body, it also lies over it.
        var confirm = UiFactory.Panel(screen, "Quit confirmation", UiFactory.Raised);
        confirm.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 300f));
        var confirmLine = UiFactory.Panel(confirm, "Line", UiFactory.Accent);
        confirmLine.outlineWidth = 2f;
        confirmLine.rectTransform.Stretch();
        confirmLine.raycastTarget = false;
        Caption(confirm, "Question", Convertors.Localize("Leave the race?"), new Vector2(0.5f, 1f), new Vector2(0f, -40f),
            new Vector2(560f, 60f), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary).rectTransform.pivot = new Vector2(0.5f, 1f);
        var leave = UiFactory.Button(confirm, "Leave", Convertors.Localize("QUIT"), primary: true, width: 240f);
        // Both buttons hang from the bottom middle, this one by its right corner at -12 and the
        // other by its left corner at 12. That leaves a gap of 24 in the centre whatever their
        // widths.
        RectTransform.Of(leave.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f), new Vector2(240f, 88f));
        var stay = UiFactory.Button(confirm, "Stay", Convertors.Localize("CANCEL"), width: 240f);
        RectTransform.Of(stay.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f), new Vector2(240f, 88f));
        confirm.gameObject.SetActive(false);
        // Added while the question is inactive, so its references are in place before the question
        // is first shown. It gets the backing as well as the body's group because the plate is
        // needed just while the body is faded.
        var quitGame = confirm.gameObject.AddComponent<HUDQuitGame>();
        quitGame.Setup(stay, leave, bodyGroup, backing.gameObject);
        screen.gameObject.SetActive(false);

        // The control has an object of its own under the canvas. On the pause screen it would be
        // switched off together with it and could not be relied on to open it again.
        var pause = UiFactory.Create("Pause control", canvas).gameObject.AddComponent<HUDPause>();
        var tasks = TaskValuesBuilder.Build(task);
        pause.Setup(screen.gameObject, name, resume, quit, settings, skip, restart, hudGroup, info.gameObject, tasks,
            seasonTask, confirm.gameObject);
        // Runs last, when the body already holds its captions, buttons and sliders, so whatever it
        // adds comes after them.
        PauseExtrasBuilder.Build(body, screenGroup);
        return pause;
    }

    // The season day's task under the level's name, in the task line's place: one line of words per kind of task.
    private static Quillo.Features.Seasons.Screens.GUISeasonTask SeasonTask(RectTransform info)
    {
        var line = UiFactory.Create("Season task", info);
        line.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 44f));
        var widget = line.gameObject.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonTask>();
        widget.Setup(line.gameObject);
        // Creates one hidden caption for each enum value, all in the same spot, so one at most
        // should be shown. The words come from the key made of the prefix and the value's name: a
        // new value gets its line without a change here, but needs a text under that key, and
        // renaming a value changes its key.
        foreach (var task in Enum.GetValues<Quillo.Features.Seasons.Config.ETypeGlobalTask>())
        {
            var words = Caption(line, task.ToString(),
                Convertors.Localize(Quillo.Features.Seasons.Screens.GUISeasonGlobalTask.TaskKeyPrefix + task), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(640f, 44f), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
            words.gameObject.SetActive(false);
            // Pairs the caption with its kind of task, which lets the widget find the line to show
            // by value instead of by position in the list.
            widget._tasks.Add(new Quillo.Features.Seasons.Screens.HeaderGlobalTaskTask { go = words.gameObject, task = task });
        }
        line.gameObject.SetActive(false);
        return widget;
    }

    // A button of the pause screen's column, which places it.
    private static Button MenuButton(Component column, string name, string text, bool primary) =>
        UiFactory.Button(column, name, Convertors.Localize(text), primary, 440f, 84f);

    /// <summary>
    /// Builds the mission panel and a three-state animator that decides when it goes away. The
    /// holder with the components stays active; only the panel inside it is hidden at first.
    /// </summary>
    private static HUDBriefingController Briefing(Canvas canvas)
    {
        var holder = UiFactory.Create("Briefing", canvas);
        holder.Place(new Vector2(0.5f, 0.76f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 168f));
        var panel = UiFactory.Panel(holder, "Panel", UiFactory.Ink);
        panel.rectTransform.Stretch();
        panel.raycastTarget = false;
        var line = UiFactory.Panel(panel, "Line", UiFactory.Accent, UiFactory.PanelRadius);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
        Caption(panel, "Heading", Convertors.Localize("MISSION"), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(900f, 32f), 28f,
            TextAnchor.MiddleCenter, UiFactory.Accent).rectTransform.pivot = new Vector2(0.5f, 1f);
        var task = Caption(panel, "Task", "", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(900f, 72f), 48f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        task.rectTransform.pivot = new Vector2(0.5f, 0f);
        // Same place, size and style as the task caption above. This one starts hidden, and the
        // controller receives both the object and its text so it can swap them and write the goal.
        var seasonGoal = Caption(panel, "Season goal", "", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(900f, 72f), 48f,
            TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        seasonGoal.rectTransform.pivot = new Vector2(0.5f, 0f);
        seasonGoal.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);

        var animator = holder.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("Briefing");
        controller.AddParameter(HUDBriefingController.GameStartTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(HUDBriefingController.PreGoTrigger, AnimatorControllerParameterType.Trigger);
        // No transition leads into this state, so the animator has to start in it. "Gone" has no
        // way out, which makes the briefing run once.
        var shown = controller.AddState("Shown");
        var counting = controller.AddState("Counting");
        var gone = controller.AddState("Gone");
        controller.AddTransition(shown, counting).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.GameStartTrigger);
        controller.AddTransition(counting, gone).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.PreGoTrigger);
        // A direct way out: if the second trigger comes while the animator is still in "Shown",
        // the panel goes away without passing through "Counting".
        controller.AddTransition(shown, gone).AddCondition(AnimatorConditionMode.If, 0f, HUDBriefingController.PreGoTrigger);
        // Nothing plays the briefing again in the race: its animator rests once the count is over.
        counting.AddStateMachineBehaviour(new Quillo.Features.Hazards.Anm_deactivator());
        animator.runtimeAnimatorController = controller;
        var hide = holder.gameObject.AddComponent<AnimatorStateVisibility>();
        // The state is matched by its name, so this text must stay equal to the one given to
        // AddState above. The same panel also goes to the briefing controller, so two components
        // can switch it.
        hide.Setup(animator, panel.gameObject, hiddenIn: "Gone");

        var briefing = holder.gameObject.AddComponent<HUDBriefingController>();
        var taskValue = TaskValuesBuilder.Build(task);
        briefing.Setup(taskValue, seasonGoal.gameObject, seasonGoal, panel.gameObject, animator);
        return briefing;
    }

    /// <summary>Seconds each countdown number stays up.</summary>
    public const float NumberSeconds = 0.9f;

    /// <summary>
    /// Builds the 3, 2, 1, GO sequence as animator states that follow each other by time. At 0.9
    /// seconds each, "GO" comes about 2.7 seconds after the start trigger, and the animator is back
    /// in idle after about 3.6.
    /// </summary>
    private static HUDCountdown Countdown(Canvas canvas)
    {
        var go = UiFactory.Create("Countdown", canvas);
        go.Place(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 280f));
        var group = go.gameObject.AddComponent<CanvasGroup>();
        // The box lies over the middle of the picture; without this it could take touches meant
        // for what is beneath it.
        group.blocksRaycasts = false;
        var shadow = UiFactory.Label(go, "Shadow", "", 240f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(0.7f));
        // Opposite insets of 8 and -8 shift the shadow without resizing it. It is created before
        // the number so that it lies behind, and both texts must change together.
        shadow.rectTransform.Stretch(8f, -8f, -8f, 8f);
        shadow.horizontalOverflow = HorizontalWrapMode.Overflow;
        var label = UiFactory.Label(go, "Number", "", 240f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        label.rectTransform.Stretch();
        label.horizontalOverflow = HorizontalWrapMode.Overflow;

        var controller = new AnimatorController("Countdown");
        controller.AddParameter(HUDCountdown.StartTrigger, AnimatorControllerParameterType.Trigger);
        // Has no clip and no length, and loops, so the animator waits here until the start trigger
        // arrives.
        var idle = controller.AddState("Idle", null, 0f);
        idle.loop = true;
        var three = Number(controller, "3", goState: false);
        var two = Number(controller, "2", goState: false);
        var one = Number(controller, "1", goState: false);
        var goState = Number(controller, "GO", goState: true);
        // The race starts as "GO" shows; the number object hides when "GO" has played.
        one.AddStateMachineBehaviour(new ActionOnExitAnimator());
        goState.AddStateMachineBehaviour(new AnimatorExit());
        // Only this first step needs the trigger; the rest go on by themselves when a state's time
        // is up. The last one leads back to idle, where a new trigger can run the count again.
        controller.AddTransition(idle, three).AddCondition(AnimatorConditionMode.If, 0f, HUDCountdown.StartTrigger);
        controller.AddTransition(three, two).WithExitTime();
        controller.AddTransition(two, one).WithExitTime();
        controller.AddTransition(one, goState).WithExitTime();
        controller.AddTransition(goState, idle).WithExitTime();

        var animator = go.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Says in the log should the countdown's animator ever come without the step that starts the race.
        go.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.AnimatorExecuteActionOnExit>()._animator = animator;
        var numbers = go.gameObject.AddComponent<CountdownNumbers>();
        numbers.Setup(animator, label, shadow, group);
        // Hides the numbers with their animator. The countdown component goes on a separate object
        // that stays active, so it can switch this one on and then fire the trigger.
        go.gameObject.SetActive(false);

        var host = UiFactory.Create("Countdown control", canvas).gameObject;
        var countdown = host.AddComponent<HUDCountdown>();
        countdown.Setup(go.gameObject, animator);
        return countdown;
    }

    /// <summary>
    /// Adds one step of the count, with its own behaviour instance that knows whether it is the
    /// "GO" step. All four steps share the same length, so raising it from 0.9 to 1 second would
    /// delay the race start by three times the difference, from 2.7 to 3 seconds.
    /// </summary>
    private static AnimatorState Number(AnimatorController controller, string name, bool goState)
    {
        var state = controller.AddState(name, null, NumberSeconds);
        state.AddStateMachineBehaviour(new HUDStateMachineCountdown { _isGo = goState });
        return state;
    }
}
