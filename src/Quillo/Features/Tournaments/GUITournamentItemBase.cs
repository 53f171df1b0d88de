using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// One card of a tournament list: a play button, a card-wide button, a claim button for the finished tournament's
/// box, its progress and XP, a reset timer, and the lock laid over it while the player cannot enter. Presses are
/// handed to the list through <see cref="OnClickTournament"/> and <see cref="OnClickReward"/> with the card's id.
/// </summary>
public class GUITournamentItemBase : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _selectTournament { get; private set; }
    public Button? _selectGlobalButton { get; private set; }
    public Button? _lockClickToButton { get; private set; }
    public Button? _btnReward { get; private set; }
    public Image? _progressPbr { get; private set; }
    public Text? _progressText { get; private set; }
    public Text? _xpReward { get; private set; }
    public CanvasGroup? _boxCanvas { get; private set; }
    public RawImage? _boxRewardType { get; private set; }
    public Text? _timer { get; protected set; }
    public SceneObject? _timeParent { get; protected set; }
    public GUITournamentLocked? _lockedTournament { get; private set; }
    public Text? _title { get; private set; }

    /// <summary>Keeps the parts every card has; a card's own Setup hands them over with its own.</summary>
    protected void SetupCard(TournamentCardParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _selectGlobalButton = parts.SelectGlobalButton ?? throw new ArgumentException("no press over the card", nameof(parts));
        _title = parts.Title ?? throw new ArgumentException("no title", nameof(parts));
        _boxRewardType = parts.BoxRewardType ?? throw new ArgumentException("no box picture", nameof(parts));
        _boxCanvas = parts.BoxCanvas ?? throw new ArgumentException("no box fade", nameof(parts));
        _progressPbr = parts.ProgressPbr ?? throw new ArgumentException("no progress bar", nameof(parts));
        _progressText = parts.ProgressText ?? throw new ArgumentException("no progress text", nameof(parts));
        _xpReward = parts.XpReward ?? throw new ArgumentException("no XP text", nameof(parts));
        _selectTournament = parts.SelectTournament ?? throw new ArgumentException("no Play button", nameof(parts));
        _btnReward = parts.BtnReward ?? throw new ArgumentException("no reward button", nameof(parts));
        _lockedTournament = parts.LockedTournament ?? throw new ArgumentException("no lock", nameof(parts));
        _lockClickToButton = parts.LockClickToButton ?? throw new ArgumentException("no lock button", nameof(parts));
    }

    protected int _id;
    private bool _bound;
    private bool _boxCompleteReward;
    private bool _interactebleReward;
    private bool _disableAllElements;
    private bool _activeResetTimer;
    private bool _activeMarker;

    public Action<int>? OnClickTournament;
    public Action<int>? OnClickReward;

    public int Id => _id;

    protected override void Awake() => Bind();

    // Bound once, on waking or at the first initialisation, whichever comes first.
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _selectGlobalButton?.onClick.AddListener(SelectTournament);
        if (_selectTournament != null && _selectTournament != _selectGlobalButton)
            _selectTournament.onClick.AddListener(SelectTournament);
        _btnReward?.onClick.AddListener(SelectReward);
        _lockClickToButton?.onClick.AddListener(ClickToLockItem);
    }

    public void SelectTournament() => OnClickTournament?.Invoke(_id);

    /// <summary>The card's own button for a keyboard or pad player: its waiting reward's, else its play button; null when neither can be pressed.</summary>
    public Button? MainButton => Pressable(_btnReward) ?? Pressable(_selectTournament);

    internal static Button? Pressable(Button? button) =>
        button != null && button.IsInteractable() && button.gameObject.activeInHierarchy ? button : null;

    public void SelectReward() => OnClickReward?.Invoke(_id);

    public virtual void ClickToLockItem() { }

    public virtual void Initialization(int id)
    {
        Bind();
        _id = id;
        CheckLockedTournament();
    }

    public virtual bool BoxCompleteReward => _boxCompleteReward;

    public virtual bool InteractebleReward
    {
        get => _interactebleReward;
        set => _interactebleReward = value;
    }

    /// <summary>The share of the tournament done, 0 to 1.</summary>
    public virtual float Progress => 0f;

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public virtual void ChangeXp(int xp)
    {
        if (_xpReward != null)
            _xpReward.text = xp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Open for a player who owns a car of the class with this card's index.</summary>
    public virtual void CheckLockedTournament()
    {
        var open = Game.Progress.IsOpen && Game.Progress.CarsData.HasOpenClassCar(_id);
        ShowLock(open);
    }

    protected void ShowLock(bool open)
    {
        if (_lockedTournament != null)
        {
            _lockedTournament.Active = !open;
            if (!open)
                _lockedTournament.Initialization(_id);
            // A locked card's progress means nothing; a lock that names its class takes that row for its words.
            if (_lockedTournament._namesCarClass)
            {
                _progressPbr?.transform.parent?.gameObject.SetActive(open);
                _progressText?.gameObject.SetActive(open);
            }
        }
        _timeParent?.SetActive(open);
        if (_selectTournament != null)
            _selectTournament.interactable = open;
        // A locked card answers only through its lock, which explains why.
        if (_selectGlobalButton != null)
            _selectGlobalButton.interactable = open;
    }

    public virtual bool DisableAllElements
    {
        get => _disableAllElements;
        set => _disableAllElements = value;
    }

    public virtual bool ActiveResetTimer
    {
        get => _activeResetTimer;
        set => _activeResetTimer = value;
    }

    public virtual bool OpenTournament => false;

    public virtual bool TournamentComplete => false;

    public virtual bool ActiveMarker
    {
        get => _activeMarker;
        set => _activeMarker = value;
    }

    public bool ActiveButtonReward
    {
        get => _btnReward != null && _btnReward.gameObject.activeSelf;
        set => _btnReward?.gameObject.SetActive(value);
    }

    public bool ActiveButtonNext
    {
        get => _selectTournament != null && _selectTournament.gameObject.activeSelf;
        set => _selectTournament?.gameObject.SetActive(value);
    }

    /// <summary>Shows the progress as "{0}%" of the truncated percentage and as the bar's fill.</summary>
    protected void ShowProgress(float progress)
    {
        if (_progressText != null)
            _progressText.text = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (_progressPbr != null)
            _progressPbr.fillAmount = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>The box's picture, shown at once.</summary>
    protected void ShowBox(int typeBox)
    {
        if (_boxRewardType != null)
            _boxRewardType.texture = TournamentArt.Box(typeBox);
    }

    /// <summary>A press on the card where it stands, explained by the menu's help bubble.</summary>
    protected void LockHint(Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp hint, int item1)
    {
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, hint, item1, 0);
    }

    /// <summary>Hides or shows what the card shows, making its box ready to take or not.</summary>
    protected void ShowBoxReady(bool ready)
    {
        _boxCompleteReward = ready;
        if (_btnReward != null)
        {
            _btnReward.gameObject.SetActive(ready);
            _btnReward.interactable = ready;
        }
        if (_boxCanvas != null)
            _boxCanvas.blocksRaycasts = ready;
    }
}

/// <summary>
/// The parts every tournament card has: the press over the whole card and its title, the box's picture and its fade,
/// the progress bar and its words, the XP, the Play and reward buttons, and the lock with its button.
/// </summary>
public sealed record TournamentCardParts(Button SelectGlobalButton, Text Title, RawImage BoxRewardType, CanvasGroup BoxCanvas,
    Image ProgressPbr, Text ProgressText, Text XpReward, Button SelectTournament, Button BtnReward,
    GUITournamentLocked LockedTournament, Button LockClickToButton);
