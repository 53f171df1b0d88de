using Raylib_cs;

namespace Quillo.Engine.Raylib.Input;

/// <summary>
/// Tells whether a mouse button went down since the last frame, though raylib reports the buttons' state once a
/// frame only: a click whose down and up both come between two frames leaves the state up both times.
/// <para>
/// raylib's touch-gesture tracker hears each button event as it arrives. Between two frames the watch leaves the
/// tracker on a gesture a mouse never makes (a two-finger pinch); any button going down or up moves it off that
/// gesture, and the next frame sees it moved. Where the library cannot be left on that gesture (a build without
/// gestures or event playback) the watch hears nothing, and the buttons' state is all there is.
/// </para>
/// The tracker does not say which button it heard: a right click as quick is heard too, so the caller leaves out
/// the frames in which another button was down or changed.
/// </summary>
public sealed class RaylibPressWatch
{
    // raylib's event type that sets the tracker's current gesture (its automation events, INPUT_GESTURE).
    private const uint SetGestureEvent = 17;
    private static readonly int s_untouched = (int)Gesture.PinchIn;

    private bool _armed;
    private bool _unavailable;

    /// <summary>False once the library turned out not to let the watch work.</summary>
    public bool Available => !_unavailable;

    /// <summary>
    /// Whether a button event came since the last call; then leaves the tracker ready for the next frame. The first
    /// call hears nothing.
    /// </summary>
    public bool HeardSinceLastLook()
    {
        if (_unavailable)
            return false;
        var heard = _armed && Raylib_cs.Raylib.GetGestureDetected() != (Gesture)s_untouched;
        _armed = Arm();
        if (!_armed)
            _unavailable = true;
        return heard;
    }

    private static unsafe bool Arm()
    {
        var set = new AutomationEvent { Type = SetGestureEvent };
        set.Params[0] = s_untouched;
        Raylib_cs.Raylib.PlayAutomationEvent(set);
        return Raylib_cs.Raylib.GetGestureDetected() == (Gesture)s_untouched;
    }
}
