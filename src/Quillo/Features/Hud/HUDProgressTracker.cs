using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A car's marker on the race progress track. It announces itself on a Ui entity of its own when created; the
/// progress systems attach it to a car and move it. Enemy markers are clones of the template, switched on with
/// <see cref="init"/>.
/// </summary>
public sealed class HUDProgressTracker : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? pbr, bool player, bool init)
    {
        this.pbr = pbr;
        this.player = player;
        this.init = init;
    }

    public Slider? pbr;

    /// <summary>The marker follows the player's car rather than an enemy.</summary>
    public bool player;

    /// <summary>The marker may be attached to a car.</summary>
    public bool init;

    public UiEntity? Entity { get; private set; }

    protected override void Awake()
    {
        Entity = Game.Contexts.ui.CreateEntity();
        Entity.AddHUDProgressTracker(this);
        EntityLinkRegistry.Link(gameObject, Entity);
    }

    // The entity stays: the systems skip markers whose object is gone.
    protected override void OnDestroy() => GetComponent<EntityLink>()?.Unlink();
}
