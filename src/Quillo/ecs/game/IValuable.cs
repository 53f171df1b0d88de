namespace Quillo.Ecs.Game;

/// <summary>A live float that a level task watches, read through whichever record holds it now.</summary>
public interface IValuable
{
    float value { get; set; }
}
