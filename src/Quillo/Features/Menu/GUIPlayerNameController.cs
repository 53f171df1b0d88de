using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Player;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The window where the player sets the name and avatar the menu, the leaderboards and the races show: a text field
/// for the name, a grid of avatars (the standard ones and the season's), a large preview, and Accept and Later. A
/// refused name leaves the stored one as it was and says why; a locked season avatar can be looked up in the battle
/// pass.
/// </summary>
public sealed class GUIPlayerNameController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public bool _moveSelectedAvatarToBeginning;
    public RawImage? _avatarPreview;
    public SceneObject? _avatarPreviewLock;
    public GUIPlayerAvatarItem? _prototype;
    public ScrollRect? _scroll;
    public InputField? _playerName;
    public GUIPlayerNameInputWarningController? _inputWarningController;
    public Button? _btnAccept;
    public Button? _btnLater;
    public Button? _btnShowInBattlePass;
    public Button? _btnBuy;
    public Text? _price;

    /// <summary>Makes a cell when the scene supplies no prototype to copy.</summary>
    public Func<GUIPlayerAvatarItem>? _itemFactory;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? avatarPreview, SceneObject? avatarPreviewLock, ScrollRect? scroll,
        InputField? playerName, GUIPlayerNameInputWarningController? inputWarningController, Button? btnAccept,
        Button? btnLater, Button? btnShowInBattlePass, Func<GUIPlayerAvatarItem>? itemFactory)
    {
        _avatarPreview = avatarPreview;
        _avatarPreviewLock = avatarPreviewLock;
        _scroll = scroll;
        _playerName = playerName;
        _inputWarningController = inputWarningController;
        _btnAccept = btnAccept;
        _btnLater = btnLater;
        _btnShowInBattlePass = btnShowInBattlePass;
        _itemFactory = itemFactory;
    }

    public List<GUIPlayerAvatarItem> _items = new();

    private Action? _onAvatarAdditionalButtonPressed;
    private int _currentAvatarId;
    private bool _isCurrentAvatarLock;
    private bool _bound;

    public override bool IsDialog => true;

    public int CurrentAvatarId => _currentAvatarId;

    public IReadOnlyList<GUIPlayerAvatarItem> Items => _items;

    private ProgressCokies.PlayerNameAndIcon Stored => Game.Progress.NotResetData.playerNameAndIcon;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnAccept?.onClick.AddListener(AcceptPlayerAvatarAndName);
        _btnLater?.onClick.AddListener(CloseWindow);
        _btnShowInBattlePass?.onClick.AddListener(ShowInBattlePass);
        _btnBuy?.onClick.AddListener(BuyAvatar);
        _inputWarningController?.Init();
    }

    /// <summary>Opens the window on the stored name and avatar.</summary>
    public void ShowWindow()
    {
        Init();
        if (_playerName != null)
            _playerName.text = Stored.Name;
        InitializationAvatars();
        ActiveWindow = true;
    }

    public void CloseWindow()
    {
        foreach (var item in _items)
            item.Active = false;
        ActiveWindow = false;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    /// <summary>
    /// Keeps the chosen avatar when it is the player's, and the typed name when it passes the word filter; a refused
    /// name keeps the window open with the reason.
    /// </summary>
    public void AcceptPlayerAvatarAndName()
    {
        if (!_isCurrentAvatarLock)
            Stored.idIcon = _currentAvatarId;
        var typed = (_playerName?.text ?? string.Empty).Trim();
        if (!CheckNicknameWithWarning(typed))
            return;
        Stored.name = typed;
        Game.Progress.Save();
        CloseWindow();
        Game.Contexts.temporary.CreateEntity().isPlayerChangeName = true;
    }

    /// <summary>Whether <paramref name="nickname"/> may be the player's name; when not, the warning says why.</summary>
    public bool CheckNicknameWithWarning(string nickname)
    {
        if (string.IsNullOrEmpty(nickname))
        {
            _inputWarningController?.ShowWarning(false, false, true);
            return false;
        }
        var filter = WordFilterController.Instance;
        var invalid = filter.DoesTextContainsIncorrectCharacters(nickname);
        // A name refused for a character is not also said to hold a forbidden word (the word check refuses any
        // character outside the alphabet too).
        var offensive = !invalid && filter.DoesTextContainsOffensiveWords(nickname);
        if (invalid || offensive)
        {
            _inputWarningController?.ShowWarning(invalid, offensive, false);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The grid: the first standard avatar, then the season avatars the player owns or can win this season, then the
    /// other standard avatars; the stored avatar chosen.
    /// </summary>
    public void InitializationAvatars()
    {
        _currentAvatarId = Stored.idIcon;
        _isCurrentAvatarLock = false;
        var config = SCRPlayerIconsConfig.Of(Game);
        var used = 0;
        if (config != null)
        {
            var current = SCRPlayerIconsConfig.Season?.CurrentSeasonId ?? 0;
            var season = config.AvailableBattlePassAvatars;
            // This season's avatars first; the order among the rest is kept.
            var ordered = new List<SCRPlayerIconsConfig.IconBattlePass>();
            ordered.AddRange(season.FindAll(a => a.season == current));
            ordered.AddRange(season.FindAll(a => a.season != current));
            var listed = 0;
            foreach (var avatar in ordered)
            {
                var owned = Game.Progress.ProgressData.GetPlayerIcons(avatar.idIcon).isOpen;
                var coming = avatar.season == current + 1 && Managers.SeasonsManager.IsSeasonAvailable
                    && !Managers.SeasonsManager.IsUpdateAvailable;
                if (!owned && !coming)
                    continue;
                var cell = Cell(used++);
                if (cell == null)
                    break;
                cell.Initialize(avatar.idIcon, true, !owned, !owned);
                cell.OnSelectAvatar = SelectBattlePassAvatar;
                cell.transform.SetSiblingIndex(++listed);
            }
            var standard = config.StandardAvatars;
            for (var i = 0; i < standard.Count; i++)
            {
                var cell = Cell(used++);
                if (cell == null)
                    break;
                cell.Initialize(standard[i].idIcon, false, false, false);
                cell.OnSelectAvatar = SelectStandardAvatar;
                cell.transform.SetSiblingIndex(i == 0 ? 0 : i + listed);
            }
        }
        for (var i = 0; i < _items.Count; i++)
            _items[i].Active = i < used;
        if (_scroll?.content is { } content)
            content.anchoredPosition = System.Numerics.Vector2.Zero;
        ShowPreview(_currentAvatarId, false);
        foreach (var item in _items)
            item.SelectedAvatar = item.Active && item.Id == _currentAvatarId;
        ResetButtons();
        if (_moveSelectedAvatarToBeginning)
            MoveSelectedAvatarToBeginning(_currentAvatarId);
    }

    private GUIPlayerAvatarItem? Cell(int index)
    {
        while (_items.Count <= index)
        {
            var made = _itemFactory?.Invoke()
                ?? (_prototype == null ? null : Instantiate(_prototype, _prototype.transform.parent!));
            if (made == null)
                return null;
            _items.Add(made);
        }
        return _items[index];
    }

    public void SelectStandardAvatar(int id, bool isLock)
    {
        Select(id, isLock);
    }

    public void SelectBattlePassAvatar(int id, bool isLock)
    {
        Select(id, isLock);
        InitShowInBattlePassButton(id, isLock);
    }

    private void Select(int id, bool isLock)
    {
        foreach (var item in _items)
            item.SelectedAvatar = item.Active && item.Id == id;
        ShowPreview(id, isLock);
        ResetButtons();
        _currentAvatarId = id;
        _isCurrentAvatarLock = isLock;
    }

    private void ShowPreview(int id, bool isLock)
    {
        if (_avatarPreview != null)
            _avatarPreview.texture = AvatarArt.For(Game, id);
        _avatarPreviewLock?.SetActive(isLock);
    }

    /// <summary>A locked season avatar can be looked up in the battle pass, once the season is open to the player.</summary>
    public void InitShowInBattlePassButton(int id, bool isLock)
    {
        if (!isLock)
            return;
        _onAvatarAdditionalButtonPressed = () =>
        {
            Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.BattlePass, true);
            Game.Contexts.temporary.ReplaceShowRewardInBattlePass(new LevelRewardPlayerIcon { idIcon = id });
            CloseWindow();
        };
        var needed = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        _btnShowInBattlePass?.gameObject.SetActive(Game.Progress.ProgressData.PlayerLvl >= needed);
    }

    public void ShowInBattlePass() => _onAvatarAdditionalButtonPressed?.Invoke();

    public void BuyAvatar() => _onAvatarAdditionalButtonPressed?.Invoke();

    public void ResetButtons()
    {
        _btnShowInBattlePass?.gameObject.SetActive(false);
        _btnBuy?.gameObject.SetActive(false);
        _onAvatarAdditionalButtonPressed = null;
    }

    public void UnlockAvatarItem(int id)
    {
        foreach (var item in _items)
            if (item.Id == id)
                item.IsLock = false;
        _avatarPreviewLock?.SetActive(false);
    }

    public void MoveSelectedAvatarToBeginning(int id)
    {
        foreach (var item in _items)
            if (item.Active && item.Id == id)
                item.transform.SetSiblingIndex(1);
    }
}
