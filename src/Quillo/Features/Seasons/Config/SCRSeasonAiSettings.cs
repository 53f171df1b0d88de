using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>What the season rivals' driving uses: the entity templates added to every rival car and the general AI settings.</summary>
public class SCRSeasonAiSettings : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/CNFSeasonAiSettings";

    private static readonly HeldConfig<SCRSeasonAiSettings> Held = new(ResourcePath);

    /// <summary>Resource paths of the entity templates whose components every rival car gets.</summary>
    public string[] bluprints = Array.Empty<string>();

    public SCRAISettingsConfig? additionalSettings;

    /// <summary>The damage coefficient of damage days whose own coefficient is off.</summary>
    public float FakeDamageCoefficient;

    public static SCRSeasonAiSettings? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonAiSettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The AI settings season rivals drive by in <paramref name="game"/>: the season's own, else the career's, else the defaults.</summary>
    public static SCRAISettingsConfig AiSettingsOf(Quillo.Game.QuilloGame game) =>
        Of(game)?.additionalSettings ?? SCRAISettingsConfig.Of(game) ?? new SCRAISettingsConfig();
}
