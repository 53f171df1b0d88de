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

    // The countdown's readings, one a hundredth of a second up to the race's restore delay, made with the HUD: a
    // reading made each frame took 32 bytes a frame for as long as the car waited.
    private string[] _readings = [];

    protected override void Awake()
    {
        Game.Contexts.ui.CreateEntity().AddAnyBlockHUDWhileRevivingListener(this);
        _go?.SetActive(false);
        ReadyReadings(Quillo.Features.Seasons.Config.SCRSeasonRaceSettings.Of(Game)?.restoreDelay ?? 2u);
    }

    private void ReadyReadings(float upTo)
    {
        var count = (int)MathF.Ceiling(upTo * 100f) + 1;
        if (_readings.Length >= count)
            return;
        _readings = new string[count];
        for (var i = 0; i < count; i++)
            _readings[i] = (i / 100f).ToString("0.00", CultureInfo.InvariantCulture);
    }

    // The time left as the countdown shows it, to the hundredth of a second.
    private string Reading(float seconds)
    {
        var left = MathF.Max(seconds, 0f);
        var i = (int)MathF.Round(left * 100f, MidpointRounding.AwayFromZero);
        return i < _readings.Length ? _readings[i] : left.ToString("0.00", CultureInfo.InvariantCulture);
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
                _timer.text = Reading(t);
            yield return null;
            t -= Time.deltaTime;
        }
        _go?.SetActive(false);
        _running = null;
    }
}
