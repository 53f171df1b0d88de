/*
 * Writes the current lap against the level's lap count as lap events arrive. Start decides once
 * whether the counter is used: it either registers for the events or switches the object off.
 * Without a config it logs and does neither, so the object stays as it was and gets no events.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Features.Arena;

namespace Quillo.Features.Hud;

/// <summary>The lap counter "lap/laps" of a race of several laps; hidden in one-lap, checkpoint and arena races.</summary>
public sealed class HUDLapInfo : Behaviour, IAnyHUDLapListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _lap;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? lap)
    {
        _lap = lap;
    }

    public ClipPlayer? _animation;
    public int _needLap;
    /// <summary>
    /// Starts at -1 so that a first event with lap 0 still differs and is drawn.
    /// </summary>
    public int _currentLap = -1;
    public SCRBaseLevelConfig? _baseConfig;

    protected override void Start()
    {
        var global = Game.Contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.config != null)
            _baseConfig = global.missionAndSave.config;
        if (_baseConfig == null)
        {
            Debug.Log("HUDLapInfo null");
            return;
        }
        if (_baseConfig is SCRLevelConfig level)
        {
            _needLap = level.laps;
            // An empty task list gives null, which is not CheckPoint, so a level of several laps
            // without tasks keeps its counter.
            var first = level.TaskValues.Count > 0 ? level.TaskValues[0].task : (ETypeTask?)null;
            if (level.laps > 1 && first != ETypeTask.CheckPoint)
            {
                Game.Contexts.ui.CreateEntity().AddAnyHUDLapListener(this);
                return;
            }
            gameObject.SetActive(false);
        }
        else if (_baseConfig is SCRArenaConfig)
        {
            gameObject.SetActive(false);
        }
    }

    public void OnAnyHUDLap(UiEntity entity, int value)
    {
        if (value == _currentLap) return;
        _currentLap = value;
        // Keeps the shown lap within the race: with 3 laps, 0 shows as 1 and 4 as 3. The inner Max
        // keeps the upper bound at 1 or more, since Math.Clamp throws when it lies below the lower
        // one.
        if (_lap != null) _lap.text = HudText.Fraction(Math.Clamp(value, 1, Math.Max(1, _needLap)), _needLap);
        _animation?.Play();
    }
}
