using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Progress;
using Quillo.Ui.Shop;

namespace Quillo.Ui.Tournaments;

/// <summary>The pictures of the tournament screens: the glyphs the battle pass and the shop use for the same things.</summary>
public static class TournamentArt
{
    /// <summary>A chest of any kind, as the battle pass shows one.</summary>
    public static Texture2D Box(int typeBox) => ShopArt.Glyph(IconGlyph.Shield);

    public static Texture2D Reward(ETypeRewards reward) => ShopArt.For(reward);

    public static Texture2D Car() => ShopArt.Glyph(IconGlyph.Nitro);

    public static Texture2D Locked() => ShopArt.Glyph(IconGlyph.Lock);
}
