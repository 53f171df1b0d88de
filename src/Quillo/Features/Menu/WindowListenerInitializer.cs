using Quillo.Engine;
using Quillo.Features.Search;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Sits on an object that is up from the scene's start and listens for the windows that are hidden then, so a
/// request for them still reaches them: today the opponent search of a season race.
/// </summary>
public sealed class WindowListenerInitializer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIPlayerSearchWindow? _playerSearchWindow;

    protected override void Start()
    {
        if (_playerSearchWindow != null)
            Game.Contexts.ui.CreateEntity().AddAnyPlayerSearchWindowListener(_playerSearchWindow);
    }
}
