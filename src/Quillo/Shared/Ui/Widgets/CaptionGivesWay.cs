using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A counter whose caption and figure share its width: while the counter is squeezed too narrow for both side by
/// side (a narrow window's row of counters), the caption gives way and the figure stays readable.
/// </summary>
public sealed class CaptionGivesWay : Behaviour
{
    public Text? _caption;
    public Text? _figure;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? caption, Text? figure)
    {
        _caption = caption;
        _figure = figure;
    }

    /// <summary>Room the counter keeps for itself: before the caption (its icon), between the two and after the figure.</summary>
    public float _before = 64f;
    public float _between = 12f;
    public float _after = 24f;

    /// <summary>Whether a counter <paramref name="width"/> wide holds a caption and a figure of these widths side by side.</summary>
    public static bool Fits(float width, float caption, float figure, float before, float between, float after) =>
        width >= before + caption + between + figure + after;

    protected override void LateUpdate()
    {
        if (_caption == null || _figure == null)
            return;
        var width = RectTransform.Of(gameObject).rect.width;
        var shown = Fits(width, _caption.preferredWidth, _figure.preferredWidth, _before, _between, _after);
        if (_caption.gameObject.activeSelf != shown)
            _caption.gameObject.SetActive(shown);
    }
}
