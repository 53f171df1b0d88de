/*
 * Checks the customization catalogue: how groups of one kind are joined, how items are found by id
 * or by reward, and how skins, flags, previews and prices answer. The first tests use the small
 * Catalogue built here, with pictures and templates registered through ConfigFixture where they
 * are needed. The last one walks the shipped catalogue and checks it against the texture name
 * table.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Progress;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class CustomizationTests
{
    /// <summary>
    /// Builds a new catalogue on each call. Two Textures groups stand on either side of a Flags
    /// group, and the flag and texture "b" share the reward carSkin_2, so both joining and first
    /// match can be tested.
    /// </summary>
    private static SCRCustomizationConfig Catalogue() => new()
    {
        items =
        {
            new SCRCustomizationItemsConfig
            {
                typeConfig = ETypeCustomizationConfig.Textures,
                customizationItems = { new CarCustomizationTexture { id = 1, name = "a", typeReward = ETypeRewards.carSkin_1, resourceName = "Skins/a",
                    tilling = { new CarTextureTilling { idCar = 3, tilling = 2f, offset = new Vector2(0.5f, 0f), rotation = 90f } } } },
            },
            new SCRCustomizationItemsConfig
            {
                typeConfig = ETypeCustomizationConfig.Flags,
                customizationItems = { new CarCustomizationFlag { id = 1, name = "flag", typeReward = ETypeRewards.carSkin_2, resourceName = "Flags/f" } },
            },
            new SCRCustomizationItemsConfig
            {
                typeConfig = ETypeCustomizationConfig.Textures,
                customizationItems = { new CarCustomizationTexture { id = 2, name = "b", typeReward = ETypeRewards.carSkin_2 } },
            },
        },
    };

    [Fact]
    public void Groups_join_in_list_order_and_lookups_take_the_first_match()
    {
        var catalogue = Catalogue();
        Assert.Equal(new[] { "a", "b" }, catalogue.GetCustomizations(ETypeCustomizationConfig.Textures).ConvertAll(c => c.name));
        Assert.Equal("b", catalogue.GetItem(ETypeCustomizationConfig.Textures, 2)!.name);
        // Ids are looked up within one kind: 2 exists among the textures but not among the flags.
        Assert.Null(catalogue.GetItem(ETypeCustomizationConfig.Flags, 2));
        // Texture "b" grants the same reward, but the flag's group comes earlier in the list and
        // wins.
        Assert.Equal("flag", catalogue.GetItem(ETypeRewards.carSkin_2)!.name);
        Assert.Null(catalogue.GetItem(ETypeRewards.flag_1));
    }

    [Fact]
    public void Skins_place_themselves_per_car_and_answer_only_as_skins()
    {
        using var data = ConfigFixture.Empty();
        var picture = data.Picture("Skins/a");
        // A flag is an object built from a template, so it is registered as one and not as a
        // picture.
        data.Template("Flags/f");
        var skin = (CarCustomizationTexture)Catalogue().GetItem(ETypeRewards.carSkin_1)!;
        Assert.Equal((2f, 90f, new Vector2(0.5f, 0f)), (skin.GetTilling(3), skin.GetRotation(3), skin.GetOffset(3)));
        // Car 4 has no entry in tilling, so its tiling, rotation and offset are all zero rather
        // than car 3's values.
        Assert.Equal((0f, 0f, Vector2.Zero), (skin.GetTilling(4), skin.GetRotation(4), skin.GetOffset(4)));
        Assert.Same(picture, skin.GetResourceSkin);
        Assert.Null(skin.GetResourceFlag);
        var flag = Catalogue().GetItem(ETypeRewards.carSkin_2)!;
        // The flag is asked for a skin and gives null without a warning, because the item's kind
        // decides before any key is looked up.
        Assert.Null(flag.GetResourceSkin);
        // The object takes its name from the last part of the key, so "Flags/f" becomes "f".
        Assert.Equal("f", flag.GetResourceFlag!.name);
        Assert.Empty(data.Warnings);
        Assert.Null(new CustomizationSeasonSkin { PreviewName = "Previews/none" }.GetPreview);
        Assert.Single(data.Warnings, w => w.Contains("\"Previews/none\"", StringComparison.Ordinal));
        // A unique item has no amount to pay and reports -1, so callers must not treat Price as a
        // sum without checking it.
        Assert.Equal(-1, new PriceCustomizationUnique().Price);
        Assert.Equal(40, new PriceCustomizationSeason { typePrice = EAfterSeasonPrice.Coins, premPrice = 40 }.Price);
    }

    [Fact]
    public void The_game_catalogue_grants_each_reward_once_and_names_known_previews()
    {
        using var data = ConfigFixture.GameData();
        var catalogue = SCRCustomizationConfig.Instance!;
        var names = SCRTextureNameConfig.Instance!;
        // Lookup by reward takes the first match, so a second item granting the same reward could
        // never be found that way.
        var seen = new HashSet<ETypeRewards>();
        foreach (var group in catalogue.items)
        {
            foreach (var item in group.customizationItems)
            {
                Assert.True(seen.Add(item.typeReward), item.typeReward + " is granted twice");
                // An item refers to its preview by id, and that id must exist in the texture name
                // table.
                Assert.NotNull(names.GetItem(item.idTexture));
                Assert.NotNull(item.price.price);
            }
        }
        Assert.IsType<CustomizationSeasonSkin>(catalogue.GetItem(ETypeRewards.specialCarSkin_108_9));
        // Looking up by id 0 and by the name Kit_A1 must lead to the same entry.
        Assert.Equal(names.GetItem(0), names.GetIdByName("Kit_A1"));
        Assert.Empty(data.Sink.Entries);
    }
}
