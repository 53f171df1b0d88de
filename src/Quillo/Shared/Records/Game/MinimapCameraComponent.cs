using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The minimap camera, kept above the followed car.</summary>
[Game]
public sealed class MinimapCameraComponent : IComponent
{
    public Camera? cam;
}
