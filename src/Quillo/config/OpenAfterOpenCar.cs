/*
 * Carries a car id as the data of one open event.
 */
namespace Quillo.Config;

public class OpenAfterOpenCar : IOpenEventBase
{
    public int idCar;
}
