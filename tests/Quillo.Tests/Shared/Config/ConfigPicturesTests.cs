/*
 * Checks the pictures that configuration tables name by key: that the drawn ones cover the keys in
 * the game data, which painter wins when several offer a picture for a key, and what the drawn
 * pictures look like at chosen pixels. ConfigPictures.Register fills the shared AssetRegistry,
 * KeyedAssets and the table lookups read from it, and ConfigPictures.Draw is also called directly.
 * Registrations are static and may remain from another test, so tests that depend on order
 * unregister their keys first.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Progress;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Shared.Config;

public sealed class ConfigPicturesTests
{
    [Fact]
    public void Every_picture_the_game_data_names_loads_once_the_drawn_pictures_are_registered()
    {
        using var data = ConfigFixture.GameData();
        ConfigPictures.Register(Quillo.Game.QuilloGame.Current);
        // The ULT buttons' pictures, the maps' previews and the ultimates' stills have their own painters, as at start-up.
        Quillo.Features.Combat.Ultimates.UltimateIcons.Register();
        Quillo.Features.Levels.TrackPreviews.Register(Quillo.Game.QuilloGame.Current);
        Quillo.Features.Combat.Ultimates.UltimateStills.Register(Quillo.Game.QuilloGame.Current);
        // Sorted by ordinal comparison, so the keys are loaded in the same order under any
        // culture.
        var textures = new SortedSet<string>(StringComparer.Ordinal);
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        // Textures and sprites are kept in separate sets because the loops below ask for them by
        // different types.
        ConfigPictures.CollectKeys(textures, sprites);
        Assert.Contains("Icons/coin", textures);
        Assert.Contains("Skins/Skin_1", textures);
        Assert.Contains("Offers/a2_shop", textures);
        Assert.Contains("Sprites/Pack_Open", sprites);
        // Flags are handed out as object templates, not textures, so their keys must not be
        // collected here.
        Assert.DoesNotContain("Flags/Flag_1", textures);
        foreach (var key in textures)
        {
            Assert.NotNull(KeyedAssets.LoadAsset<Texture2D>(key));
        }
        foreach (var key in sprites)
        {
            Assert.NotNull(KeyedAssets.LoadAsset<Sprite>(key));
        }
        // A key with nothing behind it would have left a warning. This is checked again after the
        // table lookups below.
        Assert.Empty(data.Warnings);

        // Lookups hand out the pictures, not their keys.
        Assert.NotNull(SCRGameConfig.Instance!.GetRankTexture(2));
        Assert.NotNull(SCRRageImageUltimateConfig.Instance!.GetTexture(0));
        Assert.NotNull(SCRUltimateVideoImageConfig.Instance!.GetTexture(0));
        Assert.NotNull(SCRPlayerIconsConfig.Instance!.DefaultTexture);
        Assert.NotNull(SCRBoxTypesConfig.Instance!.TextureWeekShop);
        Assert.NotNull(SCRCarIconConfig.Instance!.GetCarImages(0)!.CarPreview);
        // These four lookups return handles that finish while the engine runs, unlike the direct
        // lookups above.
        var chest = SCRBoxTypesConfig.Instance!.GetTextureAsync(SCRBoxTypesConfig.Instance.typeBox[0].id)!;
        var pack = SCRPatternIconsConfig.Instance!.packOpen!;
        var task = SCRTaskIcons.Instance!.GetIconsAsync(ETypeTask.FinishPosition)!;
        var reward = SCRRewardIconConfig.Instance!.GetConfigIconAsync(ETypeRewards.money)!;
        // Two frames of a sixtieth of a second are enough for the handles to reach Succeeded.
        data.Engine.Run(2, 1f / 60f);
        Assert.All(new AssetHandle[] { chest, pack, task, reward }, h => Assert.Equal(AssetStatus.Succeeded, h.Status));
        Assert.Empty(data.Warnings);
    }

    [Fact]
    public void The_maps_previews_and_the_ultimates_stills_are_painted_even_when_the_drawn_pictures_register_first()
    {
        using var data = ConfigFixture.GameData();
        // The previews of the levels with a road of their own, and of the arena with its walled floor.
        var previews = SCRPatternIconsConfig.Instance!.patternItems
            .Where(item => item.scene.StartsWith("Level_", StringComparison.Ordinal) || Quillo.Features.Arena.ArenaScene.Names.Contains(item.scene))
            .SelectMany(item => item.patternIcons).Select(icon => icon.resourceName).Where(key => key.Length > 0).Distinct().ToList();
        var stills = SCRUltimateVideoImageConfig.Instance!.items.Select(item => item.resourceName).Where(key => key.Length > 0).Distinct().ToList();
        // Without these two checks, an empty list would let the loops below pass without testing
        // anything.
        Assert.NotEmpty(previews);
        Assert.NotEmpty(stills);
        // Clears whatever an earlier test registered, so that ConfigPictures really is the first
        // to claim these keys.
        foreach (var key in previews.Concat(stills))
            AssetRegistry.Unregister(key);
        // An earlier start, or a test, that drew the stand-ins first.
        ConfigPictures.Register(Quillo.Game.QuilloGame.Current);
        // These painters must take over keys that ConfigPictures has just claimed, whereas art
        // already registered makes ConfigPictures leave a key alone.
        Quillo.Features.Levels.TrackPreviews.Register(Quillo.Game.QuilloGame.Current);
        Quillo.Features.Combat.Ultimates.UltimateStills.Register(Quillo.Game.QuilloGame.Current);
        // The picture's size tells which painter made it. A key that loads no texture reads as (0,
        // 0) and fails the comparison.
        foreach (var key in previews)
            Assert.Equal((Quillo.Features.Levels.TrackPreviews.Width, Quillo.Features.Levels.TrackPreviews.Height),
                KeyedAssets.LoadAsset<Texture2D>(key) is { } t ? (t.width, t.height) : (0, 0));
        foreach (var key in stills)
            Assert.Equal((Quillo.Features.Combat.Ultimates.UltimateStills.Width, Quillo.Features.Combat.Ultimates.UltimateStills.Height),
                KeyedAssets.LoadAsset<Texture2D>(key) is { } t ? (t.width, t.height) : (0, 0));
    }

    [Fact]
    public void Real_art_registered_first_keeps_its_key()
    {
        using var data = ConfigFixture.GameData();
        // The key may still hold a drawn picture from another test, so it is freed before the
        // test's own art goes in.
        AssetRegistry.Unregister("Icons/Chest_Week");
        var art = data.Picture("Icons/Chest_Week");
        ConfigPictures.Register(Quillo.Game.QuilloGame.Current);
        // Comparing by reference shows that Register kept the existing entry and that the lookup
        // returned that very texture.
        Assert.Same(art, SCRBoxTypesConfig.Instance!.TextureWeekShop);
    }

    /// <summary>
    /// Words within the key choose the glyph: Chest gives the trophy and Badge the shield. An icon
    /// with no known word, such as Icons/Something, falls back to the gear. Null means the key has
    /// no glyph and is drawn as a swatch.
    /// </summary>
    [Theory]
    [InlineData("Icons/coin", IconGlyph.Coin)]
    [InlineData("Icons/Reward_prem", IconGlyph.Crystal)]
    [InlineData("Sprites/Pack_Closed", IconGlyph.Lock)]
    [InlineData("Sprites/Pack_Complete", IconGlyph.Star)]
    [InlineData("Icons/Chest_Gold", IconGlyph.Trophy)]
    [InlineData("Badges/Badge_A1", IconGlyph.Shield)]
    [InlineData("Icons/Task_CollectKill", IconGlyph.Rocket)]
    [InlineData("Icons/Something", IconGlyph.Gear)]
    [InlineData("Skins/Skin_1", null)]
    [InlineData("Previews/Car_A1", null)]
    public void Keys_pick_their_glyph_by_their_words_and_previews_are_swatches(string key, IconGlyph? glyph)
    {
        Assert.Equal(glyph, ConfigPictures.GlyphFor(key));
    }

    [Fact]
    public void Swatches_take_the_setting_or_class_colour_and_keep_their_colour_from_run_to_run()
    {
        // The word Snow in a level's key picks the ground colour, and the letter in Car_B3 picks
        // the class colour.
        Assert.Equal(Palette.SnowGround, ConfigPictures.SwatchColor("Previews/Level_Snow_0"));
        Assert.Equal(Palette.ClassB, ConfigPictures.SwatchColor("Previews/Car_B3"));
        var skin = ConfigPictures.Draw("Skins/Skin_7");
        Assert.Equal((ConfigPictures.SwatchSize, ConfigPictures.SwatchSize), (skin.width, skin.height));
        // The skin's colour must follow from the key alone. The pixel is compared as Color32
        // because that is how the texture returns it.
        Assert.Equal((Color32)ConfigPictures.SwatchColor("Skins/Skin_7"), skin.GetPixel(5, 5));
        // Both keys lead to one shared texture object, so altering the picture drawn for one also
        // alters the other.
        Assert.Same(ConfigPictures.Draw("Icons/coin"), ConfigPictures.Draw("Icons/Reward_money"));
    }

    [Fact]
    public void A_kits_picture_is_a_car_in_its_class_colour_and_a_parts_picture_lights_its_part_of_the_car()
    {
        const int size = ConfigPictures.IconSize;
        // Heights are fractions of the icon's size counted from the bottom, so 0.36 falls in the
        // painted body and size - 4 is near the top edge.
        var body = (int)(size * 0.36f);
        var kit = ConfigPictures.Draw("Previews/Kit_B2");
        Assert.Equal((size, size), (kit.width, kit.height));
        Assert.Equal((Color32)Palette.ClassB, kit.GetPixel(size / 2, body));
        // Alpha 0 in the top left corner shows that the car stands on a clear background, not a
        // filled square.
        Assert.Equal(0, kit.GetPixel(4, size - 4).a);
        // Rear, middle and front of the body above the wheels, seen along the car (it faces right).
        var above = (int)(size * 0.46f);
        // The number is the index in thirds of the sample that should be lit: Rear 0, Core 1,
        // Front 2.
        foreach (var (part, lit) in new[] { ("Rear", 0), ("Core", 1), ("Front", 2) })
        {
            var picture = ConfigPictures.Draw("Previews/Kit_B2_" + part);
            // Samples at 20, 50 and 85 percent of the width, one for each part.
            var thirds = new[] { size / 5, size / 2, size * 17 / 20 }.Select(x => picture.GetPixel(x, above)).ToArray();
            for (var i = 0; i < 3; i++)
                Assert.Equal(i == lit, thirds[i].Equals((Color32)Palette.Accent));
        }
    }

    [Fact]
    public void A_rivals_preview_is_its_car_in_its_race_paint_and_the_boss_chapter_shows_the_boss()
    {
        // The boss and the small enemy use different paints, so a picture that ignored the enemy's
        // name would fail one of the two.
        foreach (var (key, paint) in new[] { ("Previews/Enemy_EnemyBoss1", Palette.Negative), ("Previews/Enemy_EnemySmall1", Palette.EnemyMarker) })
        {
            var picture = ConfigPictures.Draw(key);
            Assert.Equal((ConfigPictures.IconSize, ConfigPictures.IconSize), (picture.width, picture.height));
            // The body's middle is painted; the sky above the roof is left clear.
            Assert.Equal((Color32)paint, picture.GetPixel(ConfigPictures.IconSize / 2, (int)(ConfigPictures.IconSize * 0.36f)));
            Assert.Equal(0, picture.GetPixel(4, ConfigPictures.IconSize - 4).a);
        }

        using var data = ConfigFixture.GameData();
        var boss = (SCRBossChapterItemConfig)SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.bossChapter, 0)!;
        // The chapter holds only a texture id. SCRTextureNameConfig turns it into the key that the
        // drawn picture answers to.
        Assert.Equal("Previews/Enemy_EnemyBoss1", SCRTextureNameConfig.Instance!.GetItem(boss.idPackTexture)!.resourcesName);
        Assert.NotEqual(new Quillo.Engine.Mathematics.Color(1f, 0f, 0f, 1f), SCRPatternIconsConfig.Instance!.GetBossColor(boss.idPackTexture));
    }

    [Fact]
    public void A_key_with_nothing_behind_it_gives_none_with_a_warning_and_an_empty_key_asks_nothing()
    {
        using var data = ConfigFixture.Empty();
        // Item 1 names a key nobody registered, item 2 names no key, and id 3 below has no item at
        // all. All three read as null, but only item 1 leaves a warning.
        var item = new SCREventImageConfig { items = { new() { idConfig = 1, resourceNameTexture = "Previews/NoSuchEvent" }, new() { idConfig = 2 } } };
        Assert.Null(item.GetImageById(1));
        Assert.Single(data.Warnings, w => w.Contains("\"Previews/NoSuchEvent\"", StringComparison.Ordinal));
        Assert.Null(item.GetImageById(2));
        Assert.Null(item.GetImageById(3));
        Assert.Null(new SCRTextureNameConfig.TextureItem().TextureAsync);
        // The count is still one, so the blank keys and the unknown id were answered without
        // asking the keyed assets.
        Assert.Single(data.Warnings);
    }

    [Fact]
    public void A_sprite_asked_for_where_a_texture_is_registered_shows_the_whole_texture()
    {
        using var data = ConfigFixture.Empty();
        var picture = data.Picture("Test/day");
        // Only a texture is registered under this key, so the sprite is made around it. Its 2 by 2
        // rect matches the fixture's 2 by 2 picture.
        var sprite = new SCRSuperLevel { _previewEventDay = "Test/day" }.PreviewEventDaySprite!;
        Assert.Same(picture, sprite.texture);
        Assert.Equal((2f, 2f), (sprite.rect.width, sprite.rect.height));
        Assert.Empty(data.Warnings);
    }
}
