using Quillo.Shared.Config;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Shop;

/// <summary>
/// The shop's pictures: glyphs painted once and shared, chosen by what a shop item gives. A picture depends only on
/// its glyph or colour, so every game in the process shares them (under a lock, as games may run on several threads).
/// </summary>
public static class ShopArt
{
    private static readonly Dictionary<IconGlyph, Texture2D> s_glyphs = new();
    private static readonly Dictionary<Quillo.Engine.Mathematics.Color, Texture2D> s_chests = new();

    public static Texture2D Glyph(IconGlyph glyph)
    {
        lock (s_glyphs)
        {
            if (!s_glyphs.TryGetValue(glyph, out var texture))
            {
                texture = IconPainter.Paint(glyph, 128);
                s_glyphs[glyph] = texture;
            }
            return texture;
        }
    }

    /// <summary>The picture of what the item gives first: coins, crystals, tokens, blueprints, cards, a chest or tickets.</summary>
    public static Texture2D For(ShopItemBase? item)
    {
        if (item is null || item.property.Count == 0)
            return Glyph(IconGlyph.Star);
        if (item.property[0].Values is ShopItemPropertyBox box)
            return Chest(box.idBox);
        // A car's blueprints show its blueprint sheet, as the car's locked window does.
        if (item.property[0].Values is ShopItemPropertyBlueprint blueprint
            && ConfigKeyedAssets.LoadTexture(SCRCarIconConfig.Instance?.GetCarImages(blueprint.idCar)?.resourceBlueorintTexture) is { } sheet)
            return sheet;
        return Glyph(item.property[0].Type switch
        {
            SCRShopConfig.ETypeBuy.Money => IconGlyph.Coin,
            SCRShopConfig.ETypeBuy.Prem => IconGlyph.Crystal,
            SCRShopConfig.ETypeBuy.Token => IconGlyph.Token,
            SCRShopConfig.ETypeBuy.BluePrint => IconGlyph.Gear,
            SCRShopConfig.ETypeBuy.BodyKit or SCRShopConfig.ETypeBuy.CarSet => IconGlyph.Nitro,
            SCRShopConfig.ETypeBuy.Box => IconGlyph.Trophy,
            _ => IconGlyph.Star,
        });
    }

    /// <summary>A chest in its kind's colour (wood, iron, gold); an unknown kind is drawn in gold.</summary>
    public static Texture2D Chest(int idBox)
    {
        // The kind's colour comes from the running game's tables, so the picture is kept by colour, not by kind.
        var color = SCRBoxTypesConfig.Instance?.GetBox(idBox) is { } box ? box.color : Quillo.Engine.Rendering.ArtKit.Palette.Coin;
        lock (s_chests)
        {
            if (!s_chests.TryGetValue(color, out var texture))
            {
                texture = IconPainter.PaintChest(color, 128);
                s_chests[color] = texture;
            }
            return texture;
        }
    }

    /// <summary>The picture of a chest prize: a car's blueprints its blueprint sheet, anything else its glyph.</summary>
    public static Texture2D For(Quillo.Progress.ETypeRewards reward)
    {
        var pieces = Quillo.Progress.RewardHelper.PiecesOf(reward);
        if (pieces.Length > 1 && pieces[0] == Quillo.Progress.RewardsController.BLUEPRINT
            && ConfigPictures.BlueprintPreviewPrefix + pieces[1] is var key && Quillo.Engine.Assets.AssetRegistry.Contains(key)
            && ConfigKeyedAssets.LoadTexture(key) is { } sheet)
            return sheet;
        return PrizeGlyph(reward);
    }

    private static Texture2D PrizeGlyph(Quillo.Progress.ETypeRewards reward) => Glyph(Quillo.Progress.RewardHelper.Type(reward) switch
    {
        "money" => IconGlyph.Coin,
        "prem" => IconGlyph.Crystal,
        "token" => IconGlyph.Token,
        "blueprint" => IconGlyph.Gear,
        "ultimate" => IconGlyph.Nitro,
        "rankXp" or "battlePassXp" => IconGlyph.Star,
        _ => IconGlyph.Trophy,
    });
}
