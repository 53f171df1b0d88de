using Quillo.Engine;
using Quillo.Features.Search;

namespace Quillo.Features.Menu;

/// <summary>
/// Sits on an object that is up from the scene's start and listens for the windows that are hidden then, so a
/// request for them still reaches them: today the opponent search of a season race.
/// </summary>
public sealed class WindowListenerInitializer : Behaviour
{
    public GUIPlayerSearchWindow? _playerSearchWindow;

    protected override void Start()
    {
        if (_playerSearchWindow != null)
            global::Contexts.sharedInstance.ui.CreateEntity().AddAnyPlayerSearchWindowListener(_playerSearchWindow);
    }
}
