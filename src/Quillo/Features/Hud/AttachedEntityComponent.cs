using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The Game-context car that a progress-tracker entity follows.</summary>
[Ui]
public sealed class AttachedEntityComponent : IComponent
{
    public GameEntity? entity;
}
