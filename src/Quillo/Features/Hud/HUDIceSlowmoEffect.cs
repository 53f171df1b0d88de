using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The frost over the screen while a slow-motion bomb holds the player's car.</summary>
public sealed class HUDIceSlowmoEffect : Behaviour, ITimerCarSlowmoListener, ITimerCarSlowmoRemovedListener
{
    public void OnTimerCarSlowmo(GameEntity entity, float currectTime, float needTime, float accerationPercent) => gameObject.SetActive(true);

    public void OnTimerCarSlowmoRemoved(GameEntity entity) => gameObject.SetActive(false);
}
