/*
 * Carries a car id as one kind of event-opening condition.
 */
namespace Quillo.Shared.Config;

public class OpenAfterOpenCar : IOpenEventBase
{
    public int idCar;
}
