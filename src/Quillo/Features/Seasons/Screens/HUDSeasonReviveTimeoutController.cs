using System.Collections;
using System.Globalization;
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
                _timer.text = MathF.Max(t, 0f).ToString("0.00", CultureInfo.InvariantCulture);
            yield return null;
            t -= Time.deltaTime;
        }
        _go?.SetActive(false);
        _running = null;
    }
}
