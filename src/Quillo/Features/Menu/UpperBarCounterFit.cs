using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// Keeps a counter of the upper bar wide enough for its number on one line: the counter asks for the room its number
/// (and caption, if it has one) needs at full size, never less than its usual width, and gives way when the bar is
/// short of room only down to the number at <see cref="LeastShare"/> of its size. The number is drawn on one line and
/// shrinks to what its counter was given, so a window narrower still makes it smaller, never wrapped.
/// </summary>
public sealed class UpperBarCounterFit : Behaviour
{
    /// <summary>The share of its full size a number keeps while the bar is short of room.</summary>
    public const float LeastShare = 0.85f;

    /// <summary>The smallest size a number shrinks to when even that room is not there.</summary>
    public const float SmallestSize = 16f;

    public Text? _count;
    public Text? _caption;
    public LayoutElement? _element;

    /// <summary>The counter's usual width, kept while its number needs no more.</summary>
    public float _width;

    /// <summary>Room between the caption and the number.</summary>
    public float _between = 12f;

    private string? _measured;
    private string? _measuredCaption;

    /// <summary>
    /// Takes the parts its builder made: the counter's usual width is the one its element asks for now, the number's
    /// offsets in the counter are its room before and after.
    /// </summary>
    public void Setup(Text count, LayoutElement element, Text? caption = null)
    {
        _count = count;
        _element = element;
        _width = element.preferredWidth;
        _caption = caption;
        count.horizontalOverflow = HorizontalWrapMode.Overflow;
        count.resizeTextMaxSize = count.fontSize;
        count.resizeTextMinSize = SmallestSize;
        count.resizeTextForBestFit = true;
        Fit();
    }

    /// <summary>The width a counter asks for: its usual width, or what the number and caption need at full size.</summary>
    public static float Wanted(float width, float before, float caption, float between, float number, float after) =>
        MathF.Max(width, before + (caption > 0f ? caption + between : 0f) + number + after);

    /// <summary>The least width a counter gives way to: the number alone at <see cref="LeastShare"/> of its size.</summary>
    public static float Least(float before, float number, float after) => before + number * LeastShare + after;

    protected override void LateUpdate()
    {
        if (_count != null && (_count.text != _measured || _caption?.text != _measuredCaption))
            Fit();
    }

    private void Fit()
    {
        if (_count == null || _element == null)
            return;
        _measured = _count.text;
        _measuredCaption = _caption?.text;
        var box = _count.rectTransform;
        var before = box.offsetMin.X;
        var after = -box.offsetMax.X;
        var number = _count.preferredWidth;
        // The caption counts even while it has given way, so the counter asks back the room it needs to show.
        var caption = _caption != null ? _caption.preferredWidth : 0f;
        var wanted = Wanted(_width, before, caption, _between, number, after);
        var least = Least(before, number, after);
        if (wanted == _element.preferredWidth && least == _element.minWidth)
            return;
        _element.preferredWidth = wanted;
        _element.minWidth = least;
        RectTransform.Of(gameObject).SetDirty();
    }
}
