namespace Quillo.Shared.Config;

/// <summary>Any car may play.</summary>
public class PlayerAllCar : ITypePlayCar
{
}
