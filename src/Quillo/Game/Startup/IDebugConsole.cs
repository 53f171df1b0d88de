using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>The in-game debug console: its start-up and the actions its buttons raise.</summary>
public interface IDebugConsole
{
    /// <summary>Starts the console; false when it could not start.</summary>
    bool Init();

    event Action? OnCustomAction;
    event Action? OnSeasonCheatAction;
    event Action? OnBattlePassAction;
    event Action? OnChangeSeasonDay;
    event Action? OnSetCustomSeasonDateAction;
}
