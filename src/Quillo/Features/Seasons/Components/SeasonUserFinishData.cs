namespace Quillo.Features.Seasons.Components;

/// <summary>
/// One row of a season race's finish table. A participant without a result has −1 in its numeric fields and "-"
/// as its shown result.
/// </summary>
public sealed class SeasonUserFinishData
{
    public const string NoResult = "-";

    public int userId;
    public int idIcon;
    public int userFinishPlace;
    public string userName = string.Empty;
    public float finishTime;
    public int countKill;
    public int countDead;
    public int damageCaused;
    public int collectRing;
    public bool isPlayer;

    /// <summary>The result shown for the day's task.</summary>
    public string totalResult = string.Empty;

    /// <summary>The same result as a number.</summary>
    public float total;

    public int countCheckPoint;

    /// <summary>A row for a participant who has no result yet.</summary>
    public static SeasonUserFinishData WithoutResult(int userId, string userName, int idIcon, bool isPlayer) => new()
    {
        userId = userId,
        userName = userName,
        idIcon = idIcon,
        isPlayer = isPlayer,
        userFinishPlace = -1,
        finishTime = -1f,
        countKill = -1,
        countDead = -1,
        damageCaused = -1,
        collectRing = -1,
        total = -1f,
        countCheckPoint = -1,
        totalResult = NoResult,
    };
}
