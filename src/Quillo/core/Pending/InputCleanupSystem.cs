/*
 * Declares the pending input cleanup system; constructing it removes no input.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InputCleanupSystem : ISystem
{
    public InputCleanupSystem(Contexts contexts) { }
}
