using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The base of the health widgets: a car's health and its disabled flag, ignored unless overridden.</summary>
public abstract class HUDHealthBase : Behaviour, IHealthListener, IGameDisabledListener, IGameDisabledRemovedListener
{
    public virtual void OnDisabled(GameEntity entity) { }

    public virtual void OnDisabledRemoved(GameEntity entity) { }

    public virtual void OnHealth(GameEntity entity, float maxValue, float value) { }
}
