using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Hud;

/// <summary>The alive or dead icon of a rival's progress marker.</summary>
public sealed class HUDObjectIcoDead : Behaviour, IDeadListener
{
    public UiEntity? _attachedEntity;
    public SceneObject? _aliveObject;
    public SceneObject? _deadObject;

    protected override void Start() => _attachedEntity = EntityLinkRegistry.FindEntity(gameObject) as UiEntity;

    public void SetDead(bool dead)
    {
        _aliveObject?.SetActive(!dead);
        _deadObject?.SetActive(dead);
    }

    public void OnDead(GameEntity entity) => SetDead(true);
}
