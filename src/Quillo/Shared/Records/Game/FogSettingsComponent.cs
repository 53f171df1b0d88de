using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Scene fog colour and its start and end distances.</summary>
[Game]
public sealed class FogSettingsComponent : IComponent
{
    public Color color;
    public float start;
    public float end;
}
