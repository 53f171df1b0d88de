/*
 * Fills one mission cell from the day's config and the player's saved result, and reports clicks
 * by mission index. GUISeasonGlobalTask clones the cells, calls Initialization whenever the
 * missions are shown, and assigns the callbacks that start a race or add season XP. The saved
 * mission record is kept between calls, because both click handlers clear its new flag.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>One mission of the season day: its track, its best result today, and its play button; new missions carry a badge worth a little season XP.</summary>
public sealed class GUISeasonMissionPrototypeItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public Button? _btnNew;
    public Text? _title;
    public SceneObject? _parentBestResult;
    public SceneObject? _newMissionObject;
    public Text? _bestResult;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnNew, Text? title, SceneObject? parentBestResult,
        SceneObject? newMissionObject, Text? bestResult)
    {
        _btn = btn;
        _btnNew = btnNew;
        _title = title;
        _parentBestResult = parentBestResult;
        _newMissionObject = newMissionObject;
        _bestResult = bestResult;
    }

    public Action<int>? OnPlayMission;
    public Action<int>? OnNewMission;

    /// <summary>
    /// Zero-based index of the mission in the day, passed to both callbacks; the title shows it
    /// plus one.
    /// </summary>
    private int _idItem;
    private SCRBaseLevelConfig? _config;
    /// <summary>
    /// Null until Initialization has run, which is why the click handlers check it.
    /// </summary>
    private ProgressCokies.SeasonLevelSave? _save;

    public int Id => _idItem;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void Start()
    {
        _btn?.onClick.AddListener(ClickToPlay);
        _btnNew?.onClick.AddListener(NewMissionClick);
    }

    public void Initialization(SCRBaseLevelConfig? config, int idMission)
    {
        _config = config;
        _idItem = idMission;
        _save = Game.Progress.SeasonsData.CurrentSeason.GetMission(idMission);
        // Index 0 with scene "Level_Port" gives the localized "Mission", then 1, a dot and the
        // localized "Port". Any other config type, or an empty scene name, leaves the number
        // alone.
        if (_title != null)
            _title.text = Convertors.Localize("Mission") + " " + (idMission + 1).ToString(CultureInfo.InvariantCulture)
                + (config is SCRLevelConfig level && !string.IsNullOrEmpty(level.sceneName) ? "  ·  " + Convertors.Localize(SceneTitle(level.sceneName)) : string.Empty);
        var day = SeasonDay.Current(Game);
        // Without a current day the task falls back to KillEnemy, so the saved value prints as a
        // whole number, its fraction cut off.
        var task = day?.globalTask.task ?? ETypeGlobalTask.KillEnemy;
        // A mission not raced yet today holds the day's stand-in, which reads as no result rather than as a time.
        if (_bestResult != null)
            _bestResult.text = day != null && SeasonResults.IsStandIn(day.globalTask, _save.levelPlayValue)
                ? Components.SeasonUserFinishData.NoResult
                : task == ETypeGlobalTask.TimeAttack
                    ? Convertors.ToTimeMinSecMillisec(_save.levelPlayValue)
                    : ((int)_save.levelPlayValue).ToString(CultureInfo.InvariantCulture);
        _parentBestResult?.SetActive(true);
        _newMissionObject?.SetActive(_save.newLevel);
    }

    /// <summary>The words naming the place a scene is set in.</summary>
    public static string SceneTitle(string scene) => scene.StartsWith("Level_", StringComparison.Ordinal) ? scene[6..] : scene;

    public void ClickToPlay()
    {
        // The badge is cleared whatever the callback does, even when a lack of tickets stops the
        // race. OnNewMission is not called here, so playing a new mission directly brings no badge
        // XP.
        OnPlayMission?.Invoke(_idItem);
        if (_save != null)
            _save.newLevel = false;
        _newMissionObject?.SetActive(false);
    }

    public void NewMissionClick()
    {
        // Only a mission still marked new gets through, and the flag drops before the callback, so
        // the XP is added once however often the badge is clicked.
        if (_save is not { newLevel: true })
            return;
        _save.newLevel = false;
        _newMissionObject?.SetActive(false);
        OnNewMission?.Invoke(_idItem);
    }
}
