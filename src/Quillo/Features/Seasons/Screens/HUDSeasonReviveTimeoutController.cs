using System.Collections;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The countdown shown while the player's destroyed car waits to come back.</summary>
public sealed class HUDSeasonReviveTimeoutController : Behaviour, IAnyBlockHUDWhileRevivingListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _go;
    public Text? _timer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go, Text? timer)
    {
        _go = go;
        _timer = timer;
    }

    private Quillo.Engine.Routines.Routine? _running;

    protected override void Awake()
    {
        Game.Contexts.ui.CreateEntity().AddAnyBlockHUDWhileRevivingListener(this);
        _go?.SetActive(false);
    }

    public void OnAnyBlockHUDWhileReviving(UiEntity entity, float time)
    {
        if (_running != null)
            StopCoroutine(_running);
        _running = StartCoroutine(ShowReviveTimer(time));
    }

    private IEnumerator ShowReviveTimer(float time)
    {
        _go?.SetActive(true);
        var t = time;
        while (t >= 0f)
        {
            if (_timer != null)
                // Written in place: a reading made each frame took 32 bytes a frame for as long as the car waited.
                Quillo.Features.Hud.HudText.ShowSecondsHundredths(_timer, t);
            yield return null;
            t -= Time.deltaTime;
        }
        _go?.SetActive(false);
        _running = null;
    }
}
