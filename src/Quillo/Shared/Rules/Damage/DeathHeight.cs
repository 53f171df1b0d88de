using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Damage;

/// <summary>Marks the height below which a car counts as fallen off the level.</summary>
public sealed class DeathHeight : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Where the height goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void Start() =>
        (contexts ?? Game.Contexts).backEnd.ReplaceDeathHeight(transform.position.Y);
}
