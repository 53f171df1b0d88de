namespace Quillo.Shared.Config;

/// <summary>Only the car <see cref="idCar"/> may play.</summary>
public class PlayerCurrectCar : ITypePlayCar
{
    public int idCar;
}
