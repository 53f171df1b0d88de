/*
 * Registers an entity of its own in the ui context as listener while the behaviour lives, and
 * answers each request by turning its window value into an addressable key. The notice is
 * instantiated under the given parent, and the entity that carried the request is then destroyed.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Shared.Rules.Menu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Opens the season notices asked for by a <c>ShowSurfaceWindow</c>, loaded by their keys, then forgets the request.</summary>
public sealed class SurfaceWindowsManager : Behaviour, IAnyShowSurfaceWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? parent)
    {
        this.parent = parent;
    }

    public const string SeasonNotReadyKey = "Season_not_ready_window";
    public const string SeasonNeedToUpdateKey = "UpdateGameWindowNewContentSeasons";

    public Transform? parent;

    private UiEntity? _listener;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyShowSurfaceWindowListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may already be gone by now, so only an enabled one is destroyed.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void OnAnyShowSurfaceWindow(UiEntity entity, SurfaceWindow window)
    {
        var key = window switch
        {
            SurfaceWindow.SeasonNotReadyWindow => SeasonNotReadyKey,
            SurfaceWindow.SeasonNeedToUpdateWindow => SeasonNeedToUpdateKey,
            _ => null,
        };
        if (key != null)
        {
            // Without a parent from Setup, the notice hangs under this behaviour's own transform.
            var notice = AddressableController.Instance.Instantiate(key, parent ?? transform, false);
            if (notice == null)
                Debug.LogWarning("[SurfaceWindowsManager]: no notice " + key);
            else
                notice.SetActive(true);
        }
        // Runs for unknown values and failed loads too, so a request is dropped rather than kept
        // for another try.
        if (entity.isEnabled)
            entity.Destroy();
    }
}
