using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Value source and needed value of the cup task.</summary>
[Game]
[Unique]
public sealed class TaskCupValueComponent : IComponent
{
    public IValuable? value;
    public float needValue;
}
