/*
 * Checks three small rules of the game config with values set in code, so no config data is
 * loaded: the level that unlocks a menu item, the yearly date window and the mission rank. The
 * cases sit on both sides of each bound, since that is where a changed comparison would show.
 */
using Quillo.Features.Menu;
using Quillo.Shared.Config;
using static Quillo.Features.Menu.CrossmenuBlockLevel;

namespace Quillo.Tests.Shared.Config;

public sealed class GameConfigTests
{
    /// <summary>
    /// Season is listed twice on purpose: the lookup must stop at 8 and not reach 12. Vip has no
    /// entry and so gets level 0.
    /// </summary>
    private static SCRGameConfig WithBlocks() => new()
    {
        crossmenuBlock =
        {
            new LevelAndTypeCrossmenu { type = ETypeItemCrossmenu.Season, level = 8 },
            new LevelAndTypeCrossmenu { type = ETypeItemCrossmenu.Arena, level = 4 },
            new LevelAndTypeCrossmenu { type = ETypeItemCrossmenu.Season, level = 12 },
        },
    };

    [Theory]
    [InlineData(ETypeItemCrossmenu.Season, 8)]
    [InlineData(ETypeItemCrossmenu.Arena, 4)]
    [InlineData(ETypeItemCrossmenu.Vip, 0)]
    public void A_menu_item_opens_at_the_level_of_its_first_entry_or_always(ETypeItemCrossmenu item, int level) =>
        Assert.Equal(level, WithBlocks().NeedLevelBlockCrossmenu(item));

    /// <summary>
    /// The last two cases run from 20 December to 5 January. A window that crosses the new year
    /// matches neither end, so such a range never counts as inside.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 11, 2, "2026-11-01T23:59:00", true)]
    [InlineData(10, 25, 11, 2, "2026-11-02T00:00:00", false)]
    [InlineData(10, 25, 11, 2, "2026-10-25T00:00:00", true)]
    [InlineData(10, 25, 11, 2, "2026-10-24T23:59:59", false)]
    [InlineData(12, 20, 1, 5, "2026-12-25T12:00:00", false)]
    [InlineData(12, 20, 1, 5, "2026-01-02T12:00:00", false)]
    public void The_halloween_window_includes_its_first_day_and_excludes_its_last(
        int monthStart, int dayStart, int monthFinish, int dayFinish, string now, bool inside)
    {
        var window = new SCRGameConfig.HalloweenDisabled
        {
            monthStart = monthStart, dayStart = dayStart, monhtFinish = monthFinish, dayFinish = dayFinish,
        };
        Assert.Equal(inside, window.IsHalloweenAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The lower bound belongs to the middle rank and so does the upper: 9 gives 0, 10 and 50 give
    /// 1, and 51 gives 2.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(10, 1)]
    [InlineData(9, 0)]
    public void The_mission_rank_turns_at_the_two_bounds(int difference, int rank) =>
        Assert.Equal(rank, new SCRGameConfig { rankToLow = 10, rankToHard = 50 }.MissionRank(difference));
}
