using System.Collections;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The finish arch: hidden until the player is a tenth of a lap in, then it shows the lap count and, on the last
/// lap, the finish banner. Time-elimination season modes keep it hidden.
/// </summary>
public class FinishPrefabInfo : Behaviour, IAnyHUDLapListener, IAnyGameTaskListener, IAnyGlobalTaskListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    private const float LapInfoDelay = 5f;

    public Text? _finishText;
    public Text? _infoText;
    public SceneObject? _messagesParent;
    public SceneObject? _finishParent;
    public SceneObject? _finishDisableObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? messagesParent, SceneObject? finishParent, SceneObject? finishDisableObject)
    {
        _messagesParent = messagesParent;
        _finishParent = finishParent;
        _finishDisableObject = finishDisableObject;
    }

    public bool _disableFinishUpdate;
    /// <summary>Boards in the world that show a lap number, by the number they show (a stand-in for the info text).</summary>
    public List<SceneObject?> _lapNumbers = new();
    private int _maxLap;
    private bool _isElimination;

    public int MaxLap => _maxLap;

    protected override void Start() => Initialize();

    private void Initialize()
    {
        var contexts = Game.Contexts;
        var global = contexts.global;
        if (!global.hasMissionAndSave || global.missionAndSave.config is not SCRLevelConfig level)
        {
            _finishDisableObject?.SetActive(false);
            return;
        }
        gameObject.SetActive(false);
        _maxLap = level.laps;
        if (_maxLap > 1)
        {
            contexts.ui.CreateEntity().AddAnyHUDLapListener(this);
            _finishParent?.SetActive(false);
            _messagesParent?.SetActive(true);
        }
        else
        {
            _finishParent?.SetActive(true);
            _messagesParent?.SetActive(false);
        }
        _finishDisableObject?.SetActive(true);
        if (global.hasGameSeason)
            contexts.game.CreateEntity().AddAnyGlobalTaskListener(this);
        else
            contexts.game.CreateEntity().AddAnyGameTaskListener(this);
        contexts.game.ReplaceFinishActivator(this);
        // It comes up mid-race, its lap boards one by one: what they draw goes to the device while the race loads.
        Quillo.Engine.Rendering.RenderModule.MakeReady(gameObject);
    }

    public void OnAnyHUDLap(UiEntity entity, int value)
    {
        if (_disableFinishUpdate)
            return;
        if (gameObject.activeSelf)
            UpdateLapInfoWithDelay(value, LapInfoDelay);
        else
            UpdateLapInfo(value);
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask)
    {
        if (globalTask?.task != ETypeGlobalTask.TimeElimination)
            return;
        gameObject.SetActive(false);
        _isElimination = true;
    }

    public void OnAnyGameTask(GameEntity entity, List<ETypeTask>? allGameTask)
    {
        if (_disableFinishUpdate)
            gameObject.SetActive(false);
    }

    public void Activate()
    {
        if (!_isElimination && !_disableFinishUpdate)
            gameObject.SetActive(true);
    }

    public void UpdateLapInfoWithDelay(int lap, float delay) => StartCoroutine(LapInfoLater(lap, delay));

    private IEnumerator LapInfoLater(int lap, float delay)
    {
        yield return Yields.Seconds(delay);
        UpdateLapInfo(lap);
    }

    private void UpdateLapInfo(int lap)
    {
        if (_infoText != null)
            _infoText.text = string.Format(" {0}", lap + 1);
        for (var i = 0; i < _lapNumbers.Count; i++)
            _lapNumbers[i]?.SetActive(i == lap + 1);
        _messagesParent?.SetActive(lap != _maxLap);
        _finishParent?.SetActive(lap == _maxLap);
    }
}
