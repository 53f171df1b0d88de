/*
 * Lists the fence choices, with None first so that an unset field holds None.
 */
namespace Quillo.Features.Levels;

public enum FenceStyle
{
    None,
    Rail,
    Wall,
    Snowbank,
}
