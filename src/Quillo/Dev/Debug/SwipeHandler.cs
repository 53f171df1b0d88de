/*
 * Records where each finger went down and compares that with where it is now. Update first brings
 * allTouches in line with this frame's began and ended touches, then asks checkSwipe for down and,
 * only if that fails, for up.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;

namespace Vantrel.DebugModule;

/// <summary>
/// A swipe of several fingers at once: down (towards the bottom edge) raises <see cref="onShow"/>, up raises
/// <see cref="onHide"/>, each frame the fingers stay past a fifth of the screen's height from where they began.
/// </summary>
public sealed class SwipeHandler : Behaviour
{
    public delegate void myDelegate();

    public const float Travel = 0.2f;

    public myDelegate? onShow;
    public myDelegate? onHide;
    public int minTouchCount = DebugSettings.DefaultTouchesToSwipe;
    public readonly List<(int Finger, Vector2 Start)> allTouches = new();

    public void SetTouchCount(int touchCount) => minTouchCount = touchCount;

    protected override void Update()
    {
        var state = InputModule.Find()?.State;
        if (state == null) return;
        for (var i = 0; i < state.touchCount; i++)
        {
            var touch = state.GetTouch(i);
            if (touch.phase == TouchPhase.Began) allTouches.Add((touch.fingerId, touch.position));
            else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) allTouches.RemoveAll(t => t.Finger == touch.fingerId);
        }
        // A minimum, not an exact count: extra fingers are allowed, but checkSwipe then requires
        // them to travel too.
        if (allTouches.Count < minTouchCount) return;
        if (checkSwipe(true)) onShow?.Invoke();
        else if (checkSwipe(false)) onHide?.Invoke();
    }

    public bool checkSwipe(bool down)
    {
        var state = InputModule.Find()?.State;
        // The counts differ when a touch has no recorded start, or in the frame a finger lifts,
        // when it is still reported but already removed above; neither counts as a swipe.
        if (state == null || state.touchCount != allTouches.Count) return false;
        var threshold = state.screenSize.Y * Travel;
        for (var i = 0; i < state.touchCount; i++)
        {
            var touch = state.GetTouch(i);
            var found = false;
            foreach (var entry in allTouches)
            {
                if (entry.Finger != touch.fingerId) continue;
                found = true;
                // Y grows upwards: on a screen 1000 high the threshold is 200, so a finger going
                // from 900 to 690 travels 210 down and passes.
                var travel = down ? entry.Start.Y - touch.position.Y : touch.position.Y - entry.Start.Y;
                // One finger short of the threshold fails the whole swipe.
                if (travel < threshold) return false;
            }
            if (!found) return false;
        }
        return true;
    }
}
