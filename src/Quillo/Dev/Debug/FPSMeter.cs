/*
 * Start launches an endless coroutine that waits, inverts the latest frame's unscaled duration and
 * writes the result to the Text on the same object.
 */
using System.Collections;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>Writes the current frame rate into the text beside it, as "60 fps".</summary>
public sealed class FPSMeter : Behaviour
{
    public float frequency = 0.01f;

    private Text? _currentText;

    public int FramesPerSec { get; set; }

    protected override void Start()
    {
        _currentText = GetComponent<Text>();
        StartCoroutine(FPS());
    }

    public IEnumerator FPS()
    {
        while (true)
        {
            yield return Yields.Seconds(frequency);
            var dt = Time.unscaledDeltaTime;
            // One frame is sampled, not an average: 0.02 s gives 50, and a zero duration gives 0
            // instead of a division by zero.
            FramesPerSec = dt > 0f ? (int)Math.Round(1f / dt, MidpointRounding.ToEven) : 0;
            if (_currentText != null) _currentText.text = FramesPerSec.ToString(CultureInfo.InvariantCulture) + " fps";
        }
    }
}
