using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>A live float that a level task watches, read through whichever record holds it now.</summary>
public interface IValuable
{
    float value { get; set; }
}
