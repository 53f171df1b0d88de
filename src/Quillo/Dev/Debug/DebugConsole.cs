/*
 * Passes calls and event subscriptions straight to the static DebugFacade and keeps no state
 * itself, so handlers added through different instances join the same per-game lists.
 */
using Quillo.Game.Startup;

namespace Vantrel.DebugModule;

/// <summary>The game controller's view of the debug panel: its start, and the hooks of its buttons.</summary>
public sealed class DebugConsole : IDebugConsole
{
    /// <summary>
    /// Reading the facade's Instance creates its object when none is alive, yet the button strip is
    /// built only once the panel is shown.
    /// </summary>
    public bool Init() => DebugFacade.Init();

    /// <summary>
    /// Handlers live apart from the panel object, so they can be added before Init.
    /// </summary>
    public event Action? OnCustomAction { add => DebugFacade.OnCustomAction += value; remove => DebugFacade.OnCustomAction -= value; }

    public event Action? OnSeasonCheatAction { add => DebugFacade.OnSeasonCheatAction += value; remove => DebugFacade.OnSeasonCheatAction -= value; }

    public event Action? OnBattlePassAction { add => DebugFacade.OnBattlePassAction += value; remove => DebugFacade.OnBattlePassAction -= value; }

    public event Action? OnChangeSeasonDay { add => DebugFacade.OnChangeSeasonDay += value; remove => DebugFacade.OnChangeSeasonDay -= value; }

    public event Action? OnSetCustomSeasonDateAction
    {
        add => DebugFacade.OnSetCustomSeasonDateAction += value;
        remove => DebugFacade.OnSetCustomSeasonDateAction -= value;
    }
}
