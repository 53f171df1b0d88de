using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine.Rendering;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>
/// One season-event skill as the designers set it up: its texts, group, picture, whether the player owns it from
/// the start, how often it may still be offered, and its table of levels. Levels count from 1; 0 is "not opened".
/// </summary>
public abstract class SCRSkill : ConfigAsset
{
    public const string IncorrectLevel = "Incorrect skill level";

    public SkillCategory _category;
    public string _locName = string.Empty;
    public string _locDescription = string.Empty;
    public string _preview = string.Empty;
    public bool _openedByDefault;
    public int _numberOfDrops = 1;

    [JsonIgnore] public SkillCategory Category => _category;
    [JsonIgnore] public string LocName => _locName;
    [JsonIgnore] public string LocDescription => _locDescription;
    [JsonIgnore] public bool OpenedByDefault => _openedByDefault;

    /// <summary>Offers left for this skill; the pre-race window counts them down on the loaded asset, never saved.</summary>
    [JsonIgnore]
    public int NumberOfDrops
    {
        get => _numberOfDrops;
        set => _numberOfDrops = value;
    }

    /// <summary>The skill's picture, loaded by its key on every read; none when the key names nothing.</summary>
    [JsonIgnore]
    public Sprite? Preview => string.IsNullOrEmpty(_preview) ? null : AddressableController.Instance.LoadAsset<Sprite>(_preview);

    [JsonIgnore] public abstract SkillType Type { get; }

    [JsonIgnore] public abstract int UpgradeLevelsCount { get; }

    /// <summary>The entry of <paramref name="level"/>; past the last, the end marker; below 1 an error.</summary>
    public abstract SkillUpgradeLevel GetUpgradeLevel(int level);

    /// <summary>The skill's record at <paramref name="level"/> (past the table, its last entry); none below 1.</summary>
    public abstract Skill? CreateGameplaySkill(int level);

    /// <summary>1 ÷ <paramref name="seconds"/>, or the largest float below 2^127 for a time of 0, below 0 or too small to invert.</summary>
    public static float RegenSpeed(float seconds)
    {
        const float Instant = 1.7014117e38f;
        if (seconds <= 0f)
            return Instant;
        var speed = 1f / seconds;
        return speed > Instant || float.IsInfinity(speed) ? Instant : speed;
    }
}
