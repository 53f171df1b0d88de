namespace Quillo.Features.Seasons.Config;

/// <summary>What the missions of a season day measure. The value 3 is not used.</summary>
public enum ETypeGlobalTask
{
    KillEnemy = 0,
    TimeAttack = 1,
    CollectRing = 2,
    MaxDamages = 4,
    FinishBestPosition = 5,
    AverageSpeed = 6,
    CollectRam = 7,
    TimeElimination = 8,
    EliminationLap = 9,
    CheckPoint = 10,
}
