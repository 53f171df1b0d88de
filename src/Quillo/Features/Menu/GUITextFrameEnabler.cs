using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// Spreads the cost of a panel full of labels over several frames: each time the panel shows, its labels are turned
/// on one a frame, in list order, after <see cref="_countStartFrame"/> frames; when it hides they are all turned off.
/// A label whose own object is hidden when its turn comes is turned on at once and costs no frame (it builds nothing
/// until it is shown), so a label the panel shows later is never left blank.
/// </summary>
public sealed class GUITextFrameEnabler : Behaviour
{
    public List<Text?> _textEnable = new();

    /// <summary>Frames to wait before the first label.</summary>
    public int _countStartFrame;

    private int _next;
    private Routine? _routine;

    /// <summary>True once every label of the list has had its turn since the panel last showed.</summary>
    public bool Done => isActiveAndEnabled && _next >= _textEnable.Count;

    /// <summary>
    /// Adds a label made after the panel was set up (a card of a list filled at run time); while the panel is up it
    /// waits for its turn like the others.
    /// </summary>
    public void Add(Text label)
    {
        _textEnable.Add(label);
        if (!isActiveAndEnabled)
            return;
        label.enabled = false;
        if (_routine == null || _routine.isDone)
            _routine = StartCoroutine(EnableTexts(0));
    }

    /// <summary>The labels under <paramref name="root"/> that are not a button's words (a button keeps its name at once).</summary>
    public static IEnumerable<Text> LabelsOf(SceneObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Text>(true))
            if (label.GetComponentInParent<Button>(true) == null)
                yield return label;
    }

    protected override void OnEnable()
    {
        _next = 0;
        SetAll(false);
        _routine = StartCoroutine(EnableTexts(_countStartFrame));
    }

    protected override void OnDisable()
    {
        _routine = null;
        SetAll(false);
    }

    private void SetAll(bool enabled)
    {
        foreach (var label in _textEnable)
            if (label != null)
                label.enabled = enabled;
    }

    private IEnumerator EnableTexts(int waitFrames)
    {
        for (var i = 0; i < waitFrames; i++)
            yield return null;
        // The list may grow while this runs: it is walked by position.
        while (_next < _textEnable.Count)
        {
            var label = _textEnable[_next++];
            if (label == null)
                continue;
            label.enabled = true;
            if (label.gameObject.activeSelf)
                yield return null;
        }
    }
}
