using Quillo.Tests.Journeys;

namespace Quillo.Tests.Menu;

/// <summary>
/// The main menu, reached as a new player reaches it and then left alone, makes no garbage frame after frame: its
/// markers look at the day's tasks, the achievements and the shop every few frames, and its tiles glint in a loop.
/// </summary>
public sealed class MenuFrameAllocationTests : JourneyTest
{
    [Fact]
    public void The_main_menu_left_alone_allocates_nothing_in_almost_every_frame()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Frames(600);
        var allocating = new List<(int Frame, long Bytes)>();
        const int measured = 900;
        for (var f = 0; f < measured; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((f, bytes));
        }
        // The markers' checks come round every eight to thirty frames: one of them allocating would show in a
        // tenth of the frames or more. A save written meanwhile may take a frame or two.
        Assert.True(allocating.Count <= 3, $"{allocating.Count} of {measured} frames allocated: " +
            string.Join(", ", allocating.Take(60).Select(a => $"{a.Frame}: {a.Bytes} B")));
    }
}
