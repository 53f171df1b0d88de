using System.Numerics;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Shared.Ui;

/// <summary>A list slid so that the chosen row, with its margin, is wholly in view.</summary>
public sealed class ScrollSelectionTests : SettingsTest
{
    private const float RowHeight = 100f;

    // A 300-unit view over ten 100-unit rows, 10 apart, with 20 of padding above and below.
    private (UiSelectorScrollExtension Selector, ScrollRect Scroll, List<RectTransform> Rows) List()
    {
        var scroll = UiFactory.ScrollList(Screen(), "List", 10f);
        RectTransform.Of(scroll.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 316f));
        scroll.content!.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset { top = 20, bottom = 20 };
        var rows = new List<RectTransform>();
        for (var i = 0; i < 10; i++)
        {
            var row = UiFactory.Create("Row " + i, scroll.content);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
            rows.Add(row);
        }
        var selector = scroll.gameObject.AddComponent<UiSelectorScrollExtension>();
        selector._scroll = scroll;
        Frames(2);
        return (selector, scroll, rows);
    }

    [Fact]
    public void A_half_hidden_row_slides_up_until_its_lower_margin_meets_the_view_and_the_first_brings_the_padding_back()
    {
        var (selector, scroll, rows) = List();
        var view = scroll.viewport!.rect.height;
        // Row 2 spans 240..340 from the content's top; its margin below is half the spacing.
        selector.ShowElement(rows[2]);
        Frames(40);
        Assert.Equal(340f + 5f - view, scroll.content!.anchoredPosition.Y, 1);

        // Row 0 at the top takes the padding as its margin: the content returns to 0.
        selector.ShowElement(rows[0]);
        Frames(40);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);

        // A row already in view moves nothing.
        selector.ShowElement(rows[1]);
        Frames(3);
        Assert.False(selector.Moving);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_slide_takes_a_quarter_second_in_even_steps_and_gives_the_inertia_back()
    {
        var (selector, scroll, rows) = List();
        Assert.True(scroll.inertia);
        selector.ShowElement(rows[9]);
        Frames(2, 0.05f);
        var target = scroll.content!.rect.height - scroll.viewport!.rect.height;
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Frames(1, 0.05f);
            seen.Add(scroll.content.anchoredPosition.Y / target);
        }
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f }, seen.Select(v => MathF.Round(v, 2)));
        Assert.True(scroll.inertia);
    }
}
