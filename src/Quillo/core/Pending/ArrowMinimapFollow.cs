/*
 * Defines a sealed ISystem whose constructor leaves its contexts argument unread.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArrowMinimapFollow : ISystem
{
    public ArrowMinimapFollow(Contexts contexts) { }
}
