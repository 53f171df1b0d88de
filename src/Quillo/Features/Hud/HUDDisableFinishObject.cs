using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>A race HUD object that goes away as the result window comes up.</summary>
public sealed class HUDDisableFinishObject : Behaviour, IAnyShowFinishListener
{
    protected override void Start() => GameController.Contexts.ui.CreateEntity().AddAnyShowFinishListener(this);

    public void OnAnyShowFinish(UiEntity entity) => gameObject.SetActive(false);
}
