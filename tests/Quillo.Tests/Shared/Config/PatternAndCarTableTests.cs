/*
 * Covers the lookups that go from a scene, a car or a texture id to its pattern, colour, reward or
 * picture. The first tests build small tables by hand over an empty fixture and pin down the
 * fallback values and the logged messages. The last one loads the real game data and walks through
 * its levels and cars, so an entry missing there fails the test.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Tests.Shared.Config;

public sealed class PatternAndCarTableTests
{
    /// <summary>
    /// One scene with one pattern and one boss colour, so index 1, another scene name or texture id
    /// 3 each reach a fallback.
    /// </summary>
    private static SCRPatternIconsConfig Patterns() => new()
    {
        patternItems =
        {
            new SCRPatternIconsConfig.PatternIconItem
            {
                scene = "Desert",
                patternIcons = { new() { prefabPatternName = "Dunes", localization = "dunes", resourceName = "Previews/Dunes" } },
            },
        },
        bossColorPack = { new() { idTexture = 2, colorBossPack = Color.blue } },
    };

    [Fact]
    public void Pattern_lookups_log_their_own_messages_for_missing_scenes_and_patterns()
    {
        using var data = ConfigFixture.Empty();
        var patterns = Patterns();
        Assert.Equal("Dunes", patterns.GetPatternName("Desert", 0));
        Assert.Equal("dunes", patterns.GetPatternLocalization("Desert", 0));
        Assert.NotNull(patterns.GetTextureAsync("Desert", 0));
        Assert.Null(patterns.GetTextureAsync("Desert", 1));

        // A missing index in a known scene gives null silently here, and the empty log also proves
        // that the lookups above wrote nothing. The same index asked through GetPatternName does
        // log.
        Assert.Null(patterns.GetPattern("Desert", 1));
        Assert.Empty(data.Sink.Entries);
        Assert.Null(patterns.GetPatternName("Desert", 1));
        Assert.Equal(1, data.Errors("Pattern with ID \"1\" does not exist!"));
        // Scene names are matched by case, so "desert" is not found although "Desert" is.
        Assert.Null(patterns.GetPatternName("desert", 0));
        Assert.Equal(1, data.Errors("Level \"desert\" is null!"));
        Assert.Null(patterns.GetPattern("Snow", 0));
        Assert.Equal(1, data.Errors("pattern null"));
        Assert.Null(patterns.GetPatternLocalization("Snow", 0));
        Assert.Equal(1, data.Errors("Scene Snow not found!"));
        Assert.Null(patterns.GetPatternLocalization("Desert", 3));
        Assert.Equal(1, data.Errors("Pattern 3 does not exist"));

        Assert.Equal(Color.blue, patterns.GetBossColor(2));
        // Texture id 3 has no entry in the pack and gets opaque red.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), patterns.GetBossColor(3));
    }

    [Fact]
    public void A_pattern_packed_among_the_resources_is_taken_from_there()
    {
        using var data = ConfigFixture.Empty();
        // Both keys have a template, so the object returned shows which key was chosen.
        data.Template("ScenePattern/Dunes");
        data.Template("Dunes");
        var patterns = Patterns();
        // The probe is static and outlives the test, hence the reset in the finally block. When it
        // accepts "ScenePattern/" plus the prefab name, that becomes the key; otherwise the bare
        // name is used.
        SCRPatternIconsConfig.PackedPatternExists = path => path == "ScenePattern/Dunes";
        try
        {
            Assert.Equal("ScenePattern/Dunes", patterns.GetPatternKey("Desert", 0));
            Assert.Same(data.Engine.Templates.Get("ScenePattern/Dunes"), patterns.GetPattern("Desert", 0));
            SCRPatternIconsConfig.PackedPatternExists = _ => false;
            Assert.Equal("Dunes", patterns.GetPatternKey("Desert", 0));
            Assert.Same(data.Engine.Templates.Get("Dunes"), patterns.GetPattern("Desert", 0));
        }
        finally
        {
            SCRPatternIconsConfig.PackedPatternExists = null;
        }
    }

    [Theory]
    [InlineData(7, 4, 80)]
    [InlineData(7, 2, 50)]
    [InlineData(7, 11, 0)]
    [InlineData(8, 2, 0)]
    public void Nerf_rewards_let_the_later_range_win_an_overlap(int car, int level, int reward)
    {
        // Level 4 lies in both 1 to 5 and 4 to 10, and the later entry gives 80. Level 2 lies only
        // in the first and gives 50; level 11 is in neither and car 8 has no entry, so both give
        // 0.
        var nerf = new SCRNerfCarConfig
        {
            carItems = { new() { idCar = 7, rewards = { new() { reward = 50, levelFrom = 1, levelTo = 5 }, new() { reward = 80, levelFrom = 4, levelTo = 10 } } } },
        };
        Assert.Equal(reward, nerf.GetReward(car, level));
    }

    [Fact]
    public void The_game_data_frames_every_level_scene_and_car()
    {
        using var data = ConfigFixture.GameData();
        ConfigPictures.Register(Quillo.Game.QuilloGame.Current);
        var patterns = SCRPatternIconsConfig.Instance!;
        foreach (var level in SCRAllLevelConfig.Instance!.AllLevels)
        {
            Assert.NotNull(patterns.GetPatternName(level.sceneName, level.needPattern));
        }
        foreach (var car in SCRCars.Instance!.GetCarList())
        {
            Assert.NotNull(SCRCarsBadges.Instance!.GetCarBadge(car.Id));
            Assert.NotNull(SCRCarIconConfig.Instance!.GetCarImages(car.Id));
            Assert.NotNull(SCRWheelsNitroConfig.Instance!.GetObject(car.Id));
            // Reward screens show the car's packed icon by its short name: Car_B_3 is "B3".
            var shortName = ((ETypeCar)car.Id).ToString().Replace("Car_", "").Replace("_", "");
            // Checking the width proves that a real picture was resolved from the short name,
            // which a null check on the handle would not.
            Assert.Equal(64, SCRCarBodyKitIconConfig.Instance!.GetTexture(shortName)!.width);
        }
        var controls = SCRCarControllsConfig.Instance!;
        Assert.Equal((0.5f, 1.3f, 20f), (controls.driftSideForce, controls.predictStabilizeForce, controls.airRotationForce));
        // The stabiliser drives with them, in place of the handling data's own.
        Quillo.Features.Driving.CarHandlingCatalog.Load(Quillo.Game.QuilloGame.Current, Path.Combine(AppContext.BaseDirectory, Quillo.Features.Driving.CarHandlingCatalog.FileName));
        // Read only after Load has run. The arrays are compared position by position, so a field
        // added to one must be added at the same place in the other.
        var used = Quillo.Features.Driving.CarControlsSettings.Current;
        Assert.Equal(
            new[] { controls.driftSideForce, controls.driftRotationForce, controls.driftStabilizeForce, controls.driftCarRotation, controls.driftSpeed,
                controls.handleCoofSpeedDec, controls.predictStabilizeForce, controls.airSideForce, controls.airRotationForce },
            new[] { used.driftSideForce, used.driftRotationForce, used.driftStabilizeForce, used.driftCarRotation, used.driftSpeed,
                used.handleCoofSpeedDec, used.predictStabilizeForce, used.airSideForce, used.airRotationForce });
        // Besides the null checks, a lookup that quietly fell back and logged it would fail here.
        Assert.Empty(data.Sink.Entries);
        Assert.Empty(data.Warnings);
    }
}
