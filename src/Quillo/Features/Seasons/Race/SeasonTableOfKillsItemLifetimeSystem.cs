/*
 * Initialize sets up the kill table, and Execute then counts each row's time up frame by frame.
 * Kill rows and elimination rows are two component types with their own groups, handled alike:
 * once the time is reached the row is hidden and its lifetime component removed, which takes the
 * entity out of the group.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Hud;

namespace Quillo.Features.Seasons.Race;

/// <summary>Readies the HUD's kill table, and hides each kill and elimination row once its time is up.</summary>
public sealed class SeasonTableOfKillsItemLifetimeSystem : IInitializeSystem, IExecuteSystem
{
    private readonly IGroup<UiEntity> _itemGroup;
    private readonly IGroup<UiEntity> _itemEliminationGroup;
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonTableOfKillsItemLifetimeSystem(Contexts contexts)
    {
        _itemGroup = contexts.ui.GetGroup(UiMatcher.SeasonTableOfKillsItemLifetime);
        _itemEliminationGroup = contexts.ui.GetGroup(UiMatcher.SeasonTableOfEliminationLifeTime);
    }

    public void Initialize()
    {
        // Without a running engine there is no HUD to search, so the table is left alone. The
        // search includes inactive objects, so a hidden HUD is found too.
        if (Engine.Engine.CurrentOrNull != null)
            EngineObject.FindObjectOfType<HUDTableOfKillsController>(includeInactive: true)?.InitializeTable();
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var entity in _itemGroup.GetEntities(_buffer))
        {
            var life = entity.seasonTableOfKillsItemLifetime;
            // The test comes before the time is added, so a row whose time fills up in this frame
            // is hidden in the next one.
            if (life.needTime <= life.currentTime)
            {
                life.item?.Hide();
                entity.RemoveSeasonTableOfKillsItemLifetime();
            }
            else
            {
                life.currentTime += dt;
            }
        }
        foreach (var entity in _itemEliminationGroup.GetEntities(_buffer))
        {
            var life = entity.seasonTableOfEliminationLifeTime;
            if (life.needTime <= life.lifeTime)
            {
                life.item?.Hide();
                entity.RemoveSeasonTableOfEliminationLifeTime();
            }
            else
            {
                life.lifeTime += dt;
            }
        }
    }
}
