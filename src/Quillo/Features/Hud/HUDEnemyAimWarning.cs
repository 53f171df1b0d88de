/*
 * Awake registers for the aim flag being added and removed, using one ui entity for each, and
 * starts with the sign hidden. OnDestroy removes both entities, so neither goes on notifying a
 * destroyed behaviour.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>A sign shown while an enemy takes aim at the player.</summary>
public sealed class HUDEnemyAimWarning : Behaviour, IAnyAiAimShotListener, IAnyAiAimShotRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? goWarning)
    {
        this.goWarning = goWarning;
    }

    public SceneObject? goWarning;
    private UiEntity? _added;
    private UiEntity? _removed;

    protected override void Awake()
    {
        var ui = Game.Contexts.ui;
        _added = ui.CreateEntity();
        _added.AddAnyAiAimShotListener(this);
        _removed = ui.CreateEntity();
        _removed.AddAnyAiAimShotRemovedListener(this);
        goWarning?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // An entity may be null or already disabled by this point, so only an enabled one is
        // destroyed.
        if (_added is { isEnabled: true }) _added.Destroy();
        if (_removed is { isEnabled: true }) _removed.Destroy();
    }

    /// <summary>
    /// Both handlers read the entity's current flag, so visibility follows its state and not which
    /// notification arrived.
    /// </summary>
    public void OnAnyAiAimShot(UiEntity entity) => goWarning?.SetActive(entity.isAiAimShot);

    public void OnAnyAiAimShotRemoved(UiEntity entity) => goWarning?.SetActive(entity.isAiAimShot);
}
