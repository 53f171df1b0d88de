using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Object with a hand-made shadow mesh (<c>ShadowManual</c>).</summary>
[Game]
public sealed class ShadowObjectManual : IComponent
{
    public MeshFilter? meshFilter;
}
