using Quillo.Features.Tournaments;

namespace Quillo.Shared.Config;

/// <summary>
/// The location tree: a level is addressed by (location, stage, tournament or −1 for the stage's boss, level).
/// Indices are not checked; callers pass positions that exist in the data.
/// </summary>
public class SCRAllLocationConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAllLocationConfig";

    private static readonly HeldConfig<SCRAllLocationConfig> Held = new(ResourcePath);

    public List<SCRLocationConfig> Locations = new();

    public static SCRAllLocationConfig? Instance => Held.Get();

    public SCRTournamentConfig Tournament(int location, int stage, int tournament) =>
        Locations[location].leagues[stage].tournaments[tournament];

    public SCRLevelConfig? GetBossLevel(int location, int stage) => Locations[location].leagues[stage].bossLevel;

    public SCRLevelConfig? GetLevel(int location, int stage, int tournament, int level) =>
        tournament == -1 ? GetBossLevel(location, stage) : Tournament(location, stage, tournament).levels[level];

    public SCRLevelConfig? GetLevel(int location, (int stage, int tournament, int level) triple) =>
        GetLevel(location, triple.stage, triple.tournament, triple.level);

    public bool HasLocation(int idLocation) => idLocation < Locations.Count;
}
