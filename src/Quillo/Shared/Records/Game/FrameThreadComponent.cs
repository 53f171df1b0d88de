using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Callback run after a number of frames; its entity is then destroyed.</summary>
[Game, Ui]
public sealed class FrameThreadComponent : IComponent
{
    public uint frameDelay;
    public Action? action;
}
