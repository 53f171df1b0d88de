using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// On an explosion effect: each time the effect is switched on, a blast pushes what is near it away. An effect switched
/// off again before its blast went off makes none: a pool making its copies switches each one on and straight off
/// again where the pool keeps them, and a blast there would fling whatever car stood by.
/// </summary>
public sealed class ExplosionController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Metres.</summary>
    public float radius = 6f;

    /// <summary>Impulse given to each body in reach.</summary>
    public float power = 2000f;

    /// <summary>Where the blast is announced; the shared one when not set.</summary>
    public BackEndContext? backEnd;

    // The blast announced at the last switching on, until it goes off; entities are reused, so it is known by its
    // creation index too.
    private BackEndEntity? _blast;
    private int _blastIndex;

    protected override void OnEnable()
    {
        _blast = (backEnd ?? Game.Contexts.backEnd).CreateEntity();
        _blastIndex = _blast.creationIndex;
        _blast.AddExplosion(transform.position, radius, power);
    }

    protected override void OnDisable()
    {
        if (_blast is { isEnabled: true, hasExplosion: true } blast && blast.creationIndex == _blastIndex)
            blast.Destroy();
        _blast = null;
    }
}
