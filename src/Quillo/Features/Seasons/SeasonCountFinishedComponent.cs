using Quillo.Ecs;
using Quillo.Shared.Records.Temporary;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Seasons;

/// <summary>Cars recorded as finishing after the player in a season race.</summary>
[Temporary]
[Unique]
public sealed class SeasonCountFinishedComponent : IComponent
{
    public int countFinished;
}
