/*
 * Checks the game's text lookup once its table is open: a known key, a duration in words and the
 * fallback for a missing key.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Startup;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

public sealed class GameTextsTests : GameTest
{
    [Fact]
    public void The_game_speaks_english_from_its_table_and_shows_a_missing_key_as_itself()
    {
        GameTexts.Open();

        Assert.Equal("Crusher", Convertors.Localize("achievement_CrackObstacles"));
        Assert.Equal("2 minutes 5 seconds", Convertors.TimeToString(125));
        Assert.Equal("no_such_text", Convertors.Localize("no_such_text"));
        // Asked a second time, the missing key must add no second log entry.
        Convertors.Localize("no_such_text");
        Assert.Equal(1, Sink.Entries.Count(e => e.Message.Contains("no_such_text", StringComparison.Ordinal)));
    }
}
