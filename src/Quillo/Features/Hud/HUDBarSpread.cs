using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Keeps the rivals' bars readable once each has been put over its car: a bar that would lie on a nearer rival's bar
/// is lifted above it, and a bar that would lie under one of the HUD's own boxes (the drift and draft clocks, the
/// minimap, the panels along the top) is moved out beside it, towards the middle of the screen. A bar that would lie
/// on the player's own place over the player's car is lifted above it, so the green number there is never read as the
/// place of the rival just ahead. The nearest rival's bar keeps its place otherwise; the bars are only moved for this
/// frame's picture.
/// </summary>
public sealed class HUDBarSpread : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDPositionInfo? playerPlace)
    {
        this.playerPlace = playerPlace;
    }

    /// <summary>Canvas units kept free between two bars, and between a bar and a box.</summary>
    public float gap = 6f;

    /// <summary>
    /// What a bar covers at scale 1, from its pivot (the middle of its bottom edge): the place badge on its left, the
    /// shield strips under it, the top-rank star on its right.
    /// </summary>
    public Vector2 footprintMin = new(-150f, -28f);
    public Vector2 footprintMax = new(150f, 34f);

    /// <summary>The HUD's boxes a bar must not hide under; only the ones shown count.</summary>
    public List<RectTransform> keepClear = new();

    /// <summary>The player's place over the player's car: bars are lifted off it, not moved aside.</summary>
    public HUDPositionInfo? playerPlace;

    /// <summary>A bar fainter than this is not seen, and is left where it is.</summary>
    public const float SeenAlpha = 0.05f;

    // How many times the bars are gone over; a crowd that still touches after that is left as it stands.
    private const int Passes = 4;

    private HUDCameraUpdates? _updates;
    private Action? _spread;
    private HUDHealthPosition[] _bars = new HUDHealthPosition[8];
    private Rect[] _rects = new Rect[8];
    private int _count;

    protected override void Start()
    {
        _updates = HUDCameraUpdates.For(this);
        _spread ??= Spread;
        _updates.markersPlaced += _spread;
    }

    protected override void OnDestroy()
    {
        if (_updates != null && _spread != null) _updates.markersPlaced -= _spread;
        _updates = null;
    }

    /// <summary>Moves this frame's bars apart, nearest first.</summary>
    public void Spread()
    {
        Gather();
        if (_count == 0) return;
        var canvas = RectTransform.Of(gameObject).worldRect;
        var tag = PlayerPlace();
        for (var i = 0; i < _count; i++)
        {
            var start = _rects[i];
            var rect = start;
            for (var pass = 0; pass < Passes; pass++)
            {
                var moved = false;
                foreach (var box in keepClear)
                {
                    if (box == null || !box.gameObject.activeInHierarchy) continue;
                    var clear = box.worldRect;
                    if (!rect.Overlaps(clear)) continue;
                    rect = OutOf(rect, clear, canvas);
                    moved = true;
                }
                if (tag is { } own && rect.Overlaps(own))
                {
                    // The rivals just ahead stand higher on the screen than the player's car: so do their bars.
                    rect = Shifted(rect, 0f, own.yMax + gap - rect.yMin);
                    moved = true;
                }
                for (var j = 0; j < i; j++)
                {
                    if (!rect.Overlaps(_rects[j])) continue;
                    // Over the nearer bar: farther cars stand higher on the screen, and so do their bars.
                    rect = Shifted(rect, 0f, _rects[j].yMax + gap - rect.yMin);
                    moved = true;
                }
                if (!moved) break;
            }
            _rects[i] = rect;
            var shift = new Vector2(rect.xMin - start.xMin, rect.yMin - start.yMin);
            if (shift == Vector2.Zero) continue;
            var place = RectTransform.Of(_bars[i].gameObject);
            place.anchoredPosition += shift;
        }
    }

    // Where the player's place is drawn, once it stands over the player's car.
    private Rect? PlayerPlace() =>
        playerPlace != null && playerPlace.target != null && playerPlace.gameObject.activeInHierarchy
            ? RectTransform.Of(playerPlace.gameObject).worldRect
            : null;

    // The bars seen this frame and what each covers, nearest first.
    private void Gather()
    {
        _count = 0;
        var holder = transform;
        for (var c = 0; c < holder.childCount; c++)
        {
            var child = holder.GetChild(c).gameObject;
            if (!child.activeSelf) continue;
            var bar = child.GetComponent<HUDHealthPosition>();
            if (bar == null || bar._group is { } group && group.alpha < SeenAlpha) continue;
            if (_count == _bars.Length)
            {
                Array.Resize(ref _bars, _count * 2);
                Array.Resize(ref _rects, _count * 2);
            }
            var rect = Footprint(RectTransform.Of(child));
            // Insertion by distance: a handful of rivals at most.
            var at = _count;
            while (at > 0 && _bars[at - 1].Distance > bar.Distance)
            {
                _bars[at] = _bars[at - 1];
                _rects[at] = _rects[at - 1];
                at--;
            }
            _bars[at] = bar;
            _rects[at] = rect;
            _count++;
        }
    }

    private Rect Footprint(RectTransform bar)
    {
        var drawn = bar.worldRect;
        var scale = bar.transform.localScale;
        var pivot = new Vector2(drawn.x + drawn.width * bar.pivot.X, drawn.y + drawn.height * bar.pivot.Y);
        var min = pivot + new Vector2(footprintMin.X * scale.X, footprintMin.Y * scale.Y);
        var max = pivot + new Vector2(footprintMax.X * scale.X, footprintMax.Y * scale.Y);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// <paramref name="bar"/> moved out of <paramref name="box"/>: beside it, towards the middle, for a box at a side
    /// of <paramref name="canvas"/>; under it for a box across the middle (the panels along the top).
    /// </summary>
    public Rect OutOf(Rect bar, Rect box, Rect canvas)
    {
        var side = canvas.width * 0.3f;
        if (box.center.X < canvas.xMin + side)
            return Shifted(bar, box.xMax + gap - bar.xMin, 0f);
        if (box.center.X > canvas.xMax - side)
            return Shifted(bar, box.xMin - gap - bar.xMax, 0f);
        return Shifted(bar, 0f, box.yMin - gap - bar.yMax);
    }

    private static Rect Shifted(Rect rect, float x, float y) => new(rect.x + x, rect.y + y, rect.width, rect.height);
}
