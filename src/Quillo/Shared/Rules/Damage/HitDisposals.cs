using Quillo.Ecs;

namespace Quillo.Shared.Rules.Damage;

/// <summary>
/// Destroys a frame's hit entities a few frames after they were applied, so other systems can still read them;
/// the batches are reused, so disposing allocates nothing once the pool has grown.
/// </summary>
public sealed class HitDisposals
{
    private readonly Stack<Disposal> _free = new();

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

        public List<GameEntity> Entities { get; } = new();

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
