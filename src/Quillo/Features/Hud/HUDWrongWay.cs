/*
 * Shows and hides its own object as the wrong-way flag is raised and removed. Start registers one
 * entity for both events, then hides the sign, which stays down until an event raises it.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The wrong-way sign, up while the HUD's wrong-way flag is set.</summary>
public sealed class HUDWrongWay : Behaviour, IAnyHUDWrongWayListener, IAnyHUDWrongWayRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override void Start()
    {
        var listener = Game.Contexts.ui.CreateEntity();
        listener.AddAnyHUDWrongWayListener(this);
        listener.AddAnyHUDWrongWayRemovedListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyHUDWrongWay(UiEntity entity) => gameObject.SetActive(true);

    public void OnAnyHUDWrongWayRemoved(UiEntity entity) => gameObject.SetActive(false);
}
