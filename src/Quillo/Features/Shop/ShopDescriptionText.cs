using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>
/// What a store product gives, in words: each amount with its name ("5000 Coins"), one amount a line; when a card
/// has fewer lines than amounts, the last line holds the rest, so no amount is left off the card.
/// </summary>
public static class ShopDescriptionText
{
    public static string Line(Quillo.Game.QuilloGame game, SCRShopIAPConfig.ShopDescription description)
    {
        var amount = Quillo.Shared.Core.Helpers.Convertors.Amount(description.value);
        var name = SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(description.name);
        return string.IsNullOrEmpty(name) ? amount : amount + " " + name;
    }

    public static void Fill(Quillo.Game.QuilloGame game, IReadOnlyList<Text> lines, IReadOnlyList<SCRShopIAPConfig.ShopDescription> descriptions)
    {
        if (lines.Count == 0)
            return;
        for (var i = 0; i < lines.Count; i++)
        {
            if (i >= descriptions.Count)
                break;
            if (i < lines.Count - 1)
            {
                lines[i].text = Line(game, descriptions[i]);
                continue;
            }
            var rest = new List<string>();
            for (var j = i; j < descriptions.Count; j++)
                rest.Add(Line(game, descriptions[j]));
            lines[i].text = string.Join("  ", rest);
        }
    }
}
