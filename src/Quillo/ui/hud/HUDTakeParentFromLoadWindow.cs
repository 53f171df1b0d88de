using Quillo.Core;
using Quillo.Engine;

namespace Quillo.Ui.Hud;

/// <summary>Publishes where the finish window is placed.</summary>
public sealed class HUDTakeParentFromLoadWindow : Behaviour
{
    public Transform? parent;

    protected override void Awake() => GameController.Contexts.ui.CreateEntity().AddHUDParentFromLoadWindow(parent ?? transform);
}
