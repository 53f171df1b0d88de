/*
 * Choices of road surface; an unset field of this type reads Asphalt.
 */
namespace Quillo.Content.Levels;

public enum RoadSurface
{
    Asphalt,
    Packed,
    Ice,
}
