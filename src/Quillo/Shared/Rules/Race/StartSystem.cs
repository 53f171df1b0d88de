using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Shared.Rules.Race;

/// <summary>
/// Opens a race: fresh counters and task list, the state <c>Start</c> (the clock stands until the countdown),
/// the scene's stray lights cleared, and the career event marked as played today.
/// </summary>
public sealed class StartSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    public const string DirectionLightTag = "DirectionLight";

    /// <summary>Lights handled between two frames of the clean-up.</summary>
    public const int LightsPerFrame = 20;

    private readonly Contexts _contexts;
    private readonly List<SCRBaseLevelConfig.LevelTaskItem> _tasks;
    private readonly Behaviour? _routineHost;

    /// <param name="routineHost">Runs the light clean-up; the game controller when not given.</param>
    public StartSystem(Contexts contexts, QuilloGame game, List<SCRBaseLevelConfig.LevelTaskItem>? tasks, Behaviour? routineHost = null)
    {
        _game = game;
        _contexts = contexts;
        _tasks = tasks ?? new List<SCRBaseLevelConfig.LevelTaskItem>();
        _routineHost = routineHost;
    }

    public void Initialize()
    {
        var game = _contexts.game;
        game.CreateEntity().AddCollectedCoins(0, 0, 0f);
        game.ReplaceEnemiesKill(0f);
        game.ReplaceCollectedRamKill(0f);
        game.ReplaceCrashObstacle(0f);
        game.ReplaceTimer(0f);
        game.ReplacePlayerPosition(0, 0f);
        game.ReplaceTypeCameraRendering(0f, TypeCameraRenderingComponent.ETypeRender.standart);

        var types = new List<ETypeTask>(_tasks.Count);
        foreach (var item in _tasks)
            types.Add(item.task);
        game.ReplaceGameTask(types);

        game.ReplaceKillBoss(0f);
        game.ReplaceTaskHasFinished(0f);
        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Start, GameStateComponent.eGameState.Start);

        (_routineHost ?? GameController.Instance).StartCoroutine(CleanLights());
        MarkCareerEventPlayed();
    }

    /// <summary>
    /// Keeps the scene's directional light on and removes every other light, a few per frame so that a scene with
    /// many lights does not stall its first frames.
    /// </summary>
    public static IEnumerator CleanLights()
    {
        yield return null;
        yield return null;
        Light[] lights;
        try
        {
            lights = EngineObject.FindObjectsOfType<Light>(includeInactive: true);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            yield break;
        }
        for (var i = 0; i < lights.Length; i++)
        {
            if (i % LightsPerFrame == 0)
                yield return null;
            var light = lights[i];
            if (!EngineObject.IsAlive(light))
                continue;
            if (light.gameObject.CompareTag(DirectionLightTag))
                light.gameObject.SetActive(true);
            else
                EngineObject.Destroy(light.gameObject);
        }
    }

    private void MarkCareerEventPlayed()
    {
        var global = _contexts.global;
        if (!global.hasCareerEvent || !_game.Progress.IsOpen)
            return;
        var record = _game.Progress.ChapterEventsData.GetEvent(global.careerEvent.idEvents);
        record.playToday = true;
        if (record.isStarted)
            return;
        record.isStarted = true;
        record.timeStartEvent = Time.clock.Now;
    }
}
