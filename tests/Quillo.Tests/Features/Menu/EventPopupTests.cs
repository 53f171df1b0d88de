/*
 * Puts the saved progress into one named state per case, then asks
 * GUIEventPopupWindowController.Due for the event to announce and compares its idChapter with the
 * shipped event or null. The chapter's completion, the date of the last announcement and the
 * event's own flags are the inputs varied.
 */
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Menu;

/// <summary>When the menu announces the career event the game ships: once it has opened, once per event, one a day.</summary>
public sealed class EventPopupTests : MenuTest
{
    private const int Shipped = 1;

    [Theory]
    [InlineData("chapter not done", false)]
    [InlineData("chapter done", true)]
    [InlineData("announced", false)]
    [InlineData("another announced today", false)]
    [InlineData("another announced yesterday", true)]
    [InlineData("started", false)]
    public void The_event_is_announced_once_it_has_opened_and_only_once(string state, bool due)
    {
        var events = ProgressCokies.ChapterEventsData;
        events.chapterEvent.RemoveAll(item => item.idChapter == Shipped);
        var today = ProgressCokies.Clock.LocalNow.Date;
        // The remaining cases get default, which is not today, so an earlier announcement cannot
        // be what decides them.
        events.timeLastShowEvent = state switch
        {
            "another announced today" => today,
            "another announced yesterday" => today.AddDays(-1),
            _ => default,
        };
        var chapter = ProgressCokies.MainMissionsData.chapters.GetChapter(0);
        var wasDone = chapter.completeChapter;
        chapter.completeChapter = state != "chapter not done";
        var save = events.GetEvent(Shipped);
        save.showEventOpen = state == "announced";
        save.isStarted = state == "started";
        try
        {
            // The cast makes the conditional nullable, so a case that is not due compares null
            // with what ?. yields when Due returns null.
            Assert.Equal(due ? Shipped : (int?)null, GUIEventPopupWindowController.Due(Quillo.Game.QuilloGame.Current)?.idChapter);
        }
        finally
        {
            chapter.completeChapter = wasDone;
            events.chapterEvent.RemoveAll(item => item.idChapter == Shipped);
            events.timeLastShowEvent = default;
        }
    }
}
