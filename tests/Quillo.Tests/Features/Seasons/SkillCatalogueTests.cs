/*
 * Covers the skill configurations at three depths: level tables built in code, lookups in a small
 * catalogue, and the shipped assets. The constructor makes an engine current, points the config
 * assets at it and fixes the localisation and the culture; Dispose puts the last two back and
 * shuts the engine down. Fire builds rocket skills for the table and lookup tests, while the last
 * test walks the loaded catalogue level by level.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Logging;
using SeasonEvents.Skills;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Seasons;

/// <summary>Skill levels, the records they build, their stat lines, and the shipped catalogue.</summary>
public sealed class SkillCatalogueTests : IDisposable
{
    private readonly GameEngine _engine;
    /// <summary>
    /// The localiser is static and shared with other tests, so the value found at the start is kept
    /// for Dispose.
    /// </summary>
    private readonly Func<string, string> _localize = Convertors.Localize;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public SkillCatalogueTests()
    {
        // Rethrowing makes an exception inside the engine fail the test instead of only being
        // logged.
        _engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        _engine.MakeCurrent();
        ConfigAssets.UseEngine();
        // The star marks where the number goes, so 2.5 prints as "2.5 s"; other keys come back
        // unchanged and can be compared directly.
        Convertors.Localize = key => key == "* Seconds" ? "* s" : key;
        // Stat lines format numbers with the current culture, and a comma for the decimal point
        // would break "2.5 s".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public void Dispose()
    {
        Convertors.Localize = _localize;
        CultureInfo.CurrentCulture = _culture;
        _engine.Shutdown();
    }

    /// <summary>
    /// Builds one level for each pair, in order. Prices follow from the damage, so 10 gives a usage
    /// price of 20 and an upgrade price of 100.
    /// </summary>
    private static SCRFireRocketsSkill Fire(params (int damage, float duration)[] levels)
    {
        var skill = new SCRFireRocketsSkill();
        foreach (var (damage, duration) in levels)
            skill._upgradeLevels.Add(new SCRFireRocketsSkill.FireRocketSkillUpgradeLevel
            {
                _key1 = "burn", _damagePerSecond = damage, _key2 = "time", _duration = duration, _usagePrice = damage * 2,
                _upgradePrice = new SkillUpgradePrice { _amount = damage * 10 },
            });
        return skill;
    }

    [Fact]
    public void Levels_count_from_one_end_in_a_marker_and_a_level_past_the_table_builds_from_its_last_entry()
    {
        var skill = Fire((10, 2f), (15, 2.5f), (20, 3f));

        Assert.Equal(3, skill.UpgradeLevelsCount);
        Assert.Same(skill._upgradeLevels[0], skill.GetUpgradeLevel(1));
        Assert.Same(skill._upgradeLevels[2], skill.GetUpgradeLevel(3));
        // One past the three entries gives a marker instead of an error, so a caller can show "no
        // further upgrade" by its null price and empty values.
        var marker = Assert.IsType<SkillMaxUpgradeLevel>(skill.GetUpgradeLevel(4));
        Assert.Empty(marker.Values);
        Assert.Null(marker.UpgradePrice);
        Assert.Equal((0, 0), (marker.UsagePrice, marker.DropChance));
        // Levels start at one, so zero is refused here, while CreateGameplaySkill below answers
        // null for it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => skill.GetUpgradeLevel(0));
        Assert.StartsWith(SCRSkill.IncorrectLevel, error.Message);

        // Level 7 is past the table, so the record takes the third entry's 20 damage and 3
        // seconds.
        Assert.Equal(new FireRocketsSkill(20, 3f), skill.CreateGameplaySkill(7));
        Assert.Null(skill.CreateGameplaySkill(0));
        Assert.Equal(new[] { new SkillStatLine("burn", 0, "15/ s"), new SkillStatLine("time", 0, "2.5 s") }, skill.GetUpgradeLevel(2).Values);
    }

    /// <summary>
    /// The speed is one divided by the seconds: 4 gives 0.25. Zero and negative times get a large
    /// finite value, and so does 1e-39, whose quotient of 1e39 would overflow a float to infinity.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.25f)]
    [InlineData(0f, 1.7014117e38f)]
    [InlineData(-3f, 1.7014117e38f)]
    [InlineData(1e-39f, 1.7014117e38f)]
    public void A_base_regeneration_time_becomes_a_speed_that_is_never_infinite(float seconds, float speed) =>
        Assert.Equal(speed, SCRSkill.RegenSpeed(seconds));

    [Fact]
    public void Each_kind_builds_its_own_record_with_the_units_the_race_reads()
    {
        var health = new SCRHealthRegenSkill();
        health._upgradeLevels.Add(new SCRHealthRegenSkill.HealthRegenSkillUpgradeLevel { _key = "regen", _regenSpeed = 2f });
        var rockets = new SCRRocketsRegenSkill { _baseRegenTime = 4f };
        rockets._upgradeLevels.Add(new SCRRocketsRegenSkill.RocketsRegenSkillUpgradeLevel { _regenSpeedBonus = 20f });
        var revive = new SCRFreeReviveSkill();
        revive._upgradesLevels.Add(new SCRFreeReviveSkill.FreeReviveSkillUpgradeLevel { _key = "revive" });
        var shield = new SCRAutoShieldSkill();
        shield._upgradeLevels.Add(new SCRAutoShieldSkill.AutoShieldSkillUpgradeLevel { _duration = 5f, _reloadTime = 8f });

        // Health regeneration is written as a percentage and handed over as a fraction: 2 becomes
        // 0.02, while its stat line still shows 2%.
        Assert.Equal(new HealthRegenSkill(0.02f), health.CreateGameplaySkill(1));
        Assert.Equal("+2%/ s", health.GetUpgradeLevel(1).Values[0].Value);
        // The base time of 4 s becomes a speed of 0.25, but the bonus stays a percentage of 20 and
        // is not divided by 100.
        Assert.Equal(new RocketsRegenSkill(0.25f, 20f), rockets.CreateGameplaySkill(1));
        Assert.Equal("+20%", rockets.GetUpgradeLevel(1).Values[0].Value);
        // Level 3 of a one-entry table falls back to that entry and still gives one revive.
        Assert.Equal(new FreeReviveSkill(1), revive.CreateGameplaySkill(3));
        Assert.Equal("+1", revive.GetUpgradeLevel(1).Values[0].Value);
        Assert.Equal(new AutoShieldSkill(5f, 8f), shield.CreateGameplaySkill(1));
        Assert.Equal(new[] { "5 s", "8 s" }, shield.GetUpgradeLevel(1).Values.Select(v => v.Value));
    }

    [Fact]
    public void A_kind_in_both_lists_is_found_among_the_active_skills_and_presets_are_found_by_group_and_use()
    {
        // Two skills of the same kind with different numbers, one for each list, show which list
        // the search reads first.
        var active = Fire((10, 2f));
        var passive = Fire((99, 9f));
        var catalog = new SCRSkillsCatalog();
        catalog._activeSkills._skills.Add(active);
        catalog._passiveSkills._skills.Add(passive);
        Assert.Same(active, catalog.FindSkill(SkillType.FireRockets));
        // A destroyed skill no longer counts as found, so the search goes on to the passive list.
        active.Destroy();
        Assert.Same(passive, catalog.FindSkill(SkillType.FireRockets));
        Assert.Null(catalog.FindSkill(SkillType.Vampirism));

        var art = new SCRSkillsArtPresetFromType();
        art.pressets.Add(new SCRSkillsArtPresetFromType.Presets
        {
            Category = SkillCategory.Damage,
            objects = { new SCRSkillsArtPresetFromType.ActiveOrPassive { type = SkillUseType.Active, objHeader = "H" } },
        });
        Assert.Equal("H", art.GetArtPresetFromCategory(SkillCategory.Damage, SkillUseType.Active)!.objHeader);
        // Category and use must both match: the right category with the wrong use gives null, and
        // so does an unknown category.
        Assert.Null(art.GetArtPresetFromCategory(SkillCategory.Damage, SkillUseType.Passive));
        Assert.Null(art.GetArtPresetFromCategory(SkillCategory.Speed, SkillUseType.Active));
    }

    [Fact]
    public void The_shipped_catalogue_offers_skills_of_every_level_with_a_price_a_picture_and_card_art()
    {
        // The sink is attached before the catalogue loads, so a failed load shows its log messages
        // in the assertion.
        var log = new Quillo.Engine.Logging.MemoryLogSink();
        _engine.Log.AddSink(log);
        var catalog = SCRSkillsCatalog.Instance;
        Assert.True(catalog != null, string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.NotNull(catalog);
        var art = SCRSkillsArtPresetFromType.Instance!;
        var kinds = new List<SkillType>();
        foreach (var use in new[] { SkillUseType.Active, SkillUseType.Passive })
        {
            foreach (var skill in catalog!.Of(use))
            {
                kinds.Add(skill.Type);
                Assert.True(skill.UpgradeLevelsCount >= 1, skill.name);
                Assert.False(string.IsNullOrEmpty(skill._preview), skill.name);
                Assert.NotNull(art.GetArtPresetFromCategory(skill.Category, use));
                Assert.NotNull(art.GetArtPresetDescriptionFromCategory(skill.Category, use));
                // The loop stops at the count because the next level is the marker, whose price is
                // null.
                for (var level = 1; level <= skill.UpgradeLevelsCount; level++)
                {
                    Assert.NotNull(skill.GetUpgradeLevel(level).UpgradePrice);
                    Assert.NotNull(skill.CreateGameplaySkill(level));
                    // Only active skills are held to a drop chance above zero.
                    if (use == SkillUseType.Active)
                        Assert.True(skill.GetUpgradeLevel(level).DropChance > 0, skill.name);
                }
            }
        }
        Assert.Contains(SkillType.FireRockets, kinds);
        Assert.Contains(SkillType.FreeRevive, kinds);
        // No kind may appear twice across the two lists, since FindSkill would return only one of
        // the pair.
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        // Each list needs at least one skill that is open from the start.
        Assert.Contains(catalog!.ActiveSkills.Skills, s => s.OpenedByDefault);
        Assert.Contains(catalog.PassiveSkills.Skills, s => s.OpenedByDefault);
    }
}
