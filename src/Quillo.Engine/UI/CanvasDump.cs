using System.Text;
using System.Text.Json;

namespace Quillo.Engine.UI;

/// <summary>
/// A UI tree as JSON, for tests and bug reports: per object its name, whether it is active (its own switch and
/// in the hierarchy), its rectangle in canvas units (x, y of the bottom-left corner, width, height), the text
/// of a <see cref="Text"/>, the UI component names, and its children in sibling order.
/// </summary>
public static class CanvasDump
{
    public static string ToJson(Component root, bool includeInactive = true, bool indented = true)
    {
        ArgumentNullException.ThrowIfNull(root);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented }))
        {
            Write(writer, root.gameObject, includeInactive);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Write(Utf8JsonWriter w, SceneObject o, bool includeInactive)
    {
        w.WriteStartObject();
        w.WriteString("name", o.name);
        w.WriteBoolean("active", o.activeSelf);
        w.WriteBoolean("activeInHierarchy", o.activeInHierarchy);
        var rect = o.GetComponent<RectTransform>();
        if (rect != null)
        {
            var r = rect.worldRect;
            w.WriteStartObject("rect");
            w.WriteNumber("x", Round(r.x));
            w.WriteNumber("y", Round(r.y));
            w.WriteNumber("width", Round(r.width));
            w.WriteNumber("height", Round(r.height));
            w.WriteEndObject();
        }
        var text = o.GetComponent<Text>();
        if (text != null) w.WriteString("text", text.text);
        w.WriteStartArray("components");
        foreach (var c in o.components)
        {
            if (c is Transform or RectTransform) continue;
            if (c.GetType().Namespace != typeof(CanvasDump).Namespace) continue;
            w.WriteStringValue(c.GetType().Name);
        }
        w.WriteEndArray();
        var t = o.transform;
        if (t.childCount > 0)
        {
            w.WriteStartArray("children");
            for (var i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (!includeInactive && !child.activeSelf) continue;
                Write(w, child, includeInactive);
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static double Round(float v) => Math.Round(v, 2, MidpointRounding.AwayFromZero);

    /// <summary>The dump as a JSON document, for picking values out in tests.</summary>
    public static JsonDocument Parse(Component root) => JsonDocument.Parse(ToJson(root, true, false));

}
