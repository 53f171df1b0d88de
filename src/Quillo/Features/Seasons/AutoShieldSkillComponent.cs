using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: automatic shield, its duration and reload.</summary>
[Game]
public sealed class AutoShieldSkillComponent : IComponent
{
    public float ShieldDuration;
    public float ReloadTime;
    public float ReloadTimer;
    public bool IsActive;
}
