namespace Quillo.Shared.Config;

/// <summary>Which cars may play a chapter; stored with a type tag.</summary>
public interface ITypePlayCar
{
}
