using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Shows the notice of each booster the player picks up; the notices hide themselves.</summary>
public sealed class HUDPlayerUseBooster : Behaviour, IAnyPlayerBoosterUiListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public sealed class PlayerUseBoosterItem
    {
        public BoosterComponent.eTypeBooster type;
        public Text? moreInfo;
        public SceneObject[] objects = [];
    }

    public List<PlayerUseBoosterItem> _items = new();
    private UiEntity? _listener;

    protected override void Start()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyPlayerBoosterUiListener(this);
        // Each notice is shown once while the race loads, and hidden again before anything is drawn: what its
        // first showing makes is made now, not at the race's first pick-up.
        foreach (var item in _items)
        {
            foreach (var o in item.objects)
            {
                if (o == null || o.activeSelf) continue;
                o.SetActive(true);
                o.SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true }) _listener.Destroy();
    }

    public void OnAnyPlayerBoosterUi(UiEntity entity, BoosterComponent.eTypeBooster type, int count)
    {
        foreach (var item in _items)
        {
            if (item.type != type) continue;
            foreach (var o in item.objects)
                o?.SetActive(true);
            return;
        }
    }
}
