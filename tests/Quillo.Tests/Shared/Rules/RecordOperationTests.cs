/*
 * Checks that a season event counts as on its last sub-level from index count - 1 upward.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The operations the race records carry.</summary>
public sealed class RecordOperationTests
{
    /// <summary>
    /// With 3 sub-levels the last index is 2, so 1 is not last; 5, beyond the end, still counts as
    /// last.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 5, true)]
    public void A_season_event_knows_its_last_sub_level(int subLevels, int index, bool last)
    {
        var config = new SCRSuperLevel();
        for (var i = 0; i < subLevels; i++)
            config._subLevels.Add(new SCRLevelConfig());
        Assert.Equal(last, new SuperLevelComponent { Config = config, SubLevelIndex = index }.IsLastSubLevel);
    }
}
