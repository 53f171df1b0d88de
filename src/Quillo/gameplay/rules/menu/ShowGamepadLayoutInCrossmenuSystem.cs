using Quillo.Ecs;
using Quillo.Features.Settings;

namespace Quillo.Gameplay.Rules.Menu;

/// <summary>Opens the gamepad layout window when a gamepad has been connected, and lowers the request.</summary>
public sealed class ShowGamepadLayoutInCrossmenuSystem : IExecuteSystem
{
    private readonly UiContext _ui;

    public ShowGamepadLayoutInCrossmenuSystem(Contexts contexts) => _ui = contexts.ui;

    public void Execute()
    {
        if (!_ui.needShowGamepadLayout) return;
        _ui.needShowGamepadLayout = false;
        GUIGamepadLayoutWindow.Show(0);
    }
}
