using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Renderer the race camera uses, and seconds until it returns to standard.</summary>
[Game]
[Unique]
public sealed class TypeCameraRenderingComponent : IComponent
{
    public float time;
    public TypeCameraRenderingComponent.ETypeRender type;

    /// <summary>The index of the renderer the race camera draws with; no renderer has index 1.</summary>
    public enum ETypeRender
    {
        standart = 0,
        blur = 2,
        c1Ultimate = 3,
    }
}
