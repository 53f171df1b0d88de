/*
 * Declares a class without members and with no particle references.
 */
namespace Quillo.Gameplay.Vehicle;

public class WheelNitroParticlesManager
{
}
