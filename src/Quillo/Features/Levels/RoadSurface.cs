/*
 * Kinds of road surface, where an unset value reads as Asphalt.
 */
namespace Quillo.Features.Levels;

public enum RoadSurface
{
    Asphalt,
    Packed,
    Ice,
}
