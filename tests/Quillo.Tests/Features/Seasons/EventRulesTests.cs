using Quillo.Features.Seasons.Screens.Events;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The rules of the season-event screens that need no screen: the strip's fill, the weighted skill draw, the day focused on entry, the lesson's reward pick.</summary>
public sealed class EventRulesTests
{
    /// <summary>A random source whose draws are given in advance.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        private int _next;

        public override int Next(int maxValue)
        {
            var value = values[_next++];
            Assert.InRange(value, 0, maxValue - 1);
            return value;
        }
    }

    [Theory]
    [InlineData(0, 5, 0f)]
    [InlineData(1, 5, 0.1f)]
    // Two tiles and two stage rewards reached of five items: three steps of four past the first centre.
    [InlineData(4, 5, 0.1f + 0.9f * 3f / 4f)]
    [InlineData(5, 5, 1f)]
    public void The_strip_fills_up_to_the_last_item_reached_from_half_a_tile_in(int progress, int full, float fill) =>
        Assert.Equal(fill, EventDayRewards.Fill(progress, full, 0.1f), 4);

    private static SCRSkill Skill(SkillType type) => type switch
    {
        SkillType.HealthRegen => new SCRHealthRegenSkill(),
        SkillType.ExtraRockets => new SCRExtraRocketsSkill(),
        _ => new SCRFireRocketsSkill(),
    };

    [Theory]
    // Weights 10, 0, 30 (total 40): draws 0..10 reach the first skill, 11..39 the third; the weightless one never.
    [InlineData(0, SkillType.HealthRegen)]
    [InlineData(10, SkillType.HealthRegen)]
    [InlineData(11, SkillType.FireRockets)]
    [InlineData(39, SkillType.FireRockets)]
    public void A_card_is_drawn_by_the_weights_of_the_players_levels(int draw, SkillType first)
    {
        var pool = new List<SCRSkill> { Skill(SkillType.HealthRegen), Skill(SkillType.ExtraRockets), Skill(SkillType.FireRockets) };
        var weights = new Dictionary<SkillType, int> { [SkillType.HealthRegen] = 10, [SkillType.ExtraRockets] = 0, [SkillType.FireRockets] = 30 };
        var drawn = SeasonEvents_WindowController.Draw(pool, 1, skill => weights[skill.Type], new Draws(draw));
        Assert.Equal(first, Assert.Single(drawn).Type);
        Assert.DoesNotContain(drawn[0], pool);
    }

    [Fact]
    public void Later_cards_are_drawn_from_what_is_left_so_no_skill_is_offered_twice()
    {
        var pool = new List<SCRSkill> { Skill(SkillType.HealthRegen), Skill(SkillType.ExtraRockets), Skill(SkillType.FireRockets) };
        var weights = new Dictionary<SkillType, int> { [SkillType.HealthRegen] = 10, [SkillType.ExtraRockets] = 0, [SkillType.FireRockets] = 30 };
        // After the first skill, the left weights are 0 and 30: a draw of 0 reaches the weightless skill first.
        var drawn = SeasonEvents_WindowController.Draw(pool, 3, skill => weights[skill.Type], new Draws(3, 0, 0));
        Assert.Equal(new[] { SkillType.HealthRegen, SkillType.ExtraRockets, SkillType.FireRockets }, drawn.Select(skill => skill.Type));
        Assert.Empty(SeasonEvents_WindowController.Draw(new List<SCRSkill>(), 3, _ => 1, new Draws()));
        Assert.Single(SeasonEvents_WindowController.Draw(new List<SCRSkill> { Skill(SkillType.HealthRegen) }, 3, _ => 0, new Draws()));
    }

    private static List<ProgressCokies.Day> Days(params (bool open, bool completed)[] days) =>
        days.Select(day => new ProgressCokies.Day { isOpen = day.open, isCompleted = day.completed }).ToList();

    [Theory]
    // The last completed day, then on to the next day when it is open.
    [InlineData(0, true, 1)]
    [InlineData(-1, false, 0)]
    [InlineData(2, false, 2)]
    public void Entering_an_event_focuses_past_the_last_completed_day_when_the_next_is_open(int focus, bool moveOn, int expected)
    {
        var days = Days((true, true), (true, false), (false, false), (false, false));
        Assert.Equal(expected, GUISeasonEventInsideWindow.FocusAfterWait(focus, moveOn, days, days.Count));
    }

    [Fact]
    public void A_completed_day_stays_focused_when_the_next_day_is_still_closed()
    {
        var days = Days((true, true), (false, false));
        Assert.Equal(0, GUISeasonEventInsideWindow.FocusAfterWait(0, true, days, days.Count));
        var last = Days((true, true), (true, true));
        Assert.Equal(1, GUISeasonEventInsideWindow.FocusAfterWait(1, true, last, last.Count));
    }

    [Fact]
    public void The_lesson_shows_at_most_three_rewards_and_never_one_twice()
    {
        var entries = Enumerable.Range(0, 5)
            .Select(i => new GUISeasonEventWindowDetailReward.Reward(new Quillo.Shared.Config.LevelReward { indexReward = i }, 1)).ToList();
        var picked = GUISeasonEventWindowHints.Pick(entries, new Random(7));
        Assert.Equal(3, picked.Count);
        Assert.Equal(3, picked.Select(entry => entry.levelReward.indexReward).Distinct().Count());
        Assert.Equal(2, GUISeasonEventWindowHints.Pick(entries.Take(2).ToList(), new Random(7)).Count);
        Assert.Equal(5, entries.Count);
    }
}
