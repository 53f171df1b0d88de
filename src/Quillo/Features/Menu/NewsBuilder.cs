using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The news over the whole menu: a page at a time with arrows either side and the page count under it, and the
/// pages the news table names. Each page is made when the news opens and goes when it closes.
/// </summary>
public static class NewsBuilder
{
    public const float Width = 1200f;
    public const float Height = 680f;

    /// <summary>The news pages the game ships, by key: a title, the words, and on the closing page its button.</summary>
    public static readonly IReadOnlyDictionary<string, (string Title, string Text, string? Close)> Pages =
        new Dictionary<string, (string, string, string?)>
        {
            ["News/Welcome"] = ("news_welcome_title", "news_welcome_text", null),
            ["News/FirstChapter"] = ("news_first_chapter_title", "news_first_chapter_text", "news_first_chapter_close"),
            // The seasons' news: a page of each season's own, then the battle pass's page that closes the news.
            ["News/Season_ScorchedCircuit"] = ("news_season_scorched_title", "news_season_scorched_text", null),
            ["News/Season_FrozenRush"] = ("news_season_frozen_title", "news_season_frozen_text", null),
            ["News/SeasonPass"] = ("news_season_pass_title", "news_season_pass_text", "news_season_pass_close"),
        };

    public static GUINewsWindowController Build(Canvas canvas)
    {
        var root = UiFactory.Create("News", canvas);
        root.Stretch();
        var layer = root.gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = HubScreens.HostedSortingOrder + 3;
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var box = UiFactory.Panel(root, "Panel", Hex(0x1C1F29));
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var window = root.gameObject.AddComponent<GUINewsWindowController>();
        Label(box, "Caption", T("News"), 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -20f), new Vector2(400f, 48f));
        var pages = UiFactory.Create("Pages", box);
        pages.Stretch(120f, 96f, 120f, 72f);
        var btnPrevious = Button(box, "Previous", "<", false, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(16f, 0f), new Vector2(88f, 120f));
        var btnNext = Button(box, "Next", ">", false, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(-16f, 0f), new Vector2(88f, 120f));
        var pageTxt = Label(box, "Page", string.Empty, 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(200f, 48f));
        window.Setup(pages, btnPrevious, btnNext, pageTxt, Page);
        root.gameObject.SetActive(false);
        return window;
    }

    /// <summary>The page of <paramref name="key"/> under <paramref name="parent"/>; null for a key the game has no page for.</summary>
    public static SceneObject? Page(string key, RectTransform parent)
    {
        if (!Pages.TryGetValue(key, out var words))
            return null;
        var page = UiFactory.Create(key, parent);
        page.Stretch();
        var band = Fill(page, "Band", UiFactory.Accent, 8f);
        band.raycastTarget = false;
        band.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(160f, 10f));
        var title = Label(page, "Title", T(words.Title), 52f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(Width - 260f, 80f));
        title.horizontalOverflow = HorizontalWrapMode.Wrap;
        var text = Label(page, "Text", T(words.Text), 32f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(Width - 300f, 300f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        if (words.Close != null)
        {
            var close = Button(page, "Close", T(words.Close), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
                Vector2.Zero, new Vector2(360f, 96f));
            close.gameObject.AddComponent<ButtonEvent>()._button = close;
        }
        page.gameObject.SetActive(false);
        return page.gameObject;
    }
}
