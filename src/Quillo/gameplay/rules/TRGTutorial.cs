/*
 * Serves only as the scope of the step enum. The values are explicit, so reordering the names does
 * not change their numbers.
 */
namespace Quillo.Gameplay.Rules;

public class TRGTutorial
{
    /// <summary>The race tutorial steps a track trigger starts.</summary>
    public enum ETypeTutorial
    {
        acceleration = 0,
        turnleft = 1,
        turnright = 2,
        nitro = 3,
        rocket = 4,
        finishTutorial = 5,
        nitroFollow = 6,
        nitroFollowingOvertake = 7,
        shieldUse = 8,
        controlUse = 9,
        healthBooster = 10,
        FirstUltimate = 11,
    }
}
