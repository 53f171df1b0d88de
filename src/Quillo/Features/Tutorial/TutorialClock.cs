using Quillo.Engine;

namespace Quillo.Features.Tutorial;

/// <summary>
/// The real-time clock the tutorial steps run on: they keep going while the race's time is frozen.
/// </summary>
public sealed class TutorialClock
{
    private readonly Func<float> _realDeltaTime;
    private readonly Func<float> _timeScale;

    public TutorialClock(Func<float> realDeltaTime, Func<float> timeScale)
    {
        _realDeltaTime = realDeltaTime;
        _timeScale = timeScale;
    }

    /// <summary>The engine's own clocks.</summary>
    public static TutorialClock Engine { get; } = new(() => Time.unscaledDeltaTime, () => Time.timeScale);

    public float RealDeltaTime => _realDeltaTime();

    public float TimeScale => _timeScale();
}
