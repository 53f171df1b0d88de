using System.Numerics;
using Quillo.Engine.UI;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.Tests.UI;

public sealed class ControlTests : UiTest
{
    [Theory]
    [InlineData(0.75f, false, 0f, 100f, 75f)]
    [InlineData(0.333f, true, 0f, 10f, 3f)]
    [InlineData(-0.5f, false, 0f, 1f, 0f)]
    [InlineData(2f, false, 0f, 1f, 1f)]
    public void Dragging_along_a_slider_sets_its_value_clamped_and_rounded(float along, bool whole, float min, float max, float expected)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var slider = UiFactory.Slider(canvas, "Volume", 0f, width: 1000f);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        Frames(1);

        var track = slider.handleRect!.parentRect!.worldRect;
        // Press in the middle, then drag to the point (which may lie past either end) and let go.
        Pointer.present = true;
        Pointer.MoveTo(track.center.X, 1080f - track.center.Y);
        Frames(1);
        Pointer.primaryDown = true;
        Frames(1);
        Assert.Equal(min + (max - min) * 0.5f, slider.value, whole ? 0 : 3);
        Pointer.MoveTo(track.x + track.width * along, 1080f - track.center.Y);
        Frames(1);
        Pointer.primaryDown = false;
        Frames(1);

        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(expected, reported[^1], 3);
        // The fill reaches the handle.
        Assert.Equal(slider.normalizedValue, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(slider.normalizedValue, slider.handleRect.anchorMin.X, 3);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_reports_each_change()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var log = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = UiFactory.Toggle(canvas, "Tab" + i, "Tab " + i, i == 0);
            toggles[i].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, i * -80f);
            toggles[i].group = group;
            var name = "Tab" + i;
            toggles[i].onValueChanged.AddListener(on => log.Add(name + (on ? " on" : " off")));
        }
        Frames(1);

        EventSystem.current!.SimulateClick(toggles[2].GetComponent<RectTransform>()!);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        Assert.Equal(new[] { "Tab0 off", "Tab2 on" }, log);
        Assert.True(toggles[2].graphic!.enabled);
        Assert.False(toggles[0].graphic!.enabled);

        // The one toggle that is on stays on when clicked again, unless the group may be left empty.
        EventSystem.current.SimulateClick(toggles[2].GetComponent<RectTransform>()!);
        Assert.True(toggles[2].isOn);
        group.allowSwitchOff = true;
        EventSystem.current.SimulateClick(toggles[2].GetComponent<RectTransform>()!);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_group_that_is_not_interactable_greys_its_controls_and_navigation_skips_them()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var panel = UiFactory.Create("Panel", canvas);
        panel.Stretch();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var inside = UiFactory.Button(panel, "Inside", "Inside");
        var outside = UiFactory.Button(canvas, "Outside", "Outside");
        outside.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -200f);
        Frames(1);
        group.interactable = false;
        Frames(1);

        Assert.Equal(SelectionState.Disabled, inside.currentSelectionState);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, inside.targetGraphic!.tintColor);
        Assert.Same(outside, EventSystem.current!.SelectNext());
        Assert.Same(outside, EventSystem.current.SelectNext());
        group.interactable = true;
        Frames(1);
        Assert.Equal(SelectionState.Normal, inside.currentSelectionState);
    }

    [Fact]
    public void The_focus_ring_shows_for_navigation_and_not_for_the_mouse()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var button = UiFactory.Button(canvas, "Play", "Play", primary: true);
        Frames(1);
        ClickAt(button.GetComponent<RectTransform>()!.worldCenter);
        Assert.Same(button.gameObject, EventSystem.current!.currentSelectedGameObject);
        Assert.DoesNotContain(Backend.Commands, c => c.Kind == UiDrawCommandKind.Outline);

        EventSystem.current.SelectNext();
        Frames(1);
        var ring = Assert.Single(Backend.Commands, c => c.Kind == UiDrawCommandKind.Outline && c.Color == Ui.focusRingColor);
        Assert.Equal(6f, ring.Size);
    }

    // A garage-like layout (canvas units, y up from the centre): a row of three over a row of two, a wide button at
    // the bottom left and one just over the top right. Drawing order puts the wide button first, so stepping in
    // order would not do.
    [Theory]
    [InlineData("B", 1f, 0f, "C")]
    [InlineData("B", -1f, 0f, "A")]
    [InlineData("B", 0f, -1f, "E")]
    [InlineData("A", 0f, -1f, "D")]
    [InlineData("D", 0f, 1f, "A")]
    [InlineData("D", 1f, 0f, "E")]
    [InlineData("D", 0f, -1f, "Wide")]
    [InlineData("C", 1f, 0f, "C")]
    [InlineData("Wide", 0f, 1f, "D")]
    [InlineData("E", 0f, 1f, "B")]
    [InlineData("C", -1f, 0f, "B")]
    [InlineData("A", 0f, 1f, "Over C")]
    public void The_arrows_move_to_the_control_that_lies_their_way(string from, float x, float y, string to)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var buttons = new Dictionary<string, Button>();
        void Place(string name, float px, float py, float width = 200f)
        {
            var button = UiFactory.Button(canvas, name, name, width: width, height: 80f);
            button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(px, py);
            buttons[name] = button;
        }
        Place("Wide", -300f, -400f, 600f);
        Place("A", -300f, 200f);
        Place("B", 0f, 200f);
        Place("C", 300f, 200f);
        Place("D", -250f, 0f);
        Place("E", 100f, 0f);
        // Straight over C, a hair to its left: not what Left from C means, but the only way up from A.
        Place("Over C", 296f, 320f);
        Frames(1);
        var events = EventSystem.current!;
        events.SetSelectedGameObject(buttons[from].gameObject, true);

        events.SelectInDirection(new Vector2(x, y));

        Assert.Same(buttons[to].gameObject, events.currentSelectedGameObject);
        Assert.True(events.selectedByNavigation);
    }

    // The ring is seen against the control it rings and against what lies behind it, whatever their colours: the
    // accent-filled main button of a screen, an outlined one, a light one, on a dark panel or a light backdrop.
    [Theory]
    [InlineData(1f, 0.69f, 0.125f, 0.11f, 0.12f, 0.16f)]
    [InlineData(0.11f, 0.12f, 0.16f, 0.11f, 0.12f, 0.16f)]
    [InlineData(0.95f, 0.96f, 0.97f, 0.11f, 0.12f, 0.16f)]
    [InlineData(1f, 0.69f, 0.125f, 0.85f, 0.9f, 0.95f)]
    [InlineData(0.24f, 0.86f, 0.52f, 0.85f, 0.9f, 0.95f)]
    public void The_focus_ring_stands_out_from_the_control_and_the_background(float r, float g, float b, float backR, float backG, float backB)
    {
        var fill = new Color(r, g, b);
        var back = new Color(backR, backG, backB);
        var canvas = UiFactory.CreateCanvas("Canvas");
        UiFactory.Panel(canvas, "Backdrop", back, 0f).rectTransform.Stretch();
        var button = UiFactory.Button(canvas, "Play", "Play", primary: true);
        button.GetComponent<Image>()!.color = fill;
        Frames(1);
        EventSystem.current!.SelectNext();
        Frames(1);

        // The ring's bands from the control outwards (the largest outline is the outermost).
        var bands = Backend.Commands.Where(c => c.Kind == UiDrawCommandKind.Outline).OrderBy(c => c.Pixels.width).ToList();
        Assert.NotEmpty(bands);
        Assert.True(bands[0].Pixels.width > 320f, "the ring lies outside the control");
        // Somewhere from the control to the backdrop, neighbouring colours differ enough to see an edge (3:1, the
        // usual measure for the edges of controls), on the control's side of the accent band and on the outer side.
        var accent = bands.FindIndex(c => c.Color == Ui.focusRingColor);
        Assert.True(accent >= 0, "the ring has its accent band");
        var layers = new List<Color> { fill };
        layers.AddRange(bands.Select(c => c.Color));
        layers.Add(back);
        Assert.True(HasEdge(layers, 0, accent + 1), "the ring does not stand out from the control: " + string.Join(", ", layers));
        Assert.True(HasEdge(layers, accent + 1, layers.Count - 1), "the ring does not stand out from the background: " + string.Join(", ", layers));
    }

    private static bool HasEdge(List<Color> layers, int from, int to)
    {
        for (var i = from; i < to; i++)
            if (Contrast(layers[i], layers[i + 1]) >= 3f)
                return true;
        return false;
    }

    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a) + 0.05f;
        var lb = Luminance(b) + 0.05f;
        return MathF.Max(la, lb) / MathF.Min(la, lb);
    }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }

    [Fact]
    public void A_navigation_scope_keeps_the_arrows_and_submit_inside_a_dialog()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var behind = UiFactory.Button(canvas, "Behind", "Behind");
        var dialog = UiFactory.Create("Dialog", canvas);
        dialog.Stretch();
        var yes = UiFactory.Button(dialog, "Yes", "Yes");
        var no = UiFactory.Button(dialog, "No", "No");
        no.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -200f);
        var pressed = new List<string>();
        behind.onClick.AddListener(() => pressed.Add("behind"));
        Frames(1);
        var events = EventSystem.current!;
        Assert.Same(behind, events.SelectNext());

        // The pad's selection moves into the dialog when it opens, and never leaves it.
        events.navigationScope = dialog.transform;
        Assert.Same(yes.gameObject, events.currentSelectedGameObject);
        Assert.Same(no, events.SelectNext());
        Assert.Same(yes, events.SelectNext());
        Assert.Same(no, events.SelectPrevious());

        // A selection made behind the dialog by other means is not pressed.
        events.SetSelectedGameObject(behind.gameObject);
        Assert.False(events.Submit());
        Assert.Empty(pressed);

        // Closed, the scope no longer holds.
        dialog.gameObject.SetActive(false);
        Frames(1);
        Assert.Same(behind, events.SelectNext());
    }
}
