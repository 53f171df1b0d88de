/*
 * Checks the chapter selection against the running menu. Open walks to the window through the
 * career, a test then presses cards and folder items by calling their own handlers, and Frames
 * lets slides and animations run before anything is read. Results are read from the window's
 * objects, from the shared Contexts and from the stored progress. Progress records and chapter
 * configs are shared state that the window reads when it opens, so a test changes them before
 * Open, and several keep the old value and put it back in a finally block.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Progress;
using Quillo.Features.Settings;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The chapter selection as the menu builds it from the shipped chapters: which card a press selects or opens, the
/// folders that slide open with their missions, the shut chapter, the training's reward, and the way back.
/// </summary>
public sealed class ChapterSelectionTests : MenuTest
{
    /// <summary>
    /// Goes by way of the career rather than straight to the chapters, because tests depend on that
    /// stop: it is where the back key must end, and passing it marks a finished chapter complete. A
    /// few frames after each change let the new window build and show before it is used.
    /// </summary>
    private GUIChapterController Open()
    {
        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
        Frames(4);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Map, true);
        Frames(4);
        var window = Window<GUIChapterController>(ETypeCrossmenu.Map);
        Assert.True(window.ActiveWindow);
        return window;
    }

    /// <summary>
    /// Looked up on each read, yet it yields the same config object the window works with. That is
    /// why tests can compare it with Assert.Same, and why a level changed on it reaches the card.
    /// </summary>
    private static SCRChapterItemConfig FirstChapter => SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;

    /// <summary>
    /// Forty frames after a press give one folder time to slide open and the other to shut; read
    /// sooner, the folder checks could catch a slide half done.
    /// </summary>
    [Fact]
    public void A_first_press_selects_a_card_and_opens_only_its_folder_a_second_opens_it_and_the_training_card_loads_the_first_lesson()
    {
        var window = Open();
        var chapter = window.Items[0];
        var tutorial = window._tutorialItem;
        // Nothing is selected on arrival, so there is nothing to play; the button appears with the
        // first press.
        Assert.False(window._btnPlay!.gameObject.activeSelf);

        chapter.chapter!.SelectChapter();
        Frames(40);
        Assert.Equal(ETypeCrossmenu.Map, State);
        Assert.True(chapter.chapter.SelectedObject);
        Assert.True(window._btnPlay.gameObject.activeSelf);
        Assert.True(chapter.folder!.Opened);
        // Only active items are counted, so an item the folder holds without a mission does not
        // upset the comparison.
        Assert.Equal(FirstChapter.missions.Count, chapter.folder.Items.Count(p => p.ActiveWindow));
        Assert.False(tutorial.folder!.Opened);

        // Another card moves the selection and the open folder without opening anything.
        tutorial.item!.SelectChapter();
        Frames(40);
        Assert.Equal(ETypeCrossmenu.Map, State);
        Assert.False(chapter.chapter.SelectedObject);
        Assert.True(tutorial.item.ActiveSelected);
        Assert.False(chapter.folder.Opened);
        // A shut folder must also switch its items off, which Opened alone would not show.
        Assert.DoesNotContain(chapter.folder.Items, p => p.ActiveWindow);
        Assert.True(tutorial.folder.Opened);

        // The selected training card pressed again races the first lesson, whichever lesson is next to learn.
        tutorial.item.SelectChapter();
        Frames(2);
        // Lesson ids count from 0, so 0 is the first lesson; the next check makes sure that the
        // config handed to the race belongs to the same lesson.
        Assert.Equal(0, Contexts.global.tutorial.idTutorial);
        Assert.Same(SCRAllTutorialConfig.Instance!.tutorialLevels[0].config, Contexts.global.missionAndSave.config);
        // A chapter card pressed twice opens its map, but the training card has none and must not
        // end up there.
        Assert.NotEqual(ETypeCrossmenu.ChapterMissions, State);
    }

    /// <summary>
    /// Unlike the folder tests this one waits only two frames between presses: the second press
    /// depends on the selection, not on the folder having finished its slide.
    /// </summary>
    [Fact]
    public void The_selected_chapter_pressed_again_opens_its_map_and_back_from_the_map_returns_here_then_to_the_career()
    {
        var window = Open();
        var card = window.Items[0].chapter!;
        card.SelectChapter();
        Frames(2);
        card.SelectChapter();
        Frames(4);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        // The map learns which chapter to show from this shared component, so the right window
        // with the wrong chapter would still fail here.
        Assert.Same(FirstChapter, Contexts.ui.selectedMainMissionChapter.config);

        // From the map, the first back returns to the chapters and the second to the career.
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Map, State);
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
        // Each visit leaves no step behind for the back key to walk through.
        Assert.DoesNotContain(ETypeCrossmenu.Map, Contexts.ui.crossmenuWindow.PreviousWindows!);
        Assert.DoesNotContain(ETypeCrossmenu.MainMission, Contexts.ui.crossmenuWindow.PreviousWindows!);
    }

    /// <summary>
    /// The event's condition, its saved day and its started flag are all set before Open, since
    /// opening the window is what resets the day.
    /// </summary>
    [Fact]
    public void An_event_open_but_not_started_begins_at_its_first_day_and_its_card_opens_its_map_with_back_returning_here()
    {
        var record = ProgressCokies.MainMissionsData.chapters.GetChapter(0);
        var was = record.completeChapter;
        // The shipped event opens once the first chapter is done.
        record.completeChapter = true;
        try
        {
            // Finds the event by its opening condition, not by its place in the list, so it
            // matches the chapter 0 record completed above. First throws if no event has that
            // condition.
            var cnf = SCREventsConfig.Instance!.chapterItems.First(c => c?.openEventAfter is OpenAfterChapter { idChapter: 0 })!;
            var save = ProgressCokies.ChapterEventsData.GetEvent(cnf.idChapter);
            save.isStarted = false;
            // A day left at 2 on an event that is not started is the stale case: opening the
            // window must bring it back to 0. With 0 here the check after Open would prove
            // nothing.
            save.dayPlay = 2;
            var window = Open();
            Assert.Equal(0, save.dayPlay);

            var card = window.EventItems.Single(e => e.idChapter == cnf.idChapter).chapterItem!;
            // The first press only selects the event, so the state is still Map; the same press
            // repeated opens the map.
            card.ClickToButton();
            Frames(2);
            Assert.Same(cnf, window.SelectedEventConfig);
            Assert.Equal(ETypeCrossmenu.Map, State);
            card.ClickToButton();
            Frames(4);
            Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
            Assert.Same(cnf, Contexts.ui.selectedMainMissionChapter.config);
            Tap(Key.Escape);
            Assert.Equal(ETypeCrossmenu.Map, State);
        }
        finally
        {
            // Later tests read the same record, and a chapter left complete would keep the event
            // open for them.
            record.completeChapter = was;
        }
    }

    /// <summary>
    /// Items can be pressed once their folder is open, so the chapter's card is selected first and
    /// given its frames to slide.
    /// </summary>
    [Fact]
    public void A_mission_in_an_open_folder_is_chosen_by_a_press_and_raced_from_the_garage_on_a_second()
    {
        var window = Open();
        var chapter = window.Items[0];
        chapter.chapter!.SelectChapter();
        Frames(40);
        var point = chapter.folder!.Items[0];
        point.ClickToButton();
        Frames(2);
        Assert.Same(point, window.SelectedMission);
        Assert.True(point.Selection);
        Assert.Equal(ETypeCrossmenu.Map, State);

        // The same item pressed again moves on. Both the level config and the mission id must be
        // handed over, as the race takes its level from one and the progress its mission from the
        // other.
        point.ClickToButton();
        Frames(2);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        Assert.Same(FirstChapter.missions[0].levelConfig, Contexts.global.missionAndSave.config);
        Assert.Equal(FirstChapter.missions[0].idMission, Contexts.global.mainMission.idLevel);
    }

    /// <summary>
    /// The lock must hold at each way in: the card's button, the missions in the folder and the
    /// window's own call to open the selected chapter.
    /// </summary>
    [Fact]
    public void A_chapter_above_the_players_level_shows_its_level_shuts_its_missions_and_never_opens()
    {
        var chapter = FirstChapter;
        var need = chapter.needPlayLevel;
        // Marks the first mission as new on purpose. Otherwise it might not be new anyway, and the
        // check that a shut chapter hides the mark could pass without testing it.
        ProgressCokies.MainMissionsData.GetLevel(chapter.missions[0].idMission).newLevel = true;
        // Counted from the player's own level, so the chapter is out of reach whatever progress is
        // stored: a player at level 1 would need level 4.
        chapter.needPlayLevel = ProgressCokies.ProgressData.PlayerLvl + 3;
        try
        {
            var window = Open();
            var item = window.Items[0];
            Assert.True(item.chapter!._lockBtn!.gameObject.activeInHierarchy);
            Assert.False(item.chapter._selectBtn!.interactable);
            Assert.Contains((chapter.needPlayLevel).ToString(System.Globalization.CultureInfo.InvariantCulture), item.chapter._needLevelTxt!.text);
            Assert.True(item.folder!.IsCloseFolder);
            // Shut and not new, whatever the records say.
            Assert.All(item.folder.Items.Where(p => p.Config != null), p => Assert.True(p.LockMission && !p.OpenMission && !p.NewMission));

            // The cover's press says why.
            item.chapter.ClickToLockItem();
            Frames(2);
            var level = chapter.needPlayLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Frames(10);
            // The card's own label already shows this number, so it is left out; only a text that
            // the press brought up can satisfy the check.
            Assert.Contains(EngineObject.FindObjectsOfType<Quillo.Engine.UI.Text>(), t => t.gameObject.activeInHierarchy && t.text.Contains(level) && t != item.chapter._needLevelTxt);
            // Selected by any means, it still does not open.
            window.SelectedItem(chapter);
            window.SelectedChapter();
            Frames(2);
            Assert.Equal(ETypeCrossmenu.Map, State);
        }
        finally
        {
            // The config is shared by every later reader, and a raised level left on it would keep
            // the first chapter locked.
            chapter.needPlayLevel = need;
        }
    }

    /// <summary>
    /// The stored unlockChapter flag decides whether the unlock plays: false on a chapter the
    /// player may enter means it has not been shown yet.
    /// </summary>
    [Fact]
    public void A_chapter_just_reached_plays_its_unlock_once_and_is_open_only_when_it_has_played()
    {
        var record = ProgressCokies.MainMissionsData.chapters.GetChapter(FirstChapter.idChapter);
        var was = record.unlockChapter;
        record.unlockChapter = false;
        try
        {
            var window = Open();
            var card = window.Items[0].chapter!;
            var animator = card._unlockAnimation!;
            var closed = Quillo.Engine.UI.RectTransform.Of(card._closeObject!);
            var fresh = card._unlockObject!.transform.Find("New")!;
            Assert.True(card._unlockObject.activeInHierarchy && closed.gameObject.activeInHierarchy);
            Assert.False(card._openObj!.activeSelf);
            Assert.True(animator.IsInState("Unlock"));

            // Half-way the LOCKED badge has burst away and NEW stands at its size; the chapter is not open yet.
            Frames((int)(0.95f * Quillo.Features.Menu.ChapterCardMotion.UnlockSeconds / Frame));
            // Dividing seconds by Frame gives a number of frames. The two waits come to 0.95 and
            // then 1.10 of UnlockSeconds, one just before the end and one just past it, so the
            // flag must turn true between them and not when the animation starts.
            Assert.False(record.unlockChapter, "the chapter opened before its unlock had played");
            Assert.Equal(0f, closed.gameObject.GetComponent<Quillo.Engine.UI.CanvasGroup>()!.alpha, 2);
            // The range leaves room on both sides of full size, because the motion is still
            // running at this moment.
            Assert.InRange(fresh.localScale.X, 0.95f, 1.15f);
            Assert.False(card._openObj.activeSelf);

            // Played: stored, the card open, the unlock gone and the LOCKED badge back at rest for another day.
            Frames((int)(0.15f * Quillo.Features.Menu.ChapterCardMotion.UnlockSeconds / Frame));
            Assert.True(record.unlockChapter);
            Assert.True(card._openObj.activeSelf);
            // Both objects must be off: either one still active makes the whole condition true and
            // fails the check.
            Assert.False(card._unlockObject.activeSelf || closed.gameObject.activeSelf);
            // The burst changes the badge's scale, and the same object is shown again later, so it
            // has to return to 1.
            Assert.Equal(1f, closed.transform.localScale.X, 3);

            // Once: the next visit shows the chapter open straight away.
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, false);
            Frames(4);
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Map, true);
            Frames(4);
            Assert.True(card._openObj.activeInHierarchy);
            Assert.False(card._unlockObject.activeSelf);
        }
        finally
        {
            record.unlockChapter = was;
        }
    }

    [Fact]
    public void A_done_chapter_keeps_its_light_breathing_while_it_shows()
    {
        var chapter = FirstChapter;
        var stored = ProgressCokies.MainMissionsData;
        var record = stored.chapters.GetChapter(chapter.idChapter);
        // ToList copies the values now. A lazy Select would run only when read in the finally
        // block, after the flags below were set, and would restore true everywhere.
        var won = chapter.missions.Select(m => stored.GetLevel(m.idMission).won).ToList();
        var taken = chapter.rewardAfterMissions.Select(r => stored.GetReward(r.indexReward).takeStandart).ToList();
        var was = (record.completeChapter, record.unlockChapter);
        foreach (var mission in chapter.missions)
            stored.GetLevel(mission.idMission).won = true;
        foreach (var reward in chapter.rewardAfterMissions)
            stored.GetReward(reward.indexReward).takeStandart = true;
        // Not yet counted finished: the career, on the way to the chapters, counts it.
        record.completeChapter = false;
        // With the unlock already recorded as played, the card goes straight to its completed look
        // instead of playing the unlock first.
        record.unlockChapter = true;
        try
        {
            var window = Open();
            Assert.True(record.completeChapter);
            var card = window.Items[0].chapter!;
            Assert.True(card._completeObj!.activeInHierarchy);
            var animator = card._completeAnimation!;
            var light = card._completeObj.transform.Find("Light")!.gameObject.GetComponent<Quillo.Engine.UI.CanvasGroup>()!;
            var seen = new List<float>();
            // Samples the light once a frame over two and a half breaths, enough to meet both
            // bounds more than once.
            for (var i = 0; i < (int)(2.5f * Quillo.Features.Menu.ChapterCardMotion.BreathSeconds / Frame); i++)
            {
                Frames(1);
                seen.Add(light.alpha);
            }
            Assert.True(animator.IsInState("Loop"));
            // It rises and falls between its bounds, run after run.
            Assert.InRange(seen.Min(), Quillo.Features.Menu.ChapterCardMotion.BreathLow - 0.01f, Quillo.Features.Menu.ChapterCardMotion.BreathLow + 0.05f);
            Assert.InRange(seen.Max(), Quillo.Features.Menu.ChapterCardMotion.BreathHigh - 0.05f, Quillo.Features.Menu.ChapterCardMotion.BreathHigh + 0.01f);
            // Counts peaks and troughs: two neighbouring steps of opposite sign give a negative
            // product. Alphas 0.4, 0.6, 0.5 step by +0.2 and -0.1, so that is one turn. Two turns
            // a breath make about five in 2.5 breaths; the range of 4 to 6 allows for where
            // sampling starts and for a peak with two equal samples, whose product is 0.
            var turns = 0;
            for (var i = 2; i < seen.Count; i++)
                if ((seen[i] - seen[i - 1]) * (seen[i - 1] - seen[i - 2]) < 0f)
                    turns++;
            Assert.InRange(turns, 4, 6);
        }
        finally
        {
            // The saved lists follow the order of the chapter's missions and rewards, so the same
            // index puts each value back where it came from.
            for (var i = 0; i < chapter.missions.Count; i++)
                stored.GetLevel(chapter.missions[i].idMission).won = won[i];
            for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
                stored.GetReward(chapter.rewardAfterMissions[i].indexReward).takeStandart = taken[i];
            (record.completeChapter, record.unlockChapter) = was;
        }
    }

    /// <summary>
    /// Money is compared with the sum held before the first press, so the test does not depend on
    /// how much the player has.
    /// </summary>
    [Fact]
    public void The_trainings_reward_waits_until_every_lesson_is_won_and_is_paid_once()
    {
        var lessons = SCRAllTutorialConfig.Instance!;
        Assert.NotEmpty(lessons.rewards);
        var window = Open();
        var box = ProgressCokies.TutorialMissionsData.GetReward(0);
        var money = ProgressCokies.ShopData.Money;

        window.ClickTutorialReward(0);
        Assert.Equal(money, ProgressCokies.ShopData.Money);
        Assert.False(box.takeStandart);

        // Opens the box directly instead of winning each lesson; the two presses after it must pay
        // only once.
        box.open = true;
        window.ClickTutorialReward(0);
        window.ClickTutorialReward(0);
        // Adds up only the money items, as the reward may hold other kinds: money items of 500 and
        // 200 would give 700, whatever else lies beside them.
        var paid = ((LevelBasicReward)lessons.rewards[0].standartReward.reward!).items.Where(i => i.reward == ETypeRewards.money).Sum(i => i.value);
        Assert.Equal(money + paid, ProgressCokies.ShopData.Money);
        Assert.True(box.takeStandart);
    }

    [Fact]
    public void A_card_scrolled_far_out_of_view_is_not_drawn_while_its_place_on_the_strip_stays()
    {
        var window = Open();
        Frames(4);
        var observer = window._observer!;
        // The training card, each career chapter and each career event are watched.
        Assert.Equal(1 + window.Items.Count + window.EventItems.Count, observer._chaptersRectTransforms.Count);
        var training = window._tutorialItem.item!.gameObject;
        var chapter = Quillo.Engine.UI.RectTransform.Of(window.Items[0].chapter!.gameObject);
        var content = window._scroll!.content!;
        // The first chapter's folder open makes the strip wider than the view; the player scrolls to its end.
        window.Items[0].chapter!.SelectChapter();
        Frames(40);
        // Measured from the content's edge, not the screen's, so scrolling alone does not change
        // it. It would change only if the strip closed up over the hidden training card.
        var before = chapter.worldRect.x - content.worldRect.x;
        Assert.True(training.activeSelf);
        // The offset at which the content's right edge meets the view's right edge. A view 1000
        // wide over content 3000 wide gives -2000, so a longer strip means a more negative number.
        var end = window._scroll.viewport!.rect.width - content.rect.width;
        Assert.True(end < -2f * ChapterSelectionBuilderWidth, "the strip is not much wider than its view: " + end);

        content.anchoredPosition = new System.Numerics.Vector2(end, content.anchoredPosition.Y);
        Frames(3);
        Assert.False(training.activeSelf);
        // Only the card inside is switched off. Its parent stays active and holds the place on the
        // strip.
        Assert.True(training.transform.parent!.gameObject.activeSelf);
        Assert.Equal(before, chapter.worldRect.x - content.worldRect.x, 1f);

        content.anchoredPosition = new System.Numerics.Vector2(0f, content.anchoredPosition.Y);
        Frames(3);
        Assert.True(training.activeSelf);
    }

    /// <summary>
    /// The language is saved before Open so that the window is built with it, and English is put
    /// back at the end because the setting outlives the test.
    /// </summary>
    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void Its_words_stand_whole_in_the_language_chosen(string language)
    {
        try
        {
            Assert.True(LanguageService.SaveNextAvailableLanguage(language));
            var window = Open();
            window.Items[0].chapter!.SelectChapter();
            Frames(40);
            // Choosing a mission brings the open folder and the play button on show together, so
            // their words are measured too.
            window.Items[0].folder!.Items[0].ClickToButton();
            Frames(2);
            var words = window.gameObject.GetComponentsInChildren<Quillo.Engine.UI.Text>()
                .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToList();
            // Proves that the play button's text is in the list; without this the check below
            // could pass while that text was hidden.
            Assert.Contains(words, t => t.transform.IsChildOf(window._btnPlay!.transform));
            Assert.All(words, t => Assert.True(MenuWordsFitTests.Whole(Engine, t),
                $"\"{t.text}\" on {t.transform.parent!.gameObject.name} needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect}"));
        }
        finally
        {
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    private const float ChapterSelectionBuilderWidth = Quillo.Features.Menu.ChapterSelectionBuilder.CardWidth;

    /// <summary>
    /// A card spans x plus content to that plus its width. With content at -500, the card at 100
    /// lies from -400 to -100: out of view without a margin, in view with 150, since -100 is above
    /// -150. At 1100 a margin of 200 stretches the view to 1200. From -200 to 1200 both edges are
    /// outside, yet the card covers the view.
    /// </summary>
    [Theory]
    // x, width, view width, content x, margin: an edge inside, both outside, the card wider than the view.
    [InlineData(100f, 300f, 1000f, 0f, 0f, true)]
    [InlineData(900f, 300f, 1000f, 0f, 0f, true)]
    [InlineData(1100f, 300f, 1000f, 0f, 0f, false)]
    [InlineData(1100f, 300f, 1000f, 0f, 200f, true)]
    [InlineData(100f, 300f, 1000f, -500f, 0f, false)]
    [InlineData(100f, 300f, 1000f, -500f, 150f, true)]
    [InlineData(-200f, 1400f, 1000f, 0f, 0f, true)]
    public void A_card_counts_as_in_view_when_an_edge_is_inside_the_view_with_its_margin_or_it_spans_the_view(
        float x, float width, float view, float content, float delta, bool visible) =>
        Assert.Equal(visible, GUIChaptersObserver.IsVisible(x, width, view, content, delta));
}
