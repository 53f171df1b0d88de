/*
 * Holds nothing but the achievement enum, whose numbers are written out so that reordering the
 * names leaves the values unchanged; renumbering would change the meaning of any stored integer.
 */
namespace Quillo.Config;

public class SCRAchievementConfig
{
    /// <summary>The achievements.</summary>
    public enum ETypeAchievement
    {
        CrackTrap = 0,
        killEnemies = 1,
        UseRocket = 2,
        UseBooster = 3,
        KillRam = 4,
        KomboKill = 5,
        MakeFlips = 6,
        SecSlipstrim = 7,
        MakeUpgrade = 8,
        PassTournament = 9,
        SecDrift = 10,
        FinishFirst = 11,
        DriveKilometrs = 12,
        CrackObstacles = 13,
        UpgradeBodyKit = 14,
    }
}
