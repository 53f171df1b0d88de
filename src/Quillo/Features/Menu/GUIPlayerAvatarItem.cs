using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Player;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>One avatar of the player window's grid: its picture, a selection frame, and marks for a season avatar and a locked one.</summary>
public sealed class GUIPlayerAvatarItem : Behaviour
{
    public Button? _btn;
    public SceneObject? _selectedItem;
    public RawImage? _img;
    public SceneObject? _effect;
    public SceneObject? _lock;
    public SceneObject? _battlePassMark;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? selectedItem, RawImage? img, SceneObject? effect, SceneObject? @lock,
        SceneObject? battlePassMark)
    {
        _btn = btn;
        _selectedItem = selectedItem;
        _img = img;
        _effect = effect;
        _lock = @lock;
        _battlePassMark = battlePassMark;
    }

    /// <summary>Raised with the avatar's id and whether it is locked when the cell is pressed.</summary>
    public Action<int, bool>? OnSelectAvatar;

    private bool _isLock;
    private bool _bound;

    public int Id { get; private set; }

    public bool IsLock
    {
        get => _isLock;
        set
        {
            _isLock = value;
            _lock?.SetActive(value);
        }
    }

    public bool SelectedAvatar
    {
        get => _selectedItem != null && _selectedItem.activeSelf;
        set => _selectedItem?.SetActive(value);
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialize(int idAvatar, bool isPremium, bool isLock, bool isAvailableInBattlePass)
    {
        if (!_bound)
        {
            _bound = true;
            _btn?.onClick.AddListener(() => OnSelectAvatar?.Invoke(Id, IsLock));
        }
        Id = idAvatar;
        IsLock = isLock;
        if (_img != null)
            _img.texture = AvatarArt.For(Quillo.Game.QuilloGame.Of(this), idAvatar);
        _effect?.SetActive(isPremium);
        _battlePassMark?.SetActive(isAvailableInBattlePass);
    }
}
