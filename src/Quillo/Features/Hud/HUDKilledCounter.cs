/*
 * Shows the kill count as a whole number and plays a clip whenever a reported count is above zero.
 * Awake reads the mission config, registers for kill events and prints 0; later events reach the
 * same Print through OnAnyEnemiesKill.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Features.Arena;

namespace Quillo.Features.Hud;

/// <summary>Kills so far, on track levels and in arena fights.</summary>
public sealed class HUDKilledCounter : Behaviour, IAnyEnemiesKillListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _counter;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? counter)
    {
        _counter = counter;
    }

    public SCRBaseLevelConfig? _baseConfig;
    public ClipPlayer? animation;

    protected override void Awake()
    {
        var global = Game.Contexts.global;
        // Must be set before the Print call below, because Print tests the config's type.
        _baseConfig = global.hasMissionAndSave ? global.missionAndSave.config : null;
        if (_baseConfig == null) Debug.LogError("VANTREL ERROR NOT CONFIG MissionAndSave");
        Game.Contexts.game.CreateEntity().AddAnyEnemiesKillListener(this);
        Print(0f);
    }

    public void OnAnyEnemiesKill(GameEntity entity, float value)
    {
        Print(value);
        if (value > 0f) animation?.Play();
    }

    private void Print(float value)
    {
        // The "or" joins two types within one pattern, so the null check covers both. With any
        // other config the text is left alone. The cast drops the fraction: 3.7 prints as 3.
        if (_counter != null && _baseConfig is SCRLevelConfig or SCRArenaConfig)
            _counter.text = HudText.Number((int)value);
    }
}
