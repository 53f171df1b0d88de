/*
 * Declares the pending arena starts system; its constructor leaves the start transforms unread.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SetArenaStarts : ISystem
{
    public SetArenaStarts(Contexts contexts, Transform[] starts) { }
}
