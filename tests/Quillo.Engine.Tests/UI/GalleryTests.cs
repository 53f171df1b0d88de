/*
 * Loads the gallery scene by name through the scene registry and works it as a user would, finding
 * controls by their path under the canvas and clicking them through the event system. The layout
 * is then read from a JSON dump of the canvas, which Child walks by name. Last, a page added at
 * the start is shown in place of the gallery and taken out again.
 */
using System.Text.Json;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class GalleryTests : UiTest
{
    [Fact]
    public void The_gallery_scene_builds_and_its_controls_answer_simulated_clicks()
    {
        UiGallery.AddPage("Sample", root => UiFactory.Label(root, "Hello", "Sample page", 40f));
        // The game registers the gallery in its scene list; here the engine's own builder stands alone.
        if (!SceneRegistry.Contains(UiGallery.SceneName))
            SceneRegistry.Register(UiGallery.SceneName, static _ => UiGallery.Build());
        try
        {
            Assert.True(SceneRegistry.Contains(UiGallery.SceneName));
            SceneManager.LoadScene(UiGallery.SceneName);
            Frames(2);
            Assert.NotNull(EventSystem.current);

            var canvas = EngineObject.FindObjectsOfType<Canvas>().Single(c => c.name == "Gallery");
            var off = canvas.transform.Find("Buttons/Tabs/Off")!.gameObject.GetComponent<Toggle>()!;
            var on = canvas.transform.Find("Buttons/Tabs/On")!.gameObject.GetComponent<Toggle>()!;
            EventSystem.current!.SimulateClick(off.GetComponent<RectTransform>()!);
            Assert.True(off.isOn);
            Assert.False(on.isOn);
            // The disabled button takes the click and does nothing; the list's rows are laid out in a column.
            Assert.NotNull(EventSystem.current.SimulateClick(canvas.transform.Find("Buttons/Disabled")!.gameObject.GetComponent<RectTransform>()!));

            // The elements read below belong to this document and cannot be used once it is
            // disposed, so it stays open to the end of the block.
            using var dump = CanvasDump.Parse(canvas);
            var list = Child(dump.RootElement, "List");
            var rows = Child(Child(list, "Viewport"), "Content").GetProperty("children");
            Assert.Equal(17, rows.GetArrayLength());
            var first = rows[1].GetProperty("rect");
            var second = rows[2].GetProperty("rect");
            // y runs up, so the next row down has the smaller value: 72 for a row and 8 for the
            // gap put it 80 lower.
            Assert.Equal(first.GetProperty("y").GetDouble() - 8 - 72, second.GetProperty("y").GetDouble(), 2);
            Assert.Equal("Driver A", Child(rows[1], "Name").GetProperty("text").GetString());
            Assert.Contains("ScrollRect", list.GetProperty("components").EnumerateArray().Select(e => e.GetString()));

            UiGallery.ShowPage("Sample");
            Assert.False(canvas.gameObject.activeSelf);
            var page = EngineObject.FindObjectsOfType<Canvas>().Single(c => c.name == "Gallery/Sample");
            Assert.Contains("\"Sample page\"", CanvasDump.ToJson(page));
        }
        finally
        {
            // The page was added to UiGallery itself, not to the loaded scene, so it is removed
            // even when an assert fails.
            UiGallery.RemovePage("Sample");
        }
    }

    /// <summary>
    /// Looks at direct children only, so deeper nodes are reached by nesting calls. A missing name
    /// throws, which fails the test and names the child.
    /// </summary>
    private static JsonElement Child(JsonElement node, string name)
    {
        foreach (var child in node.GetProperty("children").EnumerateArray())
            if (child.GetProperty("name").GetString() == name) return child;
        throw new InvalidOperationException($"no child {name}");
    }
}
