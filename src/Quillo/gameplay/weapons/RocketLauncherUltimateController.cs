/*
 * Declares a class without members, so it fires nothing itself.
 */
namespace Quillo.Gameplay.Weapons;

public class RocketLauncherUltimateController
{
}
