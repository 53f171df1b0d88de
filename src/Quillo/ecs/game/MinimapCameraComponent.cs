using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>The minimap camera, kept above the followed car.</summary>
[Game]
public sealed class MinimapCameraComponent : IComponent
{
    public Camera? cam;
}
