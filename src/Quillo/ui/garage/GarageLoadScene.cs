using System.Collections;
using Quillo.Core;
using Quillo.Core.Scenes;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// Starts the race of the selected mission from the garage: the start button shows only when a mission is chosen,
/// the panels stop taking input, and after a short wait the mission's scene is asked for with the race preloader.
/// </summary>
public sealed class GarageLoadScene : Behaviour
{
    public Button? _btnStart;
    public List<CanvasGroup?> _alphaStartObject = new();
    public List<SceneObject?> _enableStartObject = new();
    public float _timeToLoad = 0.5f;

    private bool _starting;

    protected override void Start()
    {
        _btnStart?.onClick.AddListener(LoadGamePlayLevel);
        ActiveFunctions();
    }

    protected override void OnEnable() => ActiveFunctions();

    /// <summary>Shows the start button exactly while a mission waits to be played.</summary>
    public void ActiveFunctions() => _btnStart?.gameObject.SetActive(Contexts.sharedInstance.global.hasMissionAndSave);

    public void LoadGamePlayLevel()
    {
        var global = Contexts.sharedInstance.global;
        if (_starting || !global.hasMissionAndSave)
            return;
        if (global.hasSuperLevel)
        {
            // A season-event day costs a ticket; without one it does not start.
            if (!ProgressCokies.IsOpen || ProgressCokies.SeasonEvents.eventTicket <= 0)
                return;
            ProgressCokies.SeasonEvents.eventTicket--;
        }
        StartStarAnimation();
    }

    public void StartStarAnimation()
    {
        _starting = true;
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        foreach (var item in _enableStartObject)
            item?.SetActive(true);
        foreach (var group in _alphaStartObject)
            if (group != null)
                group.interactable = false;
        yield return new WaitForSeconds(_timeToLoad);
        var global = Contexts.sharedInstance.global;
        var scene = global.hasMissionAndSave ? global.missionAndSave.config?.sceneName : null;
        if (string.IsNullOrEmpty(scene))
        {
            _starting = false;
            yield break;
        }
        global.ReplaceSceneLoad(scene, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Race, false, global.hasSuperLevel ? 5f : 0f);
    }
}
