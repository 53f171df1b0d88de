using Quillo.Config;
using Quillo.Core.Helpers;

namespace Quillo.Ui.Garage;

/// <summary>
/// The level rule of body-kit parts as the garage and the race read it: a part at level L has reached its level
/// items 0 to L − 1, its bonus is the sum of their values, of the stat of item L − 1, and its next level costs the
/// cards of item L.
/// </summary>
public static class BodyKitRules
{
    /// <summary>The configuration of kit <paramref name="kit"/> of a car; none when it is missing.</summary>
    public static SCRBodyKitConfig.BodyKitSet? Kit(SCRPlayerCarConfig? config, int kit) =>
        config != null && kit >= 0 && kit < config.bodyKitSet.Count ? config.bodyKitSet[kit]?.bodySet : null;

    /// <summary>Sum of the values of level items 0 to <paramref name="level"/> − 1.</summary>
    public static float Bonus(SCRBodyKitConfig.BodyKitObjectItem part, int level)
    {
        var sum = 0f;
        for (var i = 0; i < level && i < part.bodykitLevelItem.Count; i++)
            sum += part.bodykitLevelItem[i].upgradesValues.Values;
        return sum;
    }

    /// <summary>The stat a part at <paramref name="level"/> raises (that of level item L − 1).</summary>
    public static ETypeAddUpgrade Stat(SCRBodyKitConfig.BodyKitObjectItem part, int level) =>
        part.bodykitLevelItem.Count == 0 ? ETypeAddUpgrade.Health
            : part.bodykitLevelItem[Math.Clamp(level - 1, 0, part.bodykitLevelItem.Count - 1)].upgradesValues.TypeUpgrade;

    /// <summary>Cards the next level of a part at <paramref name="level"/> costs; −1 at its last level.</summary>
    public static int NextPrice(SCRBodyKitConfig.BodyKitObjectItem part, int level) =>
        level >= 0 && level < part.bodykitLevelItem.Count ? part.bodykitLevelItem[level].needCard : -1;

    /// <summary>
    /// A stored part's level read without making its record: a part not yet recorded stands at its base level 1.
    /// (Making the record would install a kit that the player has not installed.)
    /// </summary>
    public static int PartLevel(ProgressCokies.BodyKitItem? kit, int part) =>
        kit != null && part >= 0 && part < kit.itemObjs.Count ? kit.itemObjs[part].Level : 1;

    /// <summary>The cards stored for a part, read without making its record.</summary>
    public static int PartCards(ProgressCokies.BodyKitItem? kit, int part) =>
        kit != null && part >= 0 && part < kit.itemObjs.Count ? kit.itemObjs[part].cards : 0;

    /// <summary>The car's name for logs and analytics: its type name, or its number when it has none.</summary>
    public static string CarName(int idCar) =>
        Enum.IsDefined(typeof(ETypeCar), idCar) ? ((ETypeCar)idCar).ToString() : idCar.ToString();

    /// <summary>Whether the player is trying a car they do not own in a test race.</summary>
    public static bool TryingCar(Contexts contexts) => contexts.global.hasPlayerTryCar;

    public static string TwoDigits(int value) => value.ToString("D2");

    internal static string Localized(int id) => SCRGlobalTextConfig.Instance?.GetLocalizedTextById(id) ?? Convertors.Localize(id.ToString());
}
