/*
 * Forwards to the clocks of whichever engine is current at the moment of the call, keeping no
 * state here, so a value read under one engine says nothing about another's.
 */
namespace Quillo.Engine;

/// <summary>The current engine's clocks (see <see cref="TimeState"/>).</summary>
public static class Time
{
    private static TimeState State => Engine.Current.Time;

    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float fixedDeltaTime { get => State.fixedDeltaTime; set => State.fixedDeltaTime = value; }
    /// <summary>
    /// At a time scale of 0.5 a 0.02 step gives 0.04; at scale 0 the step is returned undivided.
    /// </summary>
    public static float fixedUnscaledDeltaTime => State.fixedUnscaledDeltaTime;
    /// <summary>
    /// Negative values become 0, and NaN or infinity becomes 1.
    /// </summary>
    public static float timeScale { get => State.timeScale; set => State.timeScale = value; }
    public static float maximumDeltaTime { get => State.maximumDeltaTime; set => State.maximumDeltaTime = value; }

    /// <inheritdoc cref="TimeState.IgnoreLoadStall"/>
    public static void IgnoreLoadStall() => State.IgnoreLoadStall();

    public static int maximumFixedStepsPerFrame
    {
        get => State.maximumFixedStepsPerFrame;
        set => State.maximumFixedStepsPerFrame = value;
    }
    public static float time => State.time;
    public static float fixedTime => State.fixedTime;
    public static float unscaledTime => State.unscaledTime;
    /// <summary>
    /// Advances only when a frame begins, so two reads within one frame are equal and cannot time
    /// code.
    /// </summary>
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static int frameCount => State.frameCount;
    /// <summary>
    /// Counts from frame time even inside a fixed step, unlike time.
    /// </summary>
    public static float timeSinceLevelLoad => State.timeSinceLevelLoad;
    public static int targetFrameRate { get => State.targetFrameRate; set => State.targetFrameRate = value; }
    public static bool inFixedTimeStep => State.inFixedTimeStep;

    /// <summary>The calendar: UTC and local now, from the engine's injectable clock.</summary>
    public static IClock clock => Engine.Current.Clock;
}
