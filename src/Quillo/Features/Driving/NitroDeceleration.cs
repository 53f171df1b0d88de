using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>The rivals' nitro slowdown ranges from the AI settings, or one empty range when there are none.</summary>
internal static class NitroDeceleration
{
    public static SCRAISettingsConfig.AccelerationSettings Settings(QuilloGame game) =>
        SCRAISettingsConfig.Of(game)?.GetNitroDecelerationSettings() ??
        new SCRAISettingsConfig.AccelerationSettings(default, new List<RangeWithValue> { new(0f, 0f, 0f, 0f) }, 0f);
}
