using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The one measure of the words on show between the races: every label is measured with the font it is drawn in and
/// must stand whole in its own box, and inside the window. A label in a scrolling view that the view cuts (a card
/// scrolled partly out of sight) is drawn cut by design and left out.
/// </summary>
internal static class LabelFit
{
    /// <summary>What does not fit on <paramref name="screen"/>, a line each; empty when every label does.</summary>
    public static List<string> Faults(Quillo.Engine.Engine engine, string screen)
    {
        var faults = new List<string>();
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
        {
            if (!text.gameObject.activeInHierarchy || !text.enabled || string.IsNullOrWhiteSpace(text.text)) continue;
            var canvas = text.rectTransform.rootCanvas;
            if (canvas == null) continue;
            var window = RectTransform.Of(canvas.gameObject).worldRect;
            var box = text.rectTransform.worldRect;
            if (!(box.xMax > window.xMin && box.xMin < window.xMax && box.yMax > window.yMin && box.yMin < window.yMax && box.width > 1f))
                continue;
            if (CutByAView(text, box)) continue;
            if (!Quillo.Tests.Features.Menu.MenuWordsFitTests.Whole(engine, text))
                faults.Add($"{screen}: \"{text.text}\" ({PathOf(text.transform)}) needs {text.lineCount} lines, {Wide(text):0} wide at {text.usedFontSize} in {text.rectTransform.rect.width:0}x{text.rectTransform.rect.height:0} (line {UiModule.For(engine).backend.GetMetrics(text.font).LineHeight:0.00} x {text.lineSpacing})");
            var wide = Math.Min(Wide(text), box.width);
            var (left, right) = text.alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => (box.xMin, box.xMin + wide),
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => (box.xMax - wide, box.xMax),
                _ => (box.center.X - wide / 2f, box.center.X + wide / 2f),
            };
            if (left < window.xMin - 1f || right > window.xMax + 1f || box.yMin < window.yMin - 1f || box.yMax > window.yMax + 1f)
                faults.Add($"{screen}: \"{text.text}\" ({PathOf(text.transform)}) stands at {left:0}..{right:0} x {box.yMin:0}..{box.yMax:0}, past the window {window.xMin:0}..{window.xMax:0} x {window.yMin:0}..{window.yMax:0}");
        }
        return faults;
    }

    /// <summary>
    /// The words of <paramref name="button"/> stand well inside its edges: on each side a room of at least
    /// <paramref name="share"/> of the button's height between them and the edge.
    /// </summary>
    public static void AssertRoomy(Button button, float share = 0.15f)
    {
        var text = button.GetComponentsInChildren<Text>().First(t => t.gameObject.activeInHierarchy && t.enabled && !string.IsNullOrWhiteSpace(t.text));
        var edge = RectTransform.Of(button.gameObject).worldRect;
        var room = (edge.width - Math.Min(Wide(text), text.rectTransform.rect.width) * Scale(text)) / 2f;
        Assert.True(room >= edge.height * share,
            $"\"{text.text}\" is {Wide(text) * Scale(text):0} wide at {text.usedFontSize} in its {edge.width:0}x{edge.height:0} button: {room:0.0} on each side");
    }

    // The label's box units to the window's.
    private static float Scale(Text text) => text.rectTransform.worldRect.width / Math.Max(1f, text.rectTransform.rect.width);

    private static float Wide(Text text) => text.preferredWidth * text.usedFontSize / Math.Max(1f, text.fontSize);

    // Whether a scrolling view clips the label (scrolled partly or wholly out of its view).
    private static bool CutByAView(Text text, Rect box)
    {
        for (var at = text.transform.parent; at != null; at = at.parent)
        {
            if (at.gameObject.GetComponent<RectMask2D>() == null && at.gameObject.GetComponent<Mask>() == null) continue;
            var view = RectTransform.Of(at.gameObject).worldRect;
            if (box.xMin < view.xMin - 1f || box.xMax > view.xMax + 1f || box.yMin < view.yMin - 1f || box.yMax > view.yMax + 1f)
                return true;
        }
        return false;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var at = t; at != null && names.Count < 4; at = at.parent) names.Add(at.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
