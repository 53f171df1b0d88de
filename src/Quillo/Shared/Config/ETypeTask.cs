/*
 * Gives each kind of level task an explicit number from 0 to 14, so moving a member leaves its
 * value unchanged.
 */
namespace Quillo.Shared.Config;

/// <summary>The task types of a level.</summary>
public enum ETypeTask
{
    CollectCoins = 0,
    CollectFlips = 1,
    CollectKill = 2,
    FinishTime = 3,
    FinishPosition = 4,
    KillBoss = 5,
    Tutorial = 6,
    NitroTutorial = 7,
    RocketTutorial = 8,
    RamKill = 9,
    CrashHelloweenObstacle = 10,
    CrashObstacle = 11,
    TimeElimination = 12,
    MaxDamage = 13,
    CheckPoint = 14,
}
