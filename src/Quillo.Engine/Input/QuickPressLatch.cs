namespace Quillo.Engine.Input;

/// <summary>
/// One button of a device that reports its state once a frame, made to keep every press: a press that went down
/// and up again between two frames (a quick click on a slow frame) reads as down for one frame and up the next, so
/// it still makes one press and one release. A second such press while the first is still being shown waits a frame,
/// so that the two are two presses, not one long one.
/// </summary>
public sealed class QuickPressLatch
{
    // Quick presses beyond this many waiting are dropped: a burst of them is not played back for long.
    private const int MostWaiting = 4;

    private bool _shown;
    // The state shown is a quick press the device no longer reads as down: the next frame shows it up.
    private bool _quick;
    private int _waiting;

    /// <summary>The state this frame reads, as the last <see cref="Next"/> gave it.</summary>
    public bool Down => _shown;

    /// <summary>
    /// Takes one frame: <paramref name="down"/> is the button's state now; <paramref name="pressedBetween"/> tells that
    /// it went down since the last frame while the device read it up both times (down and up again in between).
    /// Returns the state the frame should read.
    /// </summary>
    public bool Next(bool down, bool pressedBetween)
    {
        if (pressedBetween && _waiting < MostWaiting)
            _waiting++;
        if (_quick)
        {
            // Each quick press is followed by an up frame, whatever comes next.
            _shown = false;
            _quick = false;
        }
        else if (_waiting > 0)
        {
            _waiting--;
            _shown = true;
            _quick = true;
        }
        else
        {
            _shown = down;
        }
        return _shown;
    }
}
