using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>A scene object switched by the areas the player is in.</summary>
[BackEnd]
public sealed class DisableObjectsInMultipleAreasComponent : IComponent
{
    public DisableObjectsInMultipleAreas? controller;
}
