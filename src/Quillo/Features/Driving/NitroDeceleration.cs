using Quillo.Shared.Config;

namespace Quillo.Features.Driving;

/// <summary>The rivals' nitro slowdown ranges from the AI settings, or one empty range when there are none.</summary>
internal static class NitroDeceleration
{
    public static SCRAISettingsConfig.AccelerationSettings Settings() =>
        SCRAISettingsConfig.Instance?.GetNitroDecelerationSettings() ??
        new SCRAISettingsConfig.AccelerationSettings(default, new List<RangeWithValue> { new(0f, 0f, 0f, 0f) }, 0f);
}
