using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Features.Hud;

/// <summary>A flip hint whose animation the scene starts; it announces itself on a Ui entity when created.</summary>
public sealed class HUDFlipObject : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Animator? animator;

    protected override void Awake() => Game.Contexts.ui.CreateEntity().AddHUDFlipObject(this);

    public void ObjFlip() => animator?.gameObject.SetActive(true);
}
