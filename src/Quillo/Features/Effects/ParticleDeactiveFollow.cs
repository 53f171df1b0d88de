using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// Trails whose target went away (destroyed, switched off, or let go) stop emitting where they are; their live
/// particles fade in place, and after twice the particle lifetime in game time the object is switched off with its
/// particles cleared and emission back on, ready for the pool to hand out again.
/// </summary>
public sealed class ParticleDeactiveFollow : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _trails;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ParticleDeactiveFollow(Contexts contexts)
    {
        _game = contexts.game;
        _trails = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ObjectFollow, GameMatcher.Particle, GameMatcher.GameObj));
    }

    public void Execute()
    {
        foreach (var trail in _trails.GetEntities(_buffer))
        {
            // Already let go: its release is on its way, a second timer would switch a reused copy off.
            if (trail.isDestroyEntity)
                continue;
            var target = trail.objectFollow.transform;
            if (EngineObject.IsAlive(target) && target.gameObject.activeInHierarchy)
                continue;
            trail.isDestroyEntity = true;
            var release = new ParticleRelease(trail.gameObj.go, trail.particle.particle);
            var particles = release.Particles;
            if (!EngineObject.IsAlive(particles))
            {
                release.Run();
                continue;
            }
            particles.emissionEnabled = false;
            _game.CreateEntity().AddTimerThread(2f * particles.startLifetime, release.Run, true);
        }
    }

    /// <summary>What the timer does once the faded trail is done.</summary>
    private sealed class ParticleRelease
    {
        private readonly SceneObject? _go;

        public ParticleRelease(SceneObject? go, ParticleSystem? particles)
        {
            _go = go;
            Particles = particles;
        }

        public ParticleSystem? Particles { get; }

        public void Run()
        {
            if (EngineObject.IsAlive(_go))
                _go.SetActive(false);
            if (!EngineObject.IsAlive(Particles))
                return;
            Particles.Clear();
            Particles.emissionEnabled = true;
        }
    }
}
