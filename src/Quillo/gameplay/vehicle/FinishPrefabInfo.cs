/*
 * Declares a class without members, so instances carry no data.
 */
namespace Quillo.Gameplay.Vehicle;

public class FinishPrefabInfo
{
}
