using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>A floating label keeps to the view's left edge inside its own section of a sideways scroll.</summary>
public sealed class FloatingItemsTests : GameTest
{
    // A section from 100 to 500 and a label 120 wide; the content's x is minus the view's left edge.
    [Theory]
    [InlineData(0f, 100f)] // at the content's start: on the section's start
    [InlineData(-60f, 100f)] // the edge not yet at the start
    [InlineData(-100f, 100f)] // the edge on the start
    [InlineData(-250f, 250f)] // the edge inside the section: on the edge
    [InlineData(-380f, 380f)] // the label's right side just at the section's end
    [InlineData(-450f, 380f)] // past it: rests against the end
    [InlineData(-2000f, 380f)]
    public void A_label_sits_at_its_start_rides_the_edge_and_rests_against_its_end(float contentX, float expected) =>
        Assert.Equal(expected, FloatingItemsController.Place(contentX, 120f, 100f, 500f));

    [Fact]
    public void A_section_narrower_than_its_label_holds_it_against_the_end_even_left_of_the_start()
    {
        // Section 100..150, label 120: once the edge reaches 30 the label stands at 30.
        Assert.Equal(100f, FloatingItemsController.Place(-29f, 120f, 100f, 150f));
        Assert.Equal(30f, FloatingItemsController.Place(-30f, 120f, 100f, 150f));
        Assert.Equal(30f, FloatingItemsController.Place(-60f, 120f, 100f, 150f));
    }

    [Fact]
    public void The_scroll_moves_the_labels_and_a_new_list_replaces_the_old()
    {
        var root = new SceneObject("View");
        var scroll = root.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new SceneObject("Content"));
        content.transform.SetParent(root.transform, false);
        scroll.content = content;
        RectTransform Label(string name)
        {
            var rect = RectTransform.Of(new SceneObject(name));
            rect.transform.SetParent(content.transform, false);
            rect.pivot = new Vector2(0f, 0.5f);
            rect.sizeDelta = new Vector2(120f, 40f);
            rect.anchoredPosition = new Vector2(0f, 7f);
            return rect;
        }
        var first = Label("First");
        var second = Label("Second");
        var floating = root.AddComponent<FloatingItemsController>();
        floating.Initialize(scroll);

        floating.AddFloatingItems(new[] { new FloatingItemsController.FloatingItem(1, first, 100f, 500f) });
        Assert.Equal(new Vector2(100f, 7f), first.anchoredPosition);
        content.anchoredPosition = new Vector2(-250f, 0f);
        scroll.onValueChanged.Invoke(Vector2.Zero);
        Assert.Equal(new Vector2(250f, 7f), first.anchoredPosition);

        floating.AddFloatingItems(new[] { new FloatingItemsController.FloatingItem(2, second, 600f, 900f) });
        content.anchoredPosition = new Vector2(-700f, 0f);
        scroll.onValueChanged.Invoke(Vector2.Zero);
        Assert.Equal(250f, first.anchoredPosition.X);
        Assert.Equal(700f, second.anchoredPosition.X);
        Assert.Equal(2, Assert.Single(floating.Items).Id);
    }
}
