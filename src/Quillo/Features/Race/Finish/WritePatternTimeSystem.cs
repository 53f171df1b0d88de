using Quillo.Ecs;
using Quillo.Engine.Input;
using Quillo.Progress;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Controllers;
using PlayerInput = Quillo.Engine.Input.Input;

namespace Quillo.Features.Race.Finish;

/// <summary>
/// The pattern-time aid's writer: after the finish, while the tester holds P, the measured race time (per lap) is
/// kept as the time of the level's layout for the chosen car's class, and the HUD is told it was written.
/// A tester's tool: no system list of the game runs it.
/// </summary>
public sealed class WritePatternTimeSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly GlobalContext _global;
    private readonly UiContext _ui;
    private readonly IReadOnlyList<LevelPattern> _patterns;
    private readonly SCRDidovaPatternTimeConfig _times;
    private readonly Quillo.Game.QuilloGame _quillo;

    /// <param name="patterns">the race controller's layouts (its <c>patternsOpen</c>)</param>
    /// <param name="times">the pattern-time table written to; the game's own when none is given</param>
    public WritePatternTimeSystem(Contexts contexts, Quillo.Game.QuilloGame game, IReadOnlyList<LevelPattern> patterns,
        SCRDidovaPatternTimeConfig? times = null)
    {
        _quillo = game;
        _game = contexts.game;
        _global = contexts.global;
        _ui = contexts.ui;
        _patterns = patterns;
        _times = times ?? SCRDidovaPatternTimeConfig.Of(game);
    }

    public void Execute()
    {
        if (!_game.isFinishRace || !_game.hasTimeAvaragePattern || !_global.hasMissionAndSave || !PlayerInput.GetKey(Key.P))
            return;
        var config = _global.missionAndSave.config;
        if (config == null)
            return;
        var laps = config is SCRLevelConfig race ? race.laps : 1;
        var time = _game.timeAvaragePattern.time / laps;
        var carClass = SCRCars.Of(_quillo)?.GetCarClassByCarId(_quillo.Progress.ProgressData.chosenCar).Id ?? 0;
        var pattern = config.needPattern;
        var name = pattern >= 0 && pattern < _patterns.Count ? _patterns[pattern].name : string.Empty;
        _times.AddTime(config.sceneName, name, pattern, carClass, time);
        _ui.CreateEntity().isPatternWriteTimeComplete = true;
    }
}
