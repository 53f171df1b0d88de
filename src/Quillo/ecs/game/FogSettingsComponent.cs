using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Scene fog colour and its start and end distances.</summary>
[Game]
public sealed class FogSettingsComponent : IComponent
{
    public Color color;
    public float start;
    public float end;
}
