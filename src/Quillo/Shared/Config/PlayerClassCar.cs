namespace Quillo.Shared.Config;

/// <summary>Only cars of the listed classes may play.</summary>
public class PlayerClassCar : ITypePlayCar
{
    public int[] classCar = Array.Empty<int>();
}
