using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: automatic shield, its duration and reload.</summary>
[Game]
public sealed class AutoShieldSkillComponent : IComponent
{
    public float ShieldDuration;
    public float ReloadTime;
    public float ReloadTimer;
    public bool IsActive;
}
