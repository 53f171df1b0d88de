/*
 * Checks one event's cell against the save record and opening rule behind it. Cell opens the menu,
 * feeds the window a single event made by Event, and returns the active cell bound to it; calling
 * it again in the same test stands for a later visit, since the record in ProgressCokies keeps
 * what the first visit wrote. Tests therefore set showEventOpen, showTournamentComplete and the
 * missions won before calling Cell, and each uses its own event id to keep the records apart. The
 * last two tests skip the window and ask LockHint directly.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeHelp = Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// A career event's cell in the career events window: its progress marks, its cover and lock, the unlock shown once, and
/// what its lock says. The events here are made by the test, each with the shape its case needs.
/// </summary>
public sealed class ChapterEventCellTests : MenuTest
{
    /// <summary>
    /// Puts the missions on a single play day, day 0, and adds one reward per box, where box i
    /// opens after mission i. With no boxes the event has missions only.
    /// </summary>
    private static SCREventChapterItemConfig Event(int id, IOpenEventBase opens, int missions, int boxes)
    {
        var chapter = new SCREventChapterItemConfig { idChapter = id, visualNumberItem = id.ToString(System.Globalization.CultureInfo.InvariantCulture), eventName = "Event " + id, openEventAfter = opens };
        var day = new SCREventChapterItemConfig.EventPlayDayMission { day = 0 };
        for (var i = 0; i < missions; i++)
            day.missions.Add(new SCREventChapterItemConfig.MissionConfigItem { levelConfig = new SCRLevelConfig { name = "m" + i } });
        chapter.missionPackItem.Add(day);
        for (var i = 0; i < boxes; i++)
            chapter.rewardAfterMissions.Add(new LevelReward { openAfterMission = i });
        return chapter;
    }

    /// <summary>
    /// Runs four frames after opening, so an animation that starts with the window has already
    /// advanced a little when the cell is returned. Single fails the test if the event has no
    /// active cell or more than one.
    /// </summary>
    private GUIChapterEventItem Cell(SCREventChapterItemConfig cnf)
    {
        OpenMenu();
        var window = Window<GUICrossmenuEventController>(ETypeCrossmenu.CareerEventWindow);
        window._events = () => new[] { cnf };
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.CareerEventWindow, true);
        Frames(4);
        return window.Items.Single(item => item.Active && item.Item == cnf);
    }

    /// <summary>
    /// Reads the texts active in the hierarchy at the moment of the call, so run the frames a
    /// pop-up needs before calling it.
    /// </summary>
    private static List<string> Texts() =>
        EngineObject.FindObjectsOfType<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToList();

    [Fact]
    public void An_open_event_lifts_its_cover_once_and_marks_each_share_of_its_missions_won()
    {
        const int id = 731;
        var save = ProgressCokies.ChapterEventsData.GetEvent(id);
        save.showEventOpen = false;
        // Two wins of four make one half, which passes the marks at 0.2 and 0.4 but not the one at
        // 0.6.
        save.GetLevel(0).won = save.GetLevel(1).won = true;
        var cell = Cell(Event(id, new AlwaysOpen(), missions: 4, boxes: 1));

        // Two of four won: the marks for a fifth and two fifths are on, the third (three fifths) is not.
        Assert.Equal(new[] { true, true, false, false, false }, cell._toggleProgress.Select(mark => mark.isOn));
        // New to the player: the cover is up until its unlock has been shown, about a second.
        Assert.True(cell._closeObject!.activeSelf);
        // Ninety frames outlast the unlock, after which the cover is off, the record says it was
        // shown and the cell can be pressed.
        Frames(90);
        Assert.False(cell._closeObject.activeSelf);
        Assert.True(save.showEventOpen);
        Assert.True(cell._selectBtn!.interactable);
        Assert.False(cell._lockBtn!.gameObject.activeSelf);

        // Seen once: the next time the cell opens without its cover.
        cell = Cell(Event(id, new AlwaysOpen(), missions: 4, boxes: 1));
        // Already off after the four frames Cell runs, far too soon for the unlock to have played
        // again.
        Assert.False(cell._closeObject!.activeSelf);
    }

    [Fact]
    public void An_open_events_cover_fades_out_in_a_flash_and_the_event_counts_as_seen_only_when_it_has_gone()
    {
        const int id = 736;
        var save = ProgressCokies.ChapterEventsData.GetEvent(id);
        save.showEventOpen = false;
        var cell = Cell(Event(id, new AlwaysOpen(), missions: 2, boxes: 0));
        var cover = cell._closeObject!.GetComponent<CanvasGroup>()!;
        var alphas = new List<float>();
        // Steps one frame at a time until the record says the unlock was shown; the limit of 200
        // samples ends the loop if the cover stays up and the flag is never set.
        while (!save.showEventOpen && alphas.Count < 200)
        {
            Frames(1);
            // Alpha is sampled only while the cover is active, so the frame that switches it off
            // adds no sample.
            if (cell._closeObject.activeSelf)
                alphas.Add(cover.alpha);
        }
        Assert.True(save.showEventOpen);
        // It fades: neither there in full nor gone for a good part of the unlock, and never comes back meanwhile.
        Assert.True(alphas.Count(a => a is > 0.05f and < 0.95f) >= 10, "the cover did not fade: " + string.Join(" ", alphas));
        // Each alpha may exceed the one before by no more than rounding, so a fade that flickers
        // back up fails here.
        for (var i = 1; i < alphas.Count; i++)
            Assert.True(alphas[i] <= alphas[i - 1] + 1e-4f, "the cover came back half-way");
        // The added one is the closing frame, which left no sample. The four frames run inside
        // Cell fall outside the count, and the allowance is wider below (0.15 s) than above (0.1
        // s).
        Assert.InRange((alphas.Count + 1) * Frame, Quillo.Features.Menu.ChapterCardMotion.EventUnlockSeconds - 0.15f, Quillo.Features.Menu.ChapterCardMotion.EventUnlockSeconds + 0.1f);
        Assert.False(cell._closeObject.activeSelf);
        Assert.False(cell._unlockAnimation!.enabled);
    }

    [Fact]
    public void A_finished_event_is_stamped_done_once_and_its_light_breathes_on_later_visits()
    {
        const int id = 737;
        var save = ProgressCokies.ChapterEventsData.GetEvent(id);
        // With the unlock marked as shown, only the completion stamp is left to play.
        save.showEventOpen = true;
        save.showTournamentComplete = false;
        save.GetLevel(0).won = true;
        var cell = Cell(Event(id, new AlwaysOpen(), missions: 1, boxes: 0));
        var badge = cell._completeObj!.transform.Find("Badge")!;
        Assert.True(cell._completeObj.activeSelf);
        // The record is written as the stamp starts, not when it ends: the animation is still in
        // Finish and the badge still enlarged here.
        Assert.True(save.showTournamentComplete);
        Assert.True(cell._completeAnimation!.IsInState("Finish"));
        Assert.True(badge.localScale.X > 1.3f, "the stamp starts at " + badge.localScale.X);
        // The division is cut to whole frames, so the four extra ones carry the animation past the
        // end of the stamp and into Loop.
        Frames((int)(Quillo.Features.Menu.ChapterCardMotion.StampSeconds / Frame) + 4);
        Assert.True(cell._completeAnimation.IsInState("Loop"));
        Assert.InRange(badge.localScale.X, 1f, 1.08f);

        // Stamped once: the next visit goes straight to the breathing light.
        cell = Cell(Event(id, new AlwaysOpen(), missions: 1, boxes: 0));
        Frames(1);
        Assert.True(cell._completeAnimation!.IsInState("Loop"));
    }

    [Fact]
    public void A_locked_event_keeps_its_cover_and_its_lock_says_what_opens_it()
    {
        const int id = 732;
        var cell = Cell(Event(id, new OpenAfterPlayerLevel { afterLvl = 99 }, missions: 3, boxes: 0));
        Assert.True(cell._closeObject!.activeSelf);
        Assert.False(cell._selectBtn!.interactable);
        Assert.True(cell._lockBtn!.gameObject.activeSelf);
        // The same ninety frames that lift an open event's cover must change nothing here, neither
        // the cover nor the record.
        Frames(90);
        Assert.True(cell._closeObject.activeSelf);
        Assert.False(ProgressCokies.ChapterEventsData.GetEvent(id).showEventOpen);

        // The cell itself cannot be pressed while locked, so the reason is asked for through the
        // separate lock button.
        Click(cell._lockBtn);
        Frames(5);
        Assert.Contains("Reach level 99", Texts());
    }

    [Fact]
    public void A_locked_events_word_stands_clear_of_its_number_in_the_events_list_and_on_the_chapters()
    {
        var cell = Cell(Event(738, new OpenAfterPlayerLevel { afterLvl = 99 }, missions: 1, boxes: 0));
        void Clear(GUIChapterEventItem card, string where)
        {
            var word = card._closeObject!.GetComponentsInChildren<Text>().Single(t => t.text == "LOCKED");
            Frames(2);
            var number = RectTransform.Of(card._chapterIdTxt!.gameObject).worldRect;
            var locked = RectTransform.Of(word.gameObject).worldRect;
            // Only a vertical gap counts as clear: the word must end where the number begins or
            // beyond, above or below it. Rectangles that merely stand side by side fail.
            Assert.True(locked.yMin >= number.yMax || locked.yMax <= number.yMin,
                where + ": LOCKED " + locked + " lies over the number " + number);
        }
        Clear(cell, "events list");
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, false);
        Frames(4);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Map, true);
        Frames(4);
        // A card may have no event cell, and an event may be open with its cover off; only cells
        // with the cover showing are measured.
        foreach (var card in Window<GUIChapterController>(ETypeCrossmenu.Map).EventItems)
            if (card.chapterItem is { } item && item._closeObject!.activeInHierarchy)
                Clear(item, "chapters");
    }

    [Theory]
    [InlineData("started", true, false, false, ETypeHelp.EventLockTimeEnd, 0)]
    [InlineData("complete", false, true, true, ETypeHelp.EventLockTimeEnd, 0)]
    [InlineData("open", false, false, true, null, 0)]
    public void The_lock_of_an_event_says_it_is_over_once_started_or_done(string _, bool started, bool complete, bool open, ETypeHelp? help, int value)
    {
        // The rule names car 4, yet the first two cases expect EventLockTimeEnd with value 0:
        // started or complete decides before the opening rule is looked at. In the third case open
        // alone gives no hint.
        var cnf = Event(733, new OpenAfterOpenCar { idCar = 4 }, missions: 1, boxes: 0);
        Assert.Equal((help, value), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, cnf, started, complete, open));
    }

    [Fact]
    public void A_closed_events_lock_names_its_opening_rule()
    {
        // With all three flags false the answer comes from the rule: its kind picks the hint and
        // its number becomes the value, as car 4 or level 12.
        Assert.Equal((ETypeHelp.EventLockToCar, 4), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, Event(734, new OpenAfterOpenCar { idCar = 4 }, 1, 0), false, false, false));
        Assert.Equal((ETypeHelp.EventLockToPlayerLvl, 12), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, Event(734, new OpenAfterPlayerLevel { afterLvl = 12 }, 1, 0), false, false, false));
        // The chapter to finish, as the player counts chapters ("Finish chapter 1"); a chapter the career lacks names none.
        Assert.Equal((ETypeHelp.EventLockToChapter, 1), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, Event(734, new OpenAfterChapter { idChapter = 0 }, 1, 0), false, false, false));
        // Chapter 77 is not in the career, so the hint keeps its kind and the value falls to 0,
        // while chapter 0 above gives 1.
        Assert.Equal((ETypeHelp.EventLockToChapter, 0), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, Event(734, new OpenAfterChapter { idChapter = 77 }, 1, 0), false, false, false));
        Assert.Equal(((ETypeHelp?)null, 0), GUIChapterEventItem.LockHint(Quillo.Game.QuilloGame.Current, Event(734, new AlwaysOpen(), 1, 0), false, false, false));
    }
}
