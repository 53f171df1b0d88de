/*
 * Numbers fourteen achievements from 0 to 13, each value written out so that reordering the names
 * leaves the numbers unchanged.
 */
namespace Quillo.Shared.Config;

/// <summary>The platform achievements the game reports to.</summary>
public static class ServicesBaseWrapper
{
    public enum EAchievementType
    {
        ROCKETEER = 0,
        GUNNER = 1,
        QUARTERMASTER = 2,
        ROAD_ROLLER = 3,
        HUNTER = 4,
        NIMBLE = 5,
        IRON_WILL = 6,
        MECHANIC = 7,
        EXECUTANT = 8,
        DRIFTER = 9,
        CHAMPION = 10,
        DRIVER = 11,
        CRUSHER = 12,
        CUSTOMIZER = 13,
    }
}
