/*
 * Searches customisation items spread over several configurations, each belonging to one group.
 * Callers go through the shared Instance and ask for a whole group, for the item tied to a reward
 * type, or for an item by group and id. Each search walks the list in order, so list order settles
 * which duplicate wins, and null configurations are skipped.
 */
using Quillo.Progress;
using static Quillo.Config.SCRCustomizationItemsConfig;

namespace Quillo.Config;

/// <summary>The customisation catalogue: item groups of skins and flags.</summary>
public class SCRCustomizationConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCustomizationConfig";

    private static readonly HeldConfig<SCRCustomizationConfig> Held = new(ResourcePath);

    public List<SCRCustomizationItemsConfig> items = new();

    public static SCRCustomizationConfig? Instance => Held.Get();

    /// <summary>Every item of every configuration of the group, in list order.</summary>
    public List<Customization> GetCustomizations(ETypeCustomizationConfig type)
    {
        // A new list on each call, so the caller may sort or trim it without altering the
        // catalogue; the items in it are still the shared objects.
        var all = new List<Customization>();
        foreach (var config in items)
        {
            // Several configurations may have the same group, so the loop goes on after a match.
            if (config is not null && config.typeConfig == type)
            {
                all.AddRange(config.customizationItems);
            }
        }
        return all;
    }

    /// <summary>The first item granted by <paramref name="typeReward"/>, in any group.</summary>
    public Customization? GetItem(ETypeRewards typeReward)
    {
        foreach (var config in items)
        {
            if (config is null)
            {
                continue;
            }
            foreach (var item in config.customizationItems)
            {
                if (item is not null && item.typeReward == typeReward)
                {
                    return item;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// An id missing from one configuration of the group does not end the search; the next one of
    /// that group is tried, and null is returned once none has it.
    /// </summary>
    public Customization? GetItem(ETypeCustomizationConfig type, int idItem)
    {
        foreach (var config in items)
        {
            if (config is not null && config.typeConfig == type && config.GetItem(idItem) is { } item)
            {
                return item;
            }
        }
        return null;
    }
}
