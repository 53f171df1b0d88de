/*
 * Declares a class without members, holding no ultimate state.
 */
namespace Quillo.Gameplay.Weapons;

public class CurseUltimateController
{
}
