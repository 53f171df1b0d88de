/*
 * Counts frames over successive windows, publishing each window's rate in FramesPerSec and the
 * mean of those rates in FramesPerLev. The shared instance is created on first access and kept
 * across scene loads, but measures nothing until Show(true) or FPS starts the coroutine. Each such
 * start begins the average afresh.
 */
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;

namespace Vantrel.DebugModule;

/// <summary>A frame-rate meter with a running average: the rate of each half second of real time, and their mean.</summary>
public sealed class FPSMetter : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public FPSMetter? Instance;
    }

    public const float Period = 0.5f;

    public int FramesPerSec;
    public int FramesPerLev;

    private Routine? _fpsEnumerator;

    public static FPSMetter instance
    {
        get
        {
            // A destroyed meter can still be referenced here, hence the second test before reuse.
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            var holder = new SceneObject("_fps metter instance");
            DontDestroyOnLoad(holder);
            Held.Instance = holder.AddComponent<FPSMetter>();
            return Held.Instance;
        }
    }

    public void Show(bool active)
    {
        gameObject.SetActive(active);
        if (active) FPS();
    }

    public void FPS()
    {
        // Two loops running at once would overwrite each other's results, so the earlier one ends
        // first.
        if (_fpsEnumerator != null) StopCoroutine(_fpsEnumerator);
        FramesPerSec = 0;
        FramesPerLev = 0;
        _fpsEnumerator = StartCoroutine(FPSDisplay());
    }

    public void Destroy() => Destroy(gameObject);

    public IEnumerator FPSDisplay()
    {
        var sum = 0;
        var count = 0;
        var elapsed = 0f;
        var lastFrame = Time.frameCount;
        var lastTime = Time.realtimeSinceStartup;
        while (true)
        {
            if (elapsed >= Period)
            {
                var span = Time.realtimeSinceStartup - lastTime;
                // Dividing by the measured span rather than Period allows for a window that
                // overruns: 31 frames in 0.52 s give 59.6, rounded to 60.
                var rate = span > 0f ? (int)Math.Round((Time.frameCount - lastFrame) / span, MidpointRounding.ToEven) : 0;
                FramesPerSec = rate;
                count++;
                sum += rate;
                // Integer division drops the fraction: rates of 60 and 59 average to 59.
                FramesPerLev = sum / count;
                elapsed = 0f;
                lastFrame = Time.frameCount;
                lastTime = Time.realtimeSinceStartup;
            }
            elapsed += Time.deltaTime;
            yield return null;
        }
    }
}
