using Quillo.Engine;

namespace Quillo.Features.Combat.Rockets;

internal static class RocketEntityExtensions
{
    /// <summary>The entity's object transform while the object still exists.</summary>
    public static Transform? GetTransformOrNull(this GameEntity entity) =>
        entity.hasGameObj && entity.gameObj.goTransform is { } t && EngineObject.IsAlive(t) ? t : null;
}
