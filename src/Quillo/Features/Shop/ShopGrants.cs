using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>Whether a shop item can be granted in full, asked before its price is taken.</summary>
public static class ShopGrants
{
    /// <summary>Why the item cannot be granted ("property 0 names chest 9, which has no drop table"), or null when it can.</summary>
    public static string? Problem(QuilloGame game, ShopItemBase item)
    {
        var problem = RewardsController.GrantProblem(game, item.property);
        if (problem is not null)
            return problem;
        for (var i = 0; i < item.property.Count; i++)
        {
            if (item.property[i].Values is ShopItemPropertyBox box && SCRBoxTypesConfig.Of(game)?.GetDropConfig(box.idBox) is null)
                return string.Format(CultureInfo.InvariantCulture, "property {0} names chest {1}, which has no drop table", i, box.idBox);
        }
        return null;
    }
}
