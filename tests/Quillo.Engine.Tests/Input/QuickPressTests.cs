using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Input;

namespace Quillo.Engine.Tests.Input;

/// <summary>A click quicker than a frame still makes one press and one release.</summary>
public sealed class QuickPressTests
{
    // Each frame as the device gave it: D = down at the poll, Q = up at the poll though pressed in between, . = up,
    // nothing heard. The expected line is what each frame reads (1 down, 0 up).
    [Theory]
    [InlineData("DDD..", "11100")] // an ordinary press held three frames
    [InlineData(".Q..", "0100")] // down and up between two frames: one frame down
    [InlineData("QQ..", "1010")] // two quick clicks on two slow frames in a row: two presses, an up frame between
    [InlineData("QQQ..", "10101")] // three in a row: each waits its turn
    [InlineData("QDD.", "1010")] // a quick click and at once a held press: two presses, not one long one
    public void A_press_between_two_frames_reads_as_one_frame_down_and_never_merges_with_the_next(string frames, string expected)
    {
        var latch = new QuickPressLatch();
        var seen = string.Concat(frames.Select(f => latch.Next(f == 'D', f == 'Q') ? '1' : '0'));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_frame_after_a_quick_click_reports_its_release_to_the_input_state()
    {
        // The latch in front of a device's button feeds the input state as a backend does.
        var rig = new InputRig();
        var latch = new QuickPressLatch();
        var edges = new List<(bool down, bool up)>();
        foreach (var quick in new[] { false, true, false, false })
        {
            rig.Backend.Next.SetMouseButton(MouseButton.Left, latch.Next(false, quick));
            rig.Frame();
            edges.Add((rig.State.GetMouseButtonDown(MouseButton.Left), rig.State.GetMouseButtonUp(MouseButton.Left)));
        }
        Assert.Equal(new[] { (false, false), (true, false), (false, true), (false, false) }, edges);
    }

    [Fact]
    public void The_window_librarys_press_watch_sets_itself_up_and_hears_nothing_while_no_button_moves()
    {
        // The watch leans on the library's gesture tracker and event playback: a build without them would leave it
        // unavailable (no quick clicks, but no phantom ones either); this one has them, and an idle mouse is silent.
        var watch = new RaylibPressWatch();
        for (var i = 0; i < 5; i++)
            Assert.False(watch.HeardSinceLastLook());
        Assert.True(watch.Available);
    }
}
