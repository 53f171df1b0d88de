using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>
/// A chest given as a reward (rank rewards, the chapter map, arenas, tournaments, the endless road, the battle pass)
/// is drawn as a chest, as the shop draws it, and never as the shield glyph.
/// </summary>
public sealed class ChestPictureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_chest_reward_of_each_kind_is_the_shops_chest_picture(int kind)
    {
        var picture = TournamentArt.Box(kind);
        Assert.NotSame(ShopArt.Glyph(IconGlyph.Shield), picture);
        Assert.Same(ShopArt.Chest(kind), picture);
    }

    [Fact]
    public void A_battle_pass_chest_is_drawn_as_a_chest()
    {
        var chest = new Quillo.Features.BattlePass.BattlePassReward { rewardType = Quillo.Features.BattlePass.BattlePassRewardType.Chest };
        Assert.Equal(IconGlyph.Chest, Quillo.Features.BattlePass.GUIBattlePassRewardItemController.Glyph(chest));
    }
}
