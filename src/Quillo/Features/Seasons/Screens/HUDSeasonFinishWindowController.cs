using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The season race's finish table: every racer with place, avatar, name and the day's result, sorted by the day's
/// rule under a headline by the player's place; racers who finish later are filled in as they come. Next shows
/// the best-result panel, whose exit returns to the season.
/// </summary>
public sealed class HUDSeasonFinishWindowController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string WindowKey = "Finish_multiplayer";

    /// <summary>The text key of the kills column's title.</summary>
    public const string KillsKey = "Kills";

    /// <summary>Seconds of real time the player's car stands on the podium, in the clear, before the table covers it.</summary>
    public const float PodiumSeconds = 2.5f;

    public Button? _btnNext;
    public Button? _btnExit;
    public SceneObject? _windowObject;
    public SceneObject? _finishPanelResultObject;
    public SceneObject? _winParents;
    public SceneObject? _excellentGo;
    public SceneObject? _wellDoneGo;
    public SceneObject? _notBadGo;
    public SceneObject? _completed;
    public SceneObject? _eliminationGo;
    public HUDSeasonFinishWindowItemPrototype? _prototype;
    public HUDSeasonFinishWindowBestResult? _bestFinishResult;
    public List<FinishLocalizationTotalTask> _localizationItems = new();
    public Text? _totalTaskLocalization;
    /// <summary>The title of the rows' kills column, which steps aside on a day whose result is the kills.</summary>
    public SceneObject? _killsColumnTitle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnNext, Button? btnExit, SceneObject? windowObject, SceneObject? finishPanelResultObject,
        SceneObject? winParents, SceneObject? excellentGo, SceneObject? wellDoneGo, SceneObject? notBadGo,
        SceneObject? completed, SceneObject? eliminationGo, HUDSeasonFinishWindowItemPrototype? prototype,
        HUDSeasonFinishWindowBestResult? bestFinishResult, Text? totalTaskLocalization, SceneObject? killsColumnTitle)
    {
        _btnNext = btnNext;
        _btnExit = btnExit;
        _windowObject = windowObject;
        _finishPanelResultObject = finishPanelResultObject;
        _winParents = winParents;
        _excellentGo = excellentGo;
        _wellDoneGo = wellDoneGo;
        _notBadGo = notBadGo;
        _completed = completed;
        _eliminationGo = eliminationGo;
        _prototype = prototype;
        _bestFinishResult = bestFinishResult;
        _totalTaskLocalization = totalTaskLocalization;
        _killsColumnTitle = killsColumnTitle;
    }

    /// <summary>Called when the window starts, so the race can hand it the rows.</summary>
    public event Action? OnStartInvoke;

    private HUDSeasonFinishWindowBestResult.SeasonFinishResult? _finishBestResult;
    private readonly List<HUDSeasonFinishWindowItemPrototype> _items = new();

    public IReadOnlyList<HUDSeasonFinishWindowItemPrototype> Items => _items;

    protected override void Start()
    {
        _btnNext?.onClick.AddListener(ShowBestResultWindow);
        _btnExit?.onClick.AddListener(ExitToSeason);
        Game.Contexts.ui.CreateEntity().AddSeasonFinishWindow(this);
        OnStartInvoke?.Invoke();
    }

    public void Initialization(List<SeasonUserFinishData> userFinishData, HUDSeasonFinishWindowBestResult.SeasonFinishResult bestResult, ETypeGlobalTask globalTask)
    {
        var title = _localizationItems.Find(item => item.task == globalTask);
        // The podium first: the table comes up over it a moment later, filled already.
        if (_windowObject != null)
            StartCoroutine(ShowAfterThePodium(_windowObject));
        _finishBestResult = bestResult;
        if (_totalTaskLocalization != null && title != null)
            _totalTaskLocalization.text = Convertors.Localize(title.key);
        // On a kill day the result column already counts the kills: a second kills column would repeat it.
        var killsColumn = title?.key != KillsKey;
        _killsColumnTitle?.SetActive(killsColumn);
        for (var i = 0; i < userFinishData.Count; i++)
        {
            var row = Row(i);
            row.Active = true;
            row.Initialization(userFinishData[i]);
            row._countKill?.gameObject.SetActive(killsColumn);
        }
        var task = SeasonDay.Current(Game)?.globalTask.task ?? globalTask;
        Sort(task);
        Headline(task);
        Renumber();
    }

    private static System.Collections.IEnumerator ShowAfterThePodium(SceneObject window)
    {
        yield return new Quillo.Engine.Routines.WaitForSecondsRealtime(PodiumSeconds);
        window.SetActive(true);
    }

    public void AddAfterInitialization(List<SeasonUserFinishData> userFinishAfterPlayers)
    {
        foreach (var entry in userFinishAfterPlayers)
        {
            // A rival may go by the name the player chose: the player's own row is not the rival's to fill.
            var row = _items.Find(item => item.UserName == entry.userName && (item.FinishData?.isPlayer ?? false) == entry.isPlayer);
            if (row == null)
                continue;
            row.Active = true;
            row.Initialization(entry);
        }
        Sort(SeasonDay.Current(Game)?.globalTask.task ?? ETypeGlobalTask.KillEnemy);
        Renumber();
    }

    public void ShowBestResultWindow()
    {
        _btnNext?.gameObject.SetActive(false);
        _finishPanelResultObject?.SetActive(false);
        _bestFinishResult?.Initialization(_finishBestResult);
    }

    /// <summary>Back to the season's missions, which the menu opens on its own after a season race.</summary>
    public void ExitToSeason()
    {
        FindObjectOfType<Quillo.Shared.Core.Controllers.BaseController>()?.DisableAllSystem();
        Game.Contexts.global.ReplaceCrossmenuLoadSeason(true);
        GameController.SceneLoader(Quillo.Game.Scenes.GameScenes.Crossmenu, PreloaderGUI.eTypeLoad.Window, 0f);
    }

    private HUDSeasonFinishWindowItemPrototype Row(int index)
    {
        if (index < _items.Count)
            return _items[index];
        var row = Instantiate(_prototype!, _prototype!.transform.parent);
        _items.Add(row);
        return row;
    }

    private void Sort(ETypeGlobalTask task)
    {
        if (SeasonFinishSort.Comparer(SeasonFinishSort.For(task)) is not { } comparer)
            return;
        _items.Sort((a, b) => a.FinishData == null || b.FinishData == null ? 0 : comparer(a.FinishData, b.FinishData));
    }

    private void Headline(ETypeGlobalTask task)
    {
        var player = _items.Find(item => item.Active && item.FinishData is { isPlayer: true });
        var place = player?.Place ?? -1;
        switch (task)
        {
            case ETypeGlobalTask.TimeAttack:
                _excellentGo?.SetActive(place == 1);
                _wellDoneGo?.SetActive(place is >= 2 and <= 5);
                _notBadGo?.SetActive(place > 5);
                _completed?.SetActive(false);
                break;
            case ETypeGlobalTask.TimeElimination:
            case ETypeGlobalTask.CheckPoint:
                _winParents?.SetActive(place == 1);
                _eliminationGo?.SetActive(place != 1);
                break;
        }
    }

    private void Renumber()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var row = _items[i];
            if (row.Place > 0)
                row.ChangePlace(i + 1);
            row.transform.SetSiblingIndex(i + 1);
        }
    }

    /// <summary>The title of the result column for one task.</summary>
    public sealed class FinishLocalizationTotalTask
    {
        public ETypeGlobalTask task;
        public string key = string.Empty;
    }
}
