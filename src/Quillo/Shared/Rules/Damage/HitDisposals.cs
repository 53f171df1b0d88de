using Quillo.Ecs;

namespace Quillo.Shared.Rules.Damage;

/// <summary>
/// Destroys a frame's hit entities (or its pick-ups taken) a few frames after they were applied, so other systems can
/// still read them; the batches are reused, so disposing allocates nothing once the pool has grown. A few are made
/// with the race, one for each frame a batch waits and some over: its first hits take them.
/// </summary>
public sealed class HitDisposals
{
    private const int ReadyBatches = 8;

    private readonly Stack<Disposal> _free = new(ReadyBatches);

    public HitDisposals()
    {
        for (var i = 0; i < ReadyBatches; i++)
            _free.Push(new Disposal(_free));
    }

    public void DestroyLater(GameContext game, List<GameEntity> entities, uint frames)
    {
        var disposal = _free.Count > 0 ? _free.Pop() : new Disposal(_free);
        disposal.Entities.AddRange(entities);
        foreach (var entity in entities)
            entity.Retain(disposal);
        game.CreateEntity().AddFrameThread(frames, disposal.Run);
    }

    /// <summary>One batch of hits waiting to be destroyed; reused, so disposing allocates nothing.</summary>
    private sealed class Disposal
    {
        private readonly Stack<Disposal> _free;

        public Disposal(Stack<Disposal> free)
        {
            _free = free;
            Run = Destroy;
        }

        public List<GameEntity> Entities { get; } = new(EntityBuffers.Capacity);

        public Action Run { get; }

        private void Destroy()
        {
            foreach (var entity in Entities)
            {
                if (entity.isEnabled)
                    entity.Destroy();
                entity.Release(this);
            }
            Entities.Clear();
            _free.Push(this);
        }
    }
}
