using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>Cars recorded as finishing after the player in a season race.</summary>
[Temporary]
[Unique]
public sealed class SeasonCountFinishedComponent : IComponent
{
    public int countFinished;
}
