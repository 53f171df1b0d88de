/*
 * Holds only a mesh filter, null until assigned, with none of the quality or static settings that
 * ShadowObjectComponent carries.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Object with a hand-made shadow mesh (<c>ShadowManual</c>).</summary>
[Game]
public sealed class ShadowObjectManual : IComponent
{
    public MeshFilter? meshFilter;
}
