namespace Quillo.Progress;

/// <summary>
/// One arena tournament as its renewal needs it: the weekdays it plays, how many fight packs it draws from, the
/// car whose rating sets its enemies, and the ultimate card it pays (none: it pays a reward box).
/// </summary>
public sealed record ArenaTournamentSettings(
    IReadOnlyList<DayOfWeek> PlayDays,
    int DaysPackCount,
    int RatingCarId,
    ETypeRewards? UltimateCard);
