using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Ultimates.Ice;

/// <summary>The ice burst: a ring of ice spikes on the ground and a spray of small shards out to the freezing radius.</summary>
public sealed class IceExplosionController : Behaviour
{
    public SceneObject? _effectParent;
    public List<SceneObject?> _spikes = new();
    public ParticleSystem? _smallSpikes;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? effectParent, ParticleSystem? smallSpikes)
    {
        _effectParent = effectParent;
        _smallSpikes = smallSpikes;
    }

    public float SpikesAreaRadius
    {
        set
        {
            if (_smallSpikes != null)
                _smallSpikes.shapeRadius = value;
        }
    }

    public bool SpikesActiveState
    {
        set
        {
            foreach (var spike in _spikes)
                if (spike != null)
                    spike.SetActive(value);
        }
    }

    public void ShowIceExplosion(float radius, bool showSpikes)
    {
        SpikesAreaRadius = radius;
        SpikesActiveState = showSpikes;
        _effectParent?.SetActive(true);
    }
}
