using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The Game-context car that a progress-tracker entity follows.</summary>
[Ui]
public sealed class AttachedEntityComponent : IComponent
{
    public GameEntity? entity;
}
