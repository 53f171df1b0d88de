namespace Quillo.Shared.Config;

/// <summary>
/// What a process-wide configuration holder keeps for one game: its value and the store generation it was read
/// from. Each game has its own slots, one a holder.
/// </summary>
internal sealed class HeldSlot<T> where T : class
{
    public T? Value;
    public int Generation = -1;

    // A game's slots, one a holder.
    private sealed class PerGame
    {
        public readonly Dictionary<object, HeldSlot<T>> Of = new(ReferenceEqualityComparer.Instance);
    }

    /// <summary>The current game's slot of <paramref name="holder"/>, made empty at its first use.</summary>
    public static HeldSlot<T> For(object holder)
    {
        var held = Quillo.Game.QuilloGame.Current.State<PerGame>().Of;
        if (!held.TryGetValue(holder, out var slot))
            held[holder] = slot = new HeldSlot<T>();
        return slot;
    }
}
