using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Shared;
using Quillo.Game;

namespace Quillo.Features.Search;

/// <summary>
/// The lobby before a season race: the player's place fills first, then rivals join one by one after short waits,
/// some leave again, and once the lobby is full the rivals are handed to the race, which starts. Full is the race's
/// own count (its rivals and the player), whatever the season race data holds, so the lobby never waits for a place
/// the race does not have; with nobody left to join (rival data short or missing) the race starts with those who
/// came. Back does nothing while it runs; Cancel leaves it without racing.
/// </summary>
public sealed class GUIPlayerSearchWindow : GUIModalWindow, IAnyPlayerSearchWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    private GUIPlayerDataItem? _prototype;
    private Func<GUIPlayerDataItem>? _itemFactory;
    public Text? _playerCounterTxt { get; private set; }
    private SceneObject? _playerCounterGo;
    public Text? _loadingTxt { get; private set; }
    private SceneObject? _loadingGo;
    public Button? _btnCancel { get; private set; }

    /// <summary>Hands the window the players' counter, the first slot and the maker of more, the status line and Cancel.</summary>
    public void Setup(Text playerCounterTxt, GUIPlayerDataItem prototype, Func<GUIPlayerDataItem> itemFactory, Text loadingTxt, Button btnCancel)
    {
        _playerCounterTxt = playerCounterTxt ?? throw new ArgumentNullException(nameof(playerCounterTxt));
        _prototype = prototype ?? throw new ArgumentNullException(nameof(prototype));
        _itemFactory = itemFactory ?? throw new ArgumentNullException(nameof(itemFactory));
        _loadingTxt = loadingTxt ?? throw new ArgumentNullException(nameof(loadingTxt));
        _btnCancel = btnCancel ?? throw new ArgumentNullException(nameof(btnCancel));
        _playerCounterGo = playerCounterTxt.gameObject;
        _loadingGo = loadingTxt.gameObject;
    }
    public Button? _btnSkip;

    /// <summary>A player of the lobby: a rival the race will meet, numbered from 1 in the order they were made.</summary>
    public sealed class Rival
    {
        public bool IsConnected;
        public float TimeInLobby;
        public int Id;
        public ListOfRivalsComponent.Rival Data = new(string.Empty, 0, 0, 0, 0, false);
    }

    private readonly List<GUIPlayerDataItem> _items = new();
    private readonly List<Rival> _rivals = new();
    private Action? _startRaceAction;
    private ETypeGlobalTask _task;
    private int _playerCounter;
    private int _numberOfPlayers;
    private int _numberOfAllPseudoPlayers;
    private int _numberOfPossibleDisconnects;
    private float _chanceOfDisconnect;
    private float _chanceOfInstantConnection;
    private RangeFloat _searchDelay = new();
    private RangeFloat _connectionDelay = new();
    private float _launchRaceDelay;
    private Routine? _disconnect;
    private Action<InputAction.CallbackContext>? _close;
    private bool _bound;
    private bool _skipped;

    /// <summary>Logged when the lobby starts its race short of players, with the count.</summary>
    public const string NobodyLeftWarning = "The season lobby has no more rivals to join; the race starts with ";

    public override bool IsDialog => true;

    public override bool HandlesOwnClose => true;

    public IReadOnlyList<GUIPlayerDataItem> Items => _items;

    public IReadOnlyList<Rival> Rivals => _rivals;

    public int PlayerCounter => _playerCounter;

    /// <summary>The lobby starts the race once this many players are in it: the season race's rivals and the player.</summary>
    public int LobbySize => _numberOfPlayers;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        if (_prototype != null)
            _items.Add(_prototype);
        _btnCancel?.onClick.AddListener(Quit);
        _btnSkip?.onClick.AddListener(SkipSearching);
    }

    public void OnAnyPlayerSearchWindow(UiEntity entity, Action? action) => InitializeWindow(action);

    public void InitializeWindow(Action? startRaceAction)
    {
        Init();
        _startRaceAction = startRaceAction;
        _task = SeasonDay.Current(Game)?.globalTask.task ?? ETypeGlobalTask.KillEnemy;
        var settings = SCRSeasonPlayerSearchSettings.Of(Game) ?? new SCRSeasonPlayerSearchSettings();
        var enemies = (int)(SCRSeasonRaceSettings.Of(Game)?.numberEnemiesOnLevel ?? 0u);
        _numberOfPlayers = enemies + 1;
        _numberOfAllPseudoPlayers = enemies + settings.maxNumberOfDisconnets;
        _numberOfPossibleDisconnects = settings.maxNumberOfDisconnets;
        _chanceOfDisconnect = settings.chanceOfDisconnect;
        _chanceOfInstantConnection = settings.chanceOfInstantConnection;
        _searchDelay = settings.searchDelay;
        _connectionDelay = settings.connectionDelay;
        _launchRaceDelay = settings.launchRaceDelay;
        _skipped = false;
        _rivals.Clear();
        _playerCounter = 0;
        ShowCounter();
        _playerCounterGo?.SetActive(true);
        if (_loadingTxt != null)
            _loadingTxt.text = Convertors.Localize("MULT_Finding_Players");
        _loadingGo?.SetActive(false);
        _btnCancel?.gameObject.SetActive(false);
        _btnSkip?.gameObject.SetActive(false);
        for (var i = 0; i < _numberOfPlayers; i++)
        {
            while (_items.Count <= i && _itemFactory != null)
                _items.Add(_itemFactory());
            if (i >= _items.Count)
                break;
            _items[i].ResetItem();
            _items[i].gameObject.SetActive(true);
        }
        for (var i = _numberOfPlayers; i < _items.Count; i++)
            _items[i].gameObject.SetActive(false);
        ActiveWindow = true;
        StopAllCoroutines();
        _disconnect = null;
        if (isActiveAndEnabled)
            StartCoroutine(WaitingOtherPlayers());
    }

    private void ShowCounter()
    {
        if (_playerCounterTxt != null)
            _playerCounterTxt.text = _playerCounter.ToString(CultureInfo.InvariantCulture) + "/" + _numberOfPlayers.ToString(CultureInfo.InvariantCulture);
    }

    // Back does nothing while the lobby runs: the handler puts itself back on the stack.
    public override void OnBackClick() => InputBackManager.RegisterBackClickAction(BackHandler);

    // Escape and the pad's back are also the back button: the press first meets the lobby's own back handler, which
    // puts itself back, and only then is Cancel clicked. Clicking it at once would take the handler off the stack
    // before the press reached it, and the same press would go on to the screen under the lobby.
    public override void OnFocused() => Controls.Ui["Close"].performed += _close ??= _ =>
    {
        if (_btnCancel != null && _btnCancel.gameObject.activeInHierarchy && isActiveAndEnabled)
            StartCoroutine(ClickCancelAfterBack());
    };

    private IEnumerator ClickCancelAfterBack()
    {
        yield return null;
        if (_btnCancel != null && _btnCancel.gameObject.activeInHierarchy)
            Helper.SimulateClick(RectTransform.Of(_btnCancel.gameObject));
    }

    public override void OnUnFocused()
    {
        if (_close != null)
            Controls.Ui["Close"].performed -= _close;
    }

    public void AddPlayer(int playerId, int playerIconId, string playerName)
    {
        foreach (var item in _items)
        {
            if (!item.gameObject.activeSelf || !item.IsItemFree)
                continue;
            item.SetItem(playerId, playerIconId, playerName);
            _playerCounter++;
            ShowCounter();
            return;
        }
        Debug.LogError("Unable to add player!");
    }

    public void RemovePlayer(int playerId)
    {
        foreach (var item in _items)
        {
            if (item.IsItemFree || item.PlayerId != playerId)
                continue;
            item.ResetItem();
            _playerCounter--;
            ShowCounter();
            return;
        }
        Debug.LogError("Unable to remove player!");
    }

    /// <summary>Leaves the lobby without racing.</summary>
    public void Quit()
    {
        StopAllCoroutines();
        _disconnect = null;
        _loadingGo?.SetActive(false);
        _btnCancel?.gameObject.SetActive(false);
        ActiveWindow = false;
    }

    /// <summary>Every wait still to come is skipped: the lobby fills on the next frames.</summary>
    public void SkipSearching()
    {
        _skipped = true;
        _searchDelay = new RangeFloat(0f, 0f, RangeFloat.BordersSettings.AllBordersIncluding);
        _connectionDelay = new RangeFloat(0f, 0f, RangeFloat.BordersSettings.AllBordersIncluding);
        _launchRaceDelay = 0f;
    }

    private IEnumerator Wait(float seconds, bool inclusive)
    {
        var elapsed = 0f;
        while (!_skipped && (inclusive ? elapsed <= seconds : elapsed < seconds))
        {
            yield return null;
            elapsed += Time.deltaTime;
        }
    }

    private IEnumerator WaitingOtherPlayers()
    {
        var me = Game.Progress.NotResetData.playerNameAndIcon;
        AddPlayer(0, me.idIcon, me.Name);
        yield return Wait(0.15f, false);
        _btnCancel?.gameObject.SetActive(true);
        _loadingGo?.SetActive(true);
        yield return Wait(_searchDelay.GetRandomValue(), false);
        GenerateRivals();
        _disconnect = StartCoroutine(DisconnectPlayer());
        while (_playerCounter < _numberOfPlayers)
        {
            var delay = _connectionDelay.GetRandomValue();
            if (_playerCounter >= 2 && TryYourLuck.TrueOrNotTrue(_chanceOfInstantConnection))
                delay = 0f;
            yield return Wait(delay, true);
            var next = _rivals.Find(r => !r.IsConnected);
            // Nobody left to join: waiting would leave the player on Cancel for good, so the race starts with those here.
            if (next == null)
            {
                Debug.LogWarning(NobodyLeftWarning + _playerCounter.ToString(CultureInfo.InvariantCulture) + "/"
                                 + _numberOfPlayers.ToString(CultureInfo.InvariantCulture));
                break;
            }
            AddPlayer(next.Id, next.Data.iconId, next.Data.name);
            next.IsConnected = true;
        }
        if (_disconnect != null)
            StopCoroutine(_disconnect);
        _disconnect = null;
        _btnCancel?.gameObject.SetActive(false);
        _btnSkip?.gameObject.SetActive(false);
        yield return Wait(0.5f, true);
        _playerCounterGo?.SetActive(false);
        if (_loadingTxt != null)
            _loadingTxt.text = Convertors.Localize("LOADING...");
        yield return Wait(_launchRaceDelay, true);
        SaveRivals(_rivals.FindAll(r => r.IsConnected));
        var start = _startRaceAction;
        ActiveWindow = false;
        start?.Invoke();
    }

    private IEnumerator DisconnectPlayer()
    {
        while (true)
        {
            var elapsed = 0f;
            while (elapsed < 1f)
            {
                yield return null;
                elapsed += Time.deltaTime;
                foreach (var rival in _rivals)
                    if (rival.IsConnected)
                        rival.TimeInLobby += Time.deltaTime;
            }
            if (TryYourLuck.TrueOrNotTrue(_chanceOfDisconnect) && _numberOfPossibleDisconnects > 0)
                Disconnect();
            yield return null;
        }
    }

    /// <summary>A rival that has been in the lobby a second or more leaves, while someone is still waiting to join.</summary>
    public void Disconnect()
    {
        var candidates = _rivals.FindAll(r => r.IsConnected && r.TimeInLobby >= 1f);
        if (candidates.Count == 0 || !_rivals.Exists(r => !r.IsConnected))
            return;
        var leaving = candidates[TryYourLuck.Range(0, candidates.Count)];
        _rivals.Remove(leaving);
        RemovePlayer(leaving.Id);
        _numberOfPossibleDisconnects--;
    }

    /// <summary>The lobby's rivals: cars and levels for the player's level and the day's task, names and avatars.</summary>
    public void GenerateRivals()
    {
        _rivals.Clear();
        var drawn = DrawRivals(Game, _task, _numberOfAllPseudoPlayers);
        for (var i = 0; i < drawn.Count; i++)
            _rivals.Add(new Rival { Id = i + 1, Data = drawn[i] });
    }

    /// <summary>
    /// <paramref name="count"/> rivals drawn as the lobby draws those who may join it: cars and levels for
    /// <paramref name="game"/>'s player level and <paramref name="task"/>, names and avatars (fewer when the
    /// generation table holds fewer).
    /// </summary>
    public static List<ListOfRivalsComponent.Rival> DrawRivals(QuilloGame game, ETypeGlobalTask task, int count)
    {
        var level = game.Progress.IsOpen ? game.Progress.ProgressData.PlayerLvl : 1;
        var enemies = SCRSeasonEnemiesGenerationSettingsMain.Of(game)?.GetEnemyGenerationSettings(level, task, count)
            ?? new List<SCRSeasonEnemiesGenerationSettings.EnemyGenerationSettings>();
        var names = NickNamesController.GenerateNickNames(count, new[]
        {
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.DefaultNickName, TryYourLuck.Range(0, 3), 75),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithUnderlines, TryYourLuck.Range(0, 3), 50),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithCountry, TryYourLuck.Range(0, 3), 50),
            new NickNamesGenerationSettings(NickNamesGenerationSettings.GenerationSettings.WithYearOfBirth, TryYourLuck.Range(0, 3), 50),
        });
        var pool = SeasonLevelGenerationSystem.AvatarPool(game);
        var rivals = new List<ListOfRivalsComponent.Rival>();
        for (var i = 0; i < count && i < enemies.Count; i++)
        {
            var name = i < names.Count ? names[i] : "Racer " + (i + 1).ToString(CultureInfo.InvariantCulture);
            var icon = name.Contains("Player_", StringComparison.Ordinal) || pool.Count == 0 ? 0 : pool[TryYourLuck.Range(0, pool.Count)];
            var enemy = enemies[i];
            rivals.Add(new ListOfRivalsComponent.Rival(name, icon, enemy.carId, enemy.carLevel, enemy.ultimateLevel, enemy.hasPremiumBattlePass));
        }
        return rivals;
    }

    /// <summary>Hands the lobby's rivals to the race, in the order they are listed.</summary>
    public void SaveRivals(List<Rival> rivals)
    {
        var list = new List<ListOfRivalsComponent.Rival>(rivals.Count);
        foreach (var rival in rivals)
            list.Add(rival.Data);
        Game.Contexts.global.ReplaceListOfRivals(list);
    }
}
