/*
 * Checks camera placement, car bounds and quality presets, mostly for what happens when an entry
 * is absent or appears twice. Each config is filled by hand; where a fallback should be reported,
 * an empty fixture collects the log and the test counts or compares the messages. Where entries
 * share a key, the first one wins.
 */
using Quillo.Shared.Config;
using static Quillo.Shared.Config.SCRPlayerCameraPositionConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class PresentationConfigTests
{
    /// <summary>
    /// Car 4 appears twice to show that the first entry is used. Car 5's normal depth lies beyond
    /// its far depth, and car 6 has no near or far position.
    /// </summary>
    private static SCRPlayerCameraPositionConfig Cameras() => new()
    {
        cameraPositions =
        {
            new PlayerCameraPositions
            {
                carID = 4,
                nearPosition = new PlayerCameraPositions.SemiPosition(1f, 2f),
                normalPosition = new PlayerCameraPositions.SemiPosition(9f, 4f),
                farPosition = new PlayerCameraPositions.SemiPosition(3f, 6f),
            },
            new PlayerCameraPositions { carID = 4, normalPosition = new PlayerCameraPositions.SemiPosition(7f, 7f) },
            new PlayerCameraPositions
            {
                carID = 5,
                nearPosition = new PlayerCameraPositions.SemiPosition(0f, 2f),
                normalPosition = new PlayerCameraPositions.SemiPosition(0f, 8f),
                farPosition = new PlayerCameraPositions.SemiPosition(0f, 6f),
            },
            new PlayerCameraPositions { carID = 6, normalPosition = new PlayerCameraPositions.SemiPosition(0f, 3f) },
        },
    };

    [Theory]
    [InlineData(-0.1f, 9f, 4f)]
    [InlineData(1.5f, 9f, 4f)]
    [InlineData(0f, 1f, 2f)]
    [InlineData(1f, 3f, 6f)]
    [InlineData(0.5f, 2f, 4f)]
    public void The_camera_blends_from_near_to_far_and_keeps_normal_outside(float value, float y, float z)
    {
        // At 0.5 y is halfway from 1 to 3 and z halfway from 2 to 6, giving (2, 4). Below 0 or
        // above 1 the normal position (9, 4) is used; its y of 9 is off the blend line, so the two
        // cannot be confused.
        var position = Cameras().GetCameraPosition(4, value);
        Assert.Equal((y, z), (position.y, position.z));
    }

    [Theory]
    [InlineData(4, 0.5f)]
    [InlineData(5, 1f)]
    [InlineData(6, 0f)]
    public void The_default_distance_places_the_normal_depth_between_near_and_far(int car, float value)
    {
        using var data = ConfigFixture.Empty();
        // The share is (normal - near) / (far - near) in depth, kept within 0 and 1. Car 4 gives
        // (4 - 2) / (6 - 2) = 0.5, and car 5 gives 6 / 4 = 1.5, cut to 1. Car 6 gets 0 without any
        // message.
        Assert.Equal(value, Cameras().GetCameraDefaulttPosition(car));
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void A_car_without_a_preset_is_logged_at_each_lookup_and_gets_the_fallbacks()
    {
        using var data = ConfigFixture.Empty();
        var cameras = Cameras();
        Assert.Equal(0f, cameras.GetCameraSettings(9).normalPosition.z);
        var position = cameras.GetCameraPosition(9, 0.5f);
        Assert.Equal((0f, 0.1f), (position.y, position.z));
        Assert.Equal(0.1f, cameras.GetCameraDefaulttPosition(9));
        // Three lookups, three errors: the message is not limited to the first time a car is
        // missing.
        Assert.Equal(3, data.Errors("Car with ID 9 has no camera position preset!. Please check CNFPlayerCameraPosition"));
    }

    [Fact]
    public void Car_bounds_fall_back_to_the_first_entry_or_the_finish_radius_to_1_9()
    {
        using var data = ConfigFixture.Empty();
        var bounds = new SCRCrossmenuCarBoundsConfig
        {
            carItems = { new SCRCrossmenuCarBoundsConfig.CarBound { idCar = 1, radius = 2f }, new SCRCrossmenuCarBoundsConfig.CarBound { idCar = 2, radius = 3f } },
        };
        Assert.Equal(3f, bounds.GetCarBound(2).radius);
        // Car 7 is not listed, so it borrows the radius of the first entry, 2, and the gap is
        // logged.
        Assert.Equal(2f, bounds.GetCarBound(7).radius);
        Assert.Equal(1, data.Errors("please add car bounds to car 7"));

        var finish = new SCRFinishWindowCarBoundsConfig { _carsBounds = { new SCRFinishWindowCarBoundsConfig.CarBounds { CarId = 1, Radius = 2.5f } } };
        Assert.Equal(2.5f, finish.GetRadius(1));
        Assert.Equal(1.9f, finish.GetRadius(2));
    }

    [Fact]
    public void Quality_lookups_take_the_first_preset_or_log_and_hand_out_the_defaults()
    {
        using var data = ConfigFixture.Empty();
        // Two presets share High with different limits, so 60 rather than 10 shows that the first
        // is taken.
        var quality = new SCRQualitySettings
        {
            _globalQualityPresets =
            {
                new SCRQualitySettings.GlobalQualityPreset { _preset = Quality.High, _fpsLimit = 60 },
                new SCRQualitySettings.GlobalQualityPreset { _preset = Quality.High, _fpsLimit = 10 },
            },
        };
        Assert.True(quality.TryGetGlobalQualityPreset(Quality.High, out var high));
        Assert.Equal(60, high.FpsLimit);

        Assert.False(quality.TryGetGlobalQualityPreset(Quality.Custom, out var custom));
        // The default is built in, not taken from the list: it reports Low although only High
        // presets were added.
        Assert.Equal((Quality.Low, false, 30, 0f), (custom.Preset, custom.UseFog, custom.FpsLimit, custom.FixedTimeStep));
        Assert.False(quality.TryGetRenderingResolutionPreset(Quality.Ultra, out var resolution));
        Assert.Equal(0.5f, resolution.RenderScale);
        Assert.False(quality.TryGetDrawingDistancePreset(Quality.Ultra, out var distance));
        Assert.Equal(0.9f, distance.Culling);
        Assert.False(quality.TryGetLevelOfDetailPreset(Quality.Ultra, out _));

        Assert.False(quality.DoesGlobalPresetExist(Quality.Low));
        Assert.True(quality.DoesGlobalPresetExist(Quality.High));
        // The messages are compared whole and in order, so the two that end without a full stop
        // must stay that way. DoesGlobalPresetExist adds none, even for the missing Low.
        var messages = data.Sink.Entries.Select(e => e.Message).ToArray();
        Assert.Equal(new[]
        {
            "Global Quality Preset \"Custom\" not found! Return default preset.",
            "Rendering Resolution Preset \"Ultra\" not found! Return default preset.",
            "Drawing Distance Preset \"Ultra\" not found! Return default preset",
            "Level Of Detail Preset \"Ultra\" not found! Return default preset",
        }, messages);
    }
}
