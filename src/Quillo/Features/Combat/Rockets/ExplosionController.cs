using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>On an explosion effect: each time the effect is switched on, a blast pushes what is near it away.</summary>
public sealed class ExplosionController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Metres.</summary>
    public float radius = 6f;

    /// <summary>Impulse given to each body in reach.</summary>
    public float power = 2000f;

    /// <summary>Where the blast is announced; the shared one when not set.</summary>
    public BackEndContext? backEnd;

    protected override void OnEnable() =>
        (backEnd ?? Game.Contexts.backEnd).CreateEntity().AddExplosion(transform.position, radius, power);
}
