using Quillo.Shared;
using Quillo.Shared.Player;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Entities;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Entities;

namespace Quillo.Features.Hazards;

/// <summary>A volcano of a level that shells the cars as enemy artillery while it is shown.</summary>
public sealed class LevelVolcanos : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(TextAsset? blueprint)
    {
        this.blueprint = blueprint;
    }

    /// <summary>The artillery's components, as an entity blueprint.</summary>
    public TextAsset? blueprint;

    public bool _isFirstEnable = true;
    public GameEntity? _entity;

    protected override void Start()
    {
        var entity = GameController.Contexts.game.CreateEntity();
        _entity = entity;
        entity.AddGameObj(gameObject, transform);
        AddBlueprint(entity);
        EntityLinkRegistry.Link(gameObject, entity);
        _isFirstEnable = false;
    }

    protected override void OnEnable()
    {
        if (_isFirstEnable || _entity is not { isEnabled: true } entity)
            return;
        if (!entity.hasEnemyArtillery)
            AddBlueprint(entity);
        if (!entity.hasGameObj)
            entity.AddGameObj(gameObject, transform);
    }

    // A hidden volcano stops firing.
    protected override void OnDisable()
    {
        if (_entity is { isEnabled: true, hasEnemyArtillery: true } entity)
            entity.RemoveEnemyArtillery();
    }

    private void AddBlueprint(GameEntity entity)
    {
        if (blueprint != null && !string.IsNullOrEmpty(blueprint.text))
            EntitySaveLoader.Instance.AddComponentsFromJson(entity, blueprint.text);
    }
}
