using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>A race HUD object that goes away as the result window comes up.</summary>
public sealed class HUDDisableFinishObject : Behaviour, IAnyShowFinishListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override void Start() => Game.Contexts.ui.CreateEntity().AddAnyShowFinishListener(this);

    public void OnAnyShowFinish(UiEntity entity) => gameObject.SetActive(false);
}
