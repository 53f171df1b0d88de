/*
 * Checks the player level table and the choice of avatars, both built by hand. Avatars come from a
 * standard list and a battle pass list whose ids may overlap, and pictures are registered only for
 * some of them to tell a missing entry from a missing picture.
 */
using Quillo.Shared.Config;
using static Quillo.Shared.Config.SCRPlayerIconsConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class PlayerLevelTests
{
    private sealed record CurrentSeason(int CurrentSeasonId) : ISeasonState;

    [Fact]
    public void A_level_past_the_table_is_its_last_level()
    {
        var table = new SCRPlayerLevel();
        for (var i = 0; i < 10; i++)
        {
            table.levels.Add(new SCRPlayerLevel.PlayerLevel { needStar = i * 10 });
        }
        // Entry i needs i * 10 stars, so level 3 gives 30 and level 100 stops at index 9, giving
        // 90.
        Assert.Equal(90, table.GetPlayerLevel(100).needStar);
        Assert.Equal(30, table.GetPlayerLevel(3).needStar);
    }

    [Fact]
    public void Avatars_resolve_standard_first_and_battle_pass_ones_open_up_to_the_next_season()
    {
        using var data = ConfigFixture.Empty();
        var std0 = data.Picture("std0");
        var std7 = data.Picture("std7");
        var bp7 = data.Picture("bp7");
        var bp2 = data.Picture("bp2");
        var icons = new SCRPlayerIconsConfig { items = { new IconItems { idIcon = 0, texture = "std0" }, new IconItems { idIcon = 7, texture = "std7" } } };
        for (var season = 0; season <= 5; season++)
        {
            icons.itemsBattlePass.Add(new IconBattlePass { idIcon = 10 + season, season = season, texture = "bp" + season, price = 70 });
        }
        icons.itemsBattlePass.Add(new IconBattlePass { idIcon = 7, texture = "bp7" });
        // Id 7 is in both lists: GetTexture prefers the standard one, and falls through to the
        // battle pass for id 12.
        Assert.Same(std7, icons.GetTexture(7));
        Assert.Same(bp7, icons.GetBattlePassTexture(7));
        Assert.Same(bp2, icons.GetTexture(12));
        Assert.Null(icons.GetTexture(99));
        Assert.Same(std0, icons.DefaultTexture);
        Assert.Empty(data.Warnings);
        // Id 13 exists but "bp3" has no picture, so it warns; the unknown id 99 did not.
        Assert.Null(icons.GetTexture(13));
        Assert.Single(data.Warnings, w => w.Contains("\"bp3\"", StringComparison.Ordinal));
        Assert.Equal(70, icons.GetBattlePassAvatarPrice(11));
        // An unknown id costs 50.
        Assert.Equal(50, icons.GetBattlePassAvatarPrice(99));

        // Static state, cleared below. In season 3, avatars up to season 4 are offered.
        SCRPlayerIconsConfig.Season = new CurrentSeason(3);
        try
        {
            var seasons = icons.AvailableBattlePassAvatars.ConvertAll(a => a.season);
            Assert.Contains(4, seasons);
            Assert.DoesNotContain(5, seasons);
        }
        finally
        {
            SCRPlayerIconsConfig.Season = null;
        }
    }
}
