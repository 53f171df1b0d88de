using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Publishes where the finish window is placed, for as long as this race's HUD lives.</summary>
public sealed class HUDTakeParentFromLoadWindow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Transform? parent;

    /// <summary>Takes the holder the result windows go under.</summary>
    public void Setup(Transform? parent)
    {
        this.parent = parent;
    }

    private UiEntity? _entity;

    protected override void Awake()
    {
        var ui = Game.Contexts.ui;
        // The record is the race's only one: a holder an earlier race left behind gives way to this HUD's.
        ui.hUDParentFromLoadWindowEntity?.Destroy();
        _entity = ui.CreateEntity();
        _entity.AddHUDParentFromLoadWindow(parent ?? transform);
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }
}
