using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>
/// The skills on offer: those taken as active skills before a stage and those that work passively. Whether a
/// skill is active or passive is decided only by the list it stands in; a kind may stand in both.
/// </summary>
public sealed class SCRSkillsCatalog : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonEvents/CNFSkillsCatalog";

    private static readonly HeldConfig<SCRSkillsCatalog> Held = new(ResourcePath);

    public SkillsCatalog _activeSkills = new();
    public SkillsCatalog _passiveSkills = new();

    public static SCRSkillsCatalog? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSkillsCatalog? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore] public SkillsCatalog ActiveSkills => _activeSkills;
    [JsonIgnore] public SkillsCatalog PassiveSkills => _passiveSkills;

    public SkillsCatalog Of(SkillUseType use) => use == SkillUseType.Active ? _activeSkills : _passiveSkills;

    /// <summary>The configuration of <paramref name="type"/>, the active list first; none when it is in neither.</summary>
    public SCRSkill? FindSkill(SkillType type) => _activeSkills.FindSkill(type) ?? _passiveSkills.FindSkill(type);

    public sealed class SkillsCatalog
    {
        public List<SCRSkill?> _skills = new();

        /// <summary>The first configuration of <paramref name="type"/> that still exists; none otherwise.</summary>
        public SCRSkill? FindSkill(SkillType type)
        {
            foreach (var skill in _skills)
            {
                if (ConfigAsset.IsAlive(skill) && skill!.Type == type)
                    return skill;
            }
            return null;
        }

        /// <summary>The configurations that still exist, in designer order.</summary>
        [JsonIgnore]
        public IEnumerable<SCRSkill> Skills
        {
            get
            {
                foreach (var skill in _skills)
                {
                    if (ConfigAsset.IsAlive(skill))
                        yield return skill!;
                }
            }
        }

        public IEnumerator<SCRSkill> GetEnumerator() => Skills.GetEnumerator();
    }
}
