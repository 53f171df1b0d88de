using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The Game-context event systems and the HUD's own systems, run each frame where no race list runs them.</summary>
public sealed class HudPreviewSystems : Behaviour
{
    private Systems? _systems;

    public void Build(Contexts contexts)
    {
        _systems = new Feature("HUD preview")
            .Add(new HUDProgressBarTrackerSystem(contexts))
            .Add(new HUDAttachCarProgressSystem(contexts))
            .Add(new HUDWrongWayTimerSystem(contexts))
            .Add(new HUDFinishSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
            .Add(new GameEventSystems(contexts));
        _systems.Initialize();
    }

    protected override void Update()
    {
        _systems?.Execute();
        _systems?.Cleanup();
    }
}
