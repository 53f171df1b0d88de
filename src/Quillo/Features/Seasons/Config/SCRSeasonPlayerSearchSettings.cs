using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>Timings of the simulated search for other players shown before a season race.</summary>
public class SCRSeasonPlayerSearchSettings : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonConfig/CNFSeasonPlayerSearchSettings";

    private static readonly HeldConfig<SCRSeasonPlayerSearchSettings> Held = new(ResourcePath);

    /// <summary>Extra simulated players who may drop out during the search.</summary>
    public int maxNumberOfDisconnets;

    /// <summary>Percent.</summary>
    public int chanceOfDisconnect;

    /// <summary>Percent.</summary>
    public int chanceOfInstantConnection;

    public RangeFloat searchDelay = new();
    public RangeFloat connectionDelay = new();
    public float launchRaceDelay;
    public float animationTime;

    public static SCRSeasonPlayerSearchSettings? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonPlayerSearchSettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
