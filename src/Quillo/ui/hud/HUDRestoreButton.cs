using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>Asks for the stuck car to be put back on the road.</summary>
public sealed class HUDRestoreButton : Behaviour
{
    public Button? _btn;

    protected override void Awake() => _btn?.onClick.AddListener(ClickToCarRestore);

    protected override void OnDestroy() => _btn?.onClick.RemoveListener(ClickToCarRestore);

    public void ClickToCarRestore() => GameController.Contexts.game.CreateEntity().isRequestRestoreCar = true;
}
