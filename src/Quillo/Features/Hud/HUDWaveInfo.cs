/*
 * Keeps the wave panel's texts current from two events, the wave clock and the kill count. Start
 * registers a listener entity for each and hides the panel, which the first clock event shows
 * again. The clock handler remembers the last wave, wave count and second, while the kill goal is
 * looked up afresh each time.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Arena;

namespace Quillo.Features.Hud;

/// <summary>An arena fight's wave "n/waves", the time left in it and the kills; hidden until the first wave.</summary>
public sealed class HUDWaveInfo : Behaviour, IAnyTimeToNextWaveListener, IAnyEnemiesKillListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _wave;
    public Text? _killed;
    public Text? _timer;
    public SceneObject? _nextWave;
    public SceneObject? _finishWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? wave, Text? timer, SceneObject? nextWave, SceneObject? finishWindow)
    {
        _wave = wave;
        _timer = timer;
        // Forgets the last second written, so the next clock event fills the new timer text even
        // if the second is unchanged.
        _shownSeconds = -1;
        _nextWave = nextWave;
        _finishWindow = finishWindow;
    }

    protected override void Start()
    {
        var game = Game.Contexts.game;
        game.CreateEntity().AddAnyTimeToNextWaveListener(this);
        game.CreateEntity().AddAnyEnemiesKillListener(this);
        gameObject.SetActive(false);
        PrintKills(0f);
    }

    public void OnAnyEnemiesKill(GameEntity entity, float value) => PrintKills(value);

    private void PrintKills(float value)
    {
        if (_killed == null) return;
        var contexts = Game.Contexts;
        var config = contexts.global.hasMissionAndSave ? contexts.global.missionAndSave.config : null;
        int of;
        // An arena mission's goal is its first task's value; other missions use the level's enemy
        // count. Either is 0 when missing.
        if (config is SCRArenaConfig arena)
            of = arena.TaskValues.Count > 0 ? (int)arena.TaskValues[0].needValue : 0;
        else
            of = contexts.game.hasCountEnemiesInLevel ? contexts.game.countEnemiesInLevel.countEnemies : 0;
        _killed.text = HudText.Fraction((int)value, of);
    }

    public void OnAnyTimeToNextWave(GameEntity entity, float currentTime, int wave, List<float>? timeWaves)
    {
        var n = timeWaves?.Count ?? 0;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        // The clock is told every frame: its texts are written out only when what they show changes.
        if (_wave != null && (wave != _shownWave || n != _shownCount))
            _wave.text = HudText.Fraction(wave + 1, n);
        _shownWave = wave;
        _shownCount = n;
        _nextWave?.SetActive(wave < n - 1);
        _finishWindow?.SetActive(wave + 1 == n);
        if (wave >= 0 && wave < n && _timer != null)
        {
            // With a wave ending at 30 and the clock at 12.4, 17.6 is left and the second compared
            // is 17; past the end it stays 0.
            var left = Math.Clamp(timeWaves![wave] - currentTime, 0f, float.MaxValue);
            var seconds = (int)MathF.Min(left, int.MaxValue / 2f);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                HudText.ShowMinSec(_timer, left);
            }
        }
    }

    /// <summary>
    /// Neither a count nor a clamped second can be −1, so the first valid event writes the texts.
    /// </summary>
    private int _shownWave = int.MinValue, _shownCount = -1, _shownSeconds = -1;
}
