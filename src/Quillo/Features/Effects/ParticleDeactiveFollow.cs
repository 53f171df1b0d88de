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
    /// <summary>Releases made with the system: more trails than this fading at once is rare, and makes another.</summary>
    public const int ReadyReleases = 8;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _trails;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    // Given back once their timer has run, so that a trail let go allocates nothing.
    private readonly Stack<ParticleRelease> _releases = new(ReadyReleases);

    public ParticleDeactiveFollow(Contexts contexts)
    {
        _game = contexts.game;
        _trails = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ObjectFollow, GameMatcher.Particle, GameMatcher.GameObj));
        while (_releases.Count < ReadyReleases)
            _releases.Push(new ParticleRelease(_releases));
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
            var release = _releases.Count > 0 ? _releases.Pop() : new ParticleRelease(_releases);
            release.Set(trail.gameObj.go, trail.particle.particle);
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

    /// <summary>What the timer does once the faded trail is done; back to its stack when it has run.</summary>
    private sealed class ParticleRelease
    {
        private readonly Stack<ParticleRelease> _free;
        private SceneObject? _go;

        public ParticleRelease(Stack<ParticleRelease> free)
        {
            _free = free;
            Run = Release;
        }

        public ParticleSystem? Particles { get; private set; }

        public Action Run { get; }

        public void Set(SceneObject? go, ParticleSystem? particles)
        {
            _go = go;
            Particles = particles;
        }

        private void Release()
        {
            var (go, particles) = (_go, Particles);
            _go = null;
            Particles = null;
            _free.Push(this);
            if (EngineObject.IsAlive(go))
                go.SetActive(false);
            if (!EngineObject.IsAlive(particles))
                return;
            particles.Clear();
            particles.emissionEnabled = true;
        }
    }
}
