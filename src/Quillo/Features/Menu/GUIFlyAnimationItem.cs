/*
 * Plays one reward flight over a reusable set of pieces. Initialization fills the list, then the
 * owner activates the object, shows the pieces, sets their start through Position and calls
 * StartThread. Fly launches one TransformObjectToPosition coroutine per piece and switches the
 * whole object off at the end, which is how GUIFlyXpMoneyPremController recognises a fly it can
 * reuse.
 */
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// One reward fly: a handful of pieces set off one after another from where the reward was taken, grow in, fly to
/// the counter and shrink out there. Positions are canvas units, the pieces' parent covering the whole canvas.
/// </summary>
public sealed class GUIFlyAnimationItem : Behaviour
{
    public const float PieceInterval = 0.05f;

    /// <summary>Makes one piece under the given parent (the scene's piece template).</summary>
    public Func<Transform, RectTransform>? _goPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<Transform, RectTransform>? goPrototype)
    {
        _goPrototype = goPrototype;
    }

    public float _timeWork = 0.5f;
    public float _timeStartEvents = 0.15f;
    public float _timeToFinishScale = 0.15f;
    public List<RectTransform> _items = new();

    /// <summary>
    /// Appends to the list instead of replacing it, so a second call would add pieces to those
    /// already there. Without a prototype the list stays as it is.
    /// </summary>
    public void Initialization(int needInitCount)
    {
        for (var i = 0; i < needInitCount && _goPrototype != null; i++)
        {
            var piece = _goPrototype(transform);
            var s = SeededRandom.Shared.Range(0.9f, 1.1f);
            piece.transform.localScale = new Vector3(s, s, 0f);
            _items.Add(piece);
        }
    }

    public Vector2 Position
    {
        set
        {
            foreach (var piece in _items)
                piece.anchoredPosition = value;
        }
    }

    public bool ActiveItems
    {
        set
        {
            foreach (var piece in _items)
                piece.gameObject.SetActive(value);
        }
    }

    public void Move(Vector2 toPosition) => StartThread(toPosition);

    /// <summary>
    /// Does nothing while the object is inactive, so the caller has to activate it first.
    /// </summary>
    public void StartThread(Vector2 toPosition)
    {
        if (isActiveAndEnabled)
            StartCoroutine(Fly(toPosition));
    }

    private IEnumerator Fly(Vector2 target)
    {
        foreach (var piece in _items)
        {
            StartCoroutine(TransformObjectToPosition(piece, piece.GetComponent<CanvasGroup>(), target));
            yield return Yields.Seconds(PieceInterval);
        }
        // The last piece still needs its full flight. With five pieces the object switches off
        // after about 5 * 0.05 + 0.5 = 0.75 seconds.
        yield return Yields.Seconds(_timeWork);
        gameObject.SetActive(false);
    }

    public IEnumerator TransformObjectToPosition(RectTransform piece, CanvasGroup? alpha, Vector2 target)
    {
        // Start and full size are read from the piece as the flight begins, so Position must be
        // set before that.
        var start = piece.anchoredPosition;
        var full = piece.transform.localScale;
        var endPhase = _timeWork - _timeToFinishScale;
        var t = 0f;
        while (t < _timeWork)
        {
            t += Time.deltaTime;
            piece.anchoredPosition = start + (target - start) * MathF.Min(1f, t / _timeWork);
            float k;
            // With the default times, k rises to 1 by 0.15 s, holds until 0.35 s, then falls to 0
            // at 0.5 s; at 0.425 s it is 0.5. Growing is tested first, so it wins if the phases
            // overlap.
            if (t <= _timeStartEvents)
                k = _timeStartEvents > 0f ? t / _timeStartEvents : 1f;
            else if (t >= endPhase)
                k = _timeToFinishScale > 0f ? Math.Clamp(1f - (t - endPhase) / _timeToFinishScale, 0f, 1f) : 0f;
            else
                k = 1f;
            piece.transform.localScale = full * k;
            if (alpha != null)
                alpha.alpha = k;
            yield return null;
        }
        // The shrink leaves the scale at zero; the next flight reads this value as its full size,
        // so it has to be restored.
        piece.transform.localScale = full;
        piece.gameObject.SetActive(false);
    }
}
