using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Culling;

namespace Quillo.Ecs.BackEnd;

/// <summary>A scene object switched by the areas the player is in.</summary>
[BackEnd]
public sealed class DisableObjectsInMultipleAreasComponent : IComponent
{
    public DisableObjectsInMultipleAreas? controller;
}
