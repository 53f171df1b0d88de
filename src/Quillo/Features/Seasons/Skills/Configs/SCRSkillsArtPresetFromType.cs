/*
 * Looks up template keys for skill cards in a configuration asset held by a static HeldConfig. A
 * lookup first finds the entry for the skill's category, then, if a use type is given, the header
 * and background pair inside it. Two separate lists serve the plain and the description lookups,
 * and the shared keys are read directly from their fields. A missing entry gives null, so callers
 * must handle that.
 */
using Quillo.Shared.Config;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>
/// The keys of the interface templates the skill screens build their cards from: a header and a background per
/// skill group and use, and the shared price blocks, stars and items.
/// </summary>
public sealed class SCRSkillsArtPresetFromType : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonEvents/CNFSkillsArtPresetFromType";

    private static readonly HeldConfig<SCRSkillsArtPresetFromType> Held = new(ResourcePath);

    [Quillo.Shared.Core.Inspector.TitleFromMember("Category")]
    public List<Presets> pressets = new();
    [Quillo.Shared.Core.Inspector.TitleFromMember("Category")]
    public List<Presets> pressetsDescription = new();
    public string price = string.Empty;
    public string star = string.Empty;
    public string starAndText = string.Empty;
    public string itemSkillSmall = string.Empty;
    public string itemSkillDescription = string.Empty;
    public string itemSkillDescriptionPrice = string.Empty;
    public string itemSkillDescriptionPriceGamePlay = string.Empty;

    public static SCRSkillsArtPresetFromType? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSkillsArtPresetFromType? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public Presets? GetArtPresetFromCategory(SkillCategory category) => Find(pressets, category);

    /// <summary>
    /// Null when either step fails: no entry for the category, or an entry without this use type.
    /// </summary>
    public ActiveOrPassive? GetArtPresetFromCategory(SkillCategory category, SkillUseType useType) =>
        Find(pressets, category)?.Of(useType);

    public Presets? GetArtPresetDescriptionFromCategory(SkillCategory category) => Find(pressetsDescription, category);

    public ActiveOrPassive? GetArtPresetDescriptionFromCategory(SkillCategory category, SkillUseType useType) =>
        Find(pressetsDescription, category)?.Of(useType);

    /// <summary>
    /// Scans in list order, so if two entries share a category the first one wins and the second is
    /// not reached.
    /// </summary>
    private static Presets? Find(List<Presets> list, SkillCategory category)
    {
        foreach (var entry in list)
        {
            if (entry.Category == category)
                return entry;
        }
        return null;
    }

    public sealed class Presets
    {
        /// <summary>
        /// The inspector attributes on the two lists refer to this field by its name as text, so a
        /// rename must change them too.
        /// </summary>
        public SkillCategory Category;
        [Quillo.Shared.Core.Inspector.TitleFromMember("type")]
        public List<ActiveOrPassive> objects = new();

        public ActiveOrPassive? Of(SkillUseType useType)
        {
            foreach (var entry in objects)
            {
                if (entry.type == useType)
                    return entry;
            }
            return null;
        }
    }

    public sealed class ActiveOrPassive
    {
        /// <summary>
        /// An entry that leaves this unset counts as Active, the enum's zero value.
        /// </summary>
        public SkillUseType type;
        public string objHeader = string.Empty;
        public string objBack = string.Empty;
    }
}
