/*
 * Drives a scroll list by its normalised position, by moving its content, by the wheel and by a
 * pointer query. `BuildList` supplies the shared set-up and runs one frame, so content and
 * viewport have their sizes before a test touches them. Position 1 is the top of the list, with
 * the content at y 0, and position 0 is the end.
 */
using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class ScrollTests : UiTest
{
    private ScrollRect BuildList(int rows)
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var scroll = UiFactory.ScrollList(canvas, "List", spacing: 0f);
        // A height of 416 leaves a view of 400 units.
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 416f));
        for (var i = 0; i < rows; i++) UiFactory.Create("Row" + i, scroll.content!).sizeDelta = new Vector2(0f, 100f);
        Frames(1);
        return scroll;
    }

    /// <summary>
    /// A value of 0.3 puts the content at 0.7 * 600 = 420. Values outside 0 to 1 stop at the nearer
    /// end, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_normalised_position_is_clamped_to_the_content(float set, float expected)
    {
        var scroll = BuildList(10);
        scroll.verticalNormalizedPosition = set;

        Assert.Equal(expected, scroll.verticalNormalizedPosition, 3);
        // 1000 units of rows in a 400-unit view: 600 can be hidden.
        Assert.Equal((1f - expected) * 600f, scroll.content!.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_end_springs_back_and_reports_each_move()
    {
        var scroll = BuildList(10);
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        // A negative y drags the content below its top position, leaving a gap of 150 units above
        // the first row.
        scroll.content!.anchoredPosition = new Vector2(0f, -150f);
        Frames(60);

        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 0);
        Assert.NotEmpty(reported);
        Assert.All(reported, p => Assert.InRange(p.Y, 0f, 1f));
    }

    [Fact]
    public void The_wheel_scrolls_and_clamped_content_stops_at_the_end()
    {
        var scroll = BuildList(10);
        scroll.movementType = ScrollMovementType.Clamped;
        Pointer.present = true;
        Pointer.MoveTo(960f, 540f);
        // One frame of this wheel movement would carry the content beyond its 600 units of travel,
        // so the clamp decides where it stops.
        Pointer.scrollDelta = new Vector2(0f, -30f);
        Frames(1);
        Pointer.scrollDelta = Vector2.Zero;

        Assert.Equal(600f, scroll.content!.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_mask_keeps_hidden_rows_from_catching_the_pointer()
    {
        var scroll = BuildList(10);
        var below = UiFactory.Create("Below", scroll.content!.parentRect!.parentRect!.parentRect!).gameObject.AddComponent<Image>();
        // As first sibling the backdrop lies behind the list, so it is hit only where nothing in
        // front catches the pointer.
        below.transform.SetAsFirstSibling();
        below.rectTransform.Stretch();
        scroll.content!.transform.GetChild(5).gameObject.AddComponent<Image>();
        Frames(1);

        // Row 5 lies below the viewport; at its centre the pointer finds the backdrop, not the row.
        var row = scroll.content.transform.GetChild(5).gameObject.GetComponent<RectTransform>()!;
        var hit = EventSystem.current!.Raycast(row.worldCenter);
        Assert.Same(below, hit);
    }
}
