using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Value source and needed value of the cup task.</summary>
[Game]
[Unique]
public sealed class TaskCupValueComponent : IComponent
{
    public IValuable? value;
    public float needValue;
}
