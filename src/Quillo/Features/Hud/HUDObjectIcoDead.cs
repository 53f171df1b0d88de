using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Hud;

/// <summary>The alive or dead icon of a rival's progress marker.</summary>
public sealed class HUDObjectIcoDead : Behaviour, IDeadListener
{
    public UiEntity? _attachedEntity;
    public SceneObject? _aliveObject;
    public SceneObject? _deadObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? aliveObject, SceneObject? deadObject)
    {
        _aliveObject = aliveObject;
        _deadObject = deadObject;
    }

    protected override void Start() => _attachedEntity = EntityLinkRegistry.FindEntity(gameObject) as UiEntity;

    public void SetDead(bool dead)
    {
        _aliveObject?.SetActive(!dead);
        _deadObject?.SetActive(dead);
    }

    public void OnDead(GameEntity entity) => SetDead(true);
}
