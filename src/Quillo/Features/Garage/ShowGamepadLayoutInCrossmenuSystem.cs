using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Menu;
using Quillo.Ecs;
using Quillo.Features.Settings;

namespace Quillo.Features.Garage;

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
