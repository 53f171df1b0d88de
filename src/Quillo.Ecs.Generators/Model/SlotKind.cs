/*
 * Tells what a component index holds: data, flag, listener list or nothing.
 */
namespace Quillo.Ecs.Generators.Model
{
    internal enum SlotKind
    {
        Data,
        Flag,
        Listener,
        Reserved,
    }
}
