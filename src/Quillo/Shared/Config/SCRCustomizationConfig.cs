using Quillo.Progress;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;

namespace Quillo.Shared.Config;

/// <summary>The customisation catalogue: item groups of skins and flags.</summary>
public class SCRCustomizationConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCustomizationConfig";

    private static readonly HeldConfig<SCRCustomizationConfig> Held = new(ResourcePath);

    public List<SCRCustomizationItemsConfig> items = new();

    public static SCRCustomizationConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCustomizationConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Every item of every configuration of the group, in list order.</summary>
    public List<Customization> GetCustomizations(ETypeCustomizationConfig type)
    {
        var all = new List<Customization>();
        foreach (var config in items)
        {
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

    private static readonly ETypeCustomizationConfig[] SkinLists =
    {
        ETypeCustomizationConfig.Textures, ETypeCustomizationConfig.HalloweenTextures,
        ETypeCustomizationConfig.SeasonTextures, ETypeCustomizationConfig.SeasonSkins,
    };

    private static readonly ETypeCustomizationConfig[] FlagLists =
    {
        ETypeCustomizationConfig.Flags, ETypeCustomizationConfig.HalloweenFlags, ETypeCustomizationConfig.SeasonFlags,
    };

    /// <summary>The skin of an id in the lists a car can wear; none for an unknown id.</summary>
    public Customization? FindSkin(int idSkin) => Find(SkinLists, idSkin);

    /// <summary>The flag of an id in the lists a car can fly; none for an unknown id.</summary>
    public Customization? FindFlag(int idFlag) => Find(FlagLists, idFlag);

    private Customization? Find(ETypeCustomizationConfig[] lists, int id)
    {
        foreach (var list in lists)
        {
            if (GetItem(list, id) is { } item)
            {
                return item;
            }
        }
        return null;
    }
}
