using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The player gained experience: total, level and progress towards the next level.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerStarChangeValueComponent : IComponent
{
    public int starValue;
    public int playerLevel;
    public float progress;
}
