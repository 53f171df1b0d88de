using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons;

/// <summary>
/// The previews of each season that its screens show, under the keys its configuration names: a band in the
/// season's colour with the season's name and, large, the number of the season being played.
/// </summary>
public static class SeasonPreviewTemplates
{
    private static readonly Color[] Colours = { Palette.Cone, Palette.Crystal, Palette.Token, Palette.Positive };

    public static void Register(QuilloGame game)
    {
        if (SCRAllSeasonConfig.Of(game) is not { } all)
            return;
        for (var i = 0; i < all.Seasons.Count; i++)
        {
            var season = all.Seasons[i];
            if (season?.preview is not { } preview)
                continue;
            var colour = Colours[i % Colours.Length];
            var name = season.seasonName;
            foreach (var type in Enum.GetValues<SeasonPreviewType>())
            {
                var key = preview.GetPreviewKey(type);
                if (!string.IsNullOrEmpty(key) && !TemplateRegistry.Contains(key))
                    TemplateRegistry.Register(key, root => Band(root, name, colour));
            }
        }
    }

    /// <summary>The band over the whole of its parent: the season's colour dimmed, its name, and the number on the right.</summary>
    public static void Band(SceneObject root, string name, Color colour)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var fill = root.AddComponent<Image>();
        fill.color = new Color(colour.r, colour.g, colour.b, 0.32f);
        fill.cornerRadius = UiFactory.PanelRadius;
        fill.raycastTarget = false;
        var stripe = UiFactory.Panel(rect, "Stripe", colour, 3f);
        stripe.raycastTarget = false;
        stripe.rectTransform.anchorMin = Vector2.Zero;
        stripe.rectTransform.anchorMax = new Vector2(1f, 0f);
        stripe.rectTransform.pivot = new Vector2(0.5f, 0f);
        stripe.rectTransform.offsetMin = new Vector2(24f, 0f);
        stripe.rectTransform.offsetMax = new Vector2(-24f, 6f);
        var title = UiFactory.Label(rect, "Season name", name, 26f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        title.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(240f, 40f));
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 22f;
        title.resizeTextMaxSize = 26f;
        var number = UiFactory.Label(rect, "Season number", "", 72f, TextAnchor.MiddleRight, new Color(colour.r, colour.g, colour.b, 0.85f));
        number.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(200f, 88f));
        root.AddComponent<SeasonNumberLoader>()._seasonId = number;
    }
}
