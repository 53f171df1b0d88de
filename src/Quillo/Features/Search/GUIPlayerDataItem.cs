/*
 * Shows one lobby slot and remembers who holds it. Setup hands over the parts, then SetItem and
 * ResetItem switch the slot between taken and free, each changing the visuals, the id and the free
 * flag together. The lobby window looks for a free slot through IsItemFree and finds a leaving
 * player's slot through PlayerId, so these must stay in step.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Player;

namespace Quillo.Features.Search;

/// <summary>One place in the season race's lobby: empty and waiting, or a player's avatar and name.</summary>
public sealed class GUIPlayerDataItem : Behaviour
{
    private Image? _background;
    public RawImage? _playerIcon { get; private set; }
    private SceneObject? _playerNameGo;
    public Text? _playerName { get; private set; }
    private SceneObject? _waitingForPlayerGo;

    /// <summary>Hands the slot its card, the player's picture and name and the waiting line of an empty slot.</summary>
    public void Setup(Image background, RawImage playerIcon, Text playerName, SceneObject waitingForPlayerGo)
    {
        _background = background ?? throw new ArgumentNullException(nameof(background));
        _playerIcon = playerIcon ?? throw new ArgumentNullException(nameof(playerIcon));
        _playerName = playerName ?? throw new ArgumentNullException(nameof(playerName));
        _waitingForPlayerGo = waitingForPlayerGo ?? throw new ArgumentNullException(nameof(waitingForPlayerGo));
        // The name is shown and hidden through its whole object, so anything placed under it goes
        // with it.
        _playerNameGo = playerName.gameObject;
    }
    public Color _emptyColor = new(1f, 1f, 1f, 0.08f);
    public Color _nonEmptyColor = new(1f, 1f, 1f, 0.2f);

    private bool _isItemFree = true;
    /// <summary>
    /// −1 means nobody, since 0 is a real id: the lobby gives it to the player.
    /// </summary>
    private int _playerId = -1;

    public bool IsItemFree => _isItemFree;

    public int PlayerId => _playerId;

    public void SetItem(int playerId, int playerIconId, string playerName)
    {
        // The scene object takes the player's name too, and goes back to "empty" on reset.
        gameObject.name = playerName;
        _playerId = playerId;
        if (_background != null)
            _background.color = _nonEmptyColor;
        // Parts are tested one by one, so a slot used before Setup still keeps its id and free
        // flag right.
        if (_playerIcon != null)
        {
            _playerIcon.texture = AvatarArt.For(Quillo.Game.QuilloGame.Of(this), playerIconId);
            _playerIcon.enabled = true;
        }
        _waitingForPlayerGo?.SetActive(false);
        if (_playerName != null)
            _playerName.text = playerName;
        _playerNameGo?.SetActive(true);
        _isItemFree = false;
    }

    public void ResetItem()
    {
        gameObject.name = "empty";
        _playerId = -1;
        if (_background != null)
            _background.color = _emptyColor;
        if (_playerIcon != null)
            _playerIcon.enabled = false;
        _playerNameGo?.SetActive(false);
        _waitingForPlayerGo?.SetActive(true);
        _isItemFree = true;
    }
}
