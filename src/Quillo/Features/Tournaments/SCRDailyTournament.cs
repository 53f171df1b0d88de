using Quillo.Shared.Track;
using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>One daily tournament: its reset time of day and its mission packs by the car level they need.</summary>
public class SCRDailyTournament : ConfigAsset
{
    public int Id;
    public RaceTime ResetTime = new(0, 0);

    /// <summary>In ascending order of required car level, the first at 0.</summary>
    public List<DailyTournamentMissionsPack> RankPacks = new();

    /// <summary>The pack for the car level stored with this tournament's record.</summary>
    public DailyTournamentMissionsPack? GetPack() =>
        GetPack(ProgressCokies.IsOpen ? ProgressCokies.DailyTournamentsData.GetTournament(Id).carMaxLevel : 0);

    /// <summary>The last pack, in list order, whose requirement the car level meets (the first pack when none does).</summary>
    public DailyTournamentMissionsPack? GetPack(int carMaxLevel)
    {
        var best = 0;
        var index = 0;
        foreach (var pack in RankPacks)
        {
            if (pack.RequiredCarLevel > best && pack.RequiredCarLevel <= carMaxLevel)
            {
                best = pack.RequiredCarLevel;
                index++;
            }
        }
        return index < RankPacks.Count ? RankPacks[index] : null;
    }

    /// <summary>Today's mission: the pack of the stored car level at the stored day counter.</summary>
    public DailyTournamentMission? TodayMission()
    {
        var day = ProgressCokies.IsOpen ? ProgressCokies.DailyTournamentsData.GetTournament(Id).dayPlay : 0;
        return GetPack()?.GetMissionData(day);
    }
}
