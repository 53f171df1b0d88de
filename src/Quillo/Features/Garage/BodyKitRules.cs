using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Garage;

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

    /// <summary>A bonus as its figures show it: "+12", "+0.5".</summary>
    public static string BonusText(float value) => "+" + UltimateFigures.Number(value);

    /// <summary>The name of the stat a bonus raises, in the player's language.</summary>
    public static string StatText(QuilloGame game, ETypeAddUpgrade type) =>
        Convertors.Localize(SCRTextUpgradeConfig.Of(game)?.GetLocalizedTextUpgrade(type) ?? SCRTextUpgradeConfig.NoText);

    /// <summary>
    /// The pictures of a kit's parts, in part order. A car or kit missing from the body-kit pictures is a data fault:
    /// one log line naming the file, and the kit shows without pictures.
    /// </summary>
    public static List<Texture2D?> PartPictures(QuilloGame game, int idCar, int kit, string reader)
    {
        try
        {
            return SCRCarBodykitIcon.Of(game)?.GetTextures(idCar, kit) ?? new List<Texture2D?>();
        }
        catch (KeyNotFoundException e)
        {
            Debug.LogError("[" + reader + "]: " + SCRCarBodykitIcon.ResourcePath + ": " + e.Message);
            return new List<Texture2D?>();
        }
    }

    /// <summary>The picture that presents a kit; none when the pictures lack it.</summary>
    public static Texture2D? Presentation(QuilloGame game, int idCar, int kit)
    {
        try
        {
            return SCRCarBodykitIcon.Of(game)?.GetPresentationTexture(idCar, kit);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What a kit's reached levels add to the hull, the rockets' damage and the top speed.</summary>
    public static (float Armor, float Damage, float Speed) Totals(SCRBodyKitConfig.BodyKitSet set, ProgressCokies.BodyKitItem stored)
    {
        float armor = 0f, damage = 0f, speed = 0f;
        for (var p = 0; p < set.objectItem.Count; p++)
        {
            var part = set.objectItem[p];
            var level = PartLevel(stored, p);
            for (var i = 0; i < level && i < part.bodykitLevelItem.Count; i++)
            {
                var item = part.bodykitLevelItem[i].upgradesValues;
                switch (item.TypeUpgrade)
                {
                    case ETypeAddUpgrade.Health: armor += item.Values; break;
                    case ETypeAddUpgrade.RocketDamage: damage += item.Values; break;
                    case ETypeAddUpgrade.MaxSpeed: speed += item.Values; break;
                }
            }
        }
        return (armor, damage, speed);
    }

    internal static string Localized(QuilloGame game, int id) => SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(id) ?? Convertors.Localize(id.ToString());
}
