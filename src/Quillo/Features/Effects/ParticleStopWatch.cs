using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>Tells, once, that a particle system that was running has finished: stopped emitting and no particle left.</summary>
public struct ParticleStopWatch
{
    private bool _wasAlive;

    public bool Stopped(ParticleSystem? particles)
    {
        if (particles == null)
            return false;
        var alive = particles.isAlive;
        var stopped = _wasAlive && !alive;
        _wasAlive = alive;
        return stopped;
    }
}
