using Quillo.Shared.Config;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>The switch that allows the start boosters offer, read from "Json/StartBoosterAvailable".</summary>
public sealed class StartBoosterAvailable
{
    public const string ResourcePath = "Json/StartBoosterAvailable";

    public bool available;

    /// <summary>The switch as shipped; a missing or unreadable file keeps the offer off.</summary>
    public static bool Read() =>
        ConfigAssets.TryReadJson<StartBoosterAvailable>(ResourcePath, out var value) && value is { available: true };
}
