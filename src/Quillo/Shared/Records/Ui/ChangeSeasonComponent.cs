using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The season shown by the season screens changed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ChangeSeasonComponent : IComponent
{
    public int idSeason;
}
