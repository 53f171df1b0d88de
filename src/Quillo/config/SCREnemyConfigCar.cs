/*
 * Serves as the car type of level enemies and enemy ratings.
 */
namespace Quillo.Config;

public class SCREnemyConfigCar
{
}
