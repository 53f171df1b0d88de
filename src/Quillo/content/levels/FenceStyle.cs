/*
 * Choices of fence; an unset field of this type reads None.
 */
namespace Quillo.Content.Levels;

public enum FenceStyle
{
    None,
    Rail,
    Wall,
    Snowbank,
}
