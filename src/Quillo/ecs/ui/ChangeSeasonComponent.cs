using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The season shown by the season screens changed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ChangeSeasonComponent : IComponent
{
    public int idSeason;
}
