/*
 * Drives the career events window with events built here, through menu state changes, clicks and
 * the Escape key. Event builds a config with one play day, OpenWith swaps the window's event
 * source before opening it, and CellOrder reads back the order on screen. Progress lives in the
 * static ProgressCokies, so a test sets an event's record before it calls OpenWith. The first test
 * follows three events from the list to the missions and back, the second opens the window on an
 * empty list.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The career events window as the menu scene places it: its cells in order, the event chosen, the way in and out.</summary>
public sealed class CareerEventsWindowTests : MenuTest
{
    /// <summary>
    /// The ids double as cell labels, because Event writes the id into visualNumberItem: the events
    /// are handed over as 5, 2, 1 and expected on screen as 1, 2, 5.
    /// </summary>
    private const int Finished = 5;
    private const int Fresh = 2;
    private const int Locked = 1;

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

    private GUICrossmenuEventController OpenWith(IReadOnlyList<SCREventChapterItemConfig> events)
    {
        OpenMenu();
        var window = Window<GUICrossmenuEventController>(ETypeCrossmenu.CareerEventWindow);
        // The source is replaced before the state change, so that the opening window finds these
        // events and not its own.
        window._events = () => events;
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.CareerEventWindow, true);
        Frames(4);
        Assert.True(window.ActiveWindow);
        return window;
    }

    private static List<string> CellOrder(GUICrossmenuEventController window)
    {
        var order = new List<(int Index, string Id)>();
        foreach (var item in window.Items)
            if (item.Active)
                order.Add((item.transform.GetSiblingIndex(), item._chapterIdTxt!.text));
        // Tuples compare by their first part, so this sorts by sibling index, the cell's place
        // under its parent, and not by label.
        order.Sort();
        return order.ConvertAll(cell => cell.Id);
    }

    [Fact]
    public void The_events_list_unfinished_first_the_playable_one_is_chosen_and_a_second_tap_opens_its_missions()
    {
        var done = ProgressCokies.ChapterEventsData.GetEvent(Finished);
        done.isStarted = true;
        // Both missions won and the one box opened and taken leave nothing to do in this event, so
        // it belongs after the unfinished ones.
        for (var i = 0; i < 2; i++)
            done.GetLevel(i).won = true;
        done.GetReward(0).open = done.GetReward(0).takeStandart = true;
        ProgressCokies.ChapterEventsData.GetEvent(Fresh).isStarted = false;
        var window = OpenWith(new[]
        {
            Event(Finished, new AlwaysOpen(), 2, 1),
            Event(Fresh, new AlwaysOpen(), 3, 0),
            Event(Locked, new OpenAfterPlayerLevel { afterLvl = 99 }, 1, 0),
        });

        Assert.Equal(new[] { "1", "2", "5" }, CellOrder(window));
        Assert.Equal(Fresh, window.SelectedChapter?.idChapter);
        Assert.True(window._btnNext!.gameObject.activeSelf);
        // Items keeps the order the events were given in, unlike the sibling order: 0 is the
        // finished event, 1 the fresh one, 2 the locked one.
        var cells = window.Items;
        var fresh = cells[1];
        Assert.True(fresh.SelectedObject && !cells[0].SelectedObject && !cells[2].SelectedObject);
        Assert.True(cells[0]._completeObj!.activeSelf);
        Assert.False(cells[2]._selectBtn!.interactable);

        // The chosen event tapped again opens its missions; back comes to the events, back again to the panel.
        Click(fresh._selectBtn);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        Assert.Equal(Fresh, Contexts.ui.selectedMainMissionChapter.idChapter);
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.CareerEventWindow, State);
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    [Fact]
    public void With_no_event_the_window_says_none_is_on_and_offers_no_way_in()
    {
        var window = OpenWith(Array.Empty<SCREventChapterItemConfig>());
        Assert.True(window._emptyObj!.activeInHierarchy);
        Assert.False(window._btnNext!.gameObject.activeSelf);
        Assert.Null(window.SelectedChapter);
        // The check is on active cells, so an idle cell left in Items does not fail it.
        Assert.DoesNotContain(window.Items, item => item.Active);
    }
}
