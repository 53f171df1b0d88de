/*
 * Fills and shows one board row from values its caller has already worked out; nothing is ranked
 * or summed here. Setup has to come first, because it stores the widgets that Initialize writes
 * to, and Initialize skips any that are still null. Initialize then overwrites the row's contents
 * and makes it visible, so the same row can be filled again for another entry. ResetItem only
 * hides the row and drops its player flag, leaving the old texts in place until the next
 * Initialize.
 */
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>One row of the season day's board: place, icon, name, total, task XP, races and the place's reward.</summary>
public class GUISeasonLeaderboardItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _place { get; private set; }
    public Text? _playerName { get; private set; }
    public Text? _points { get; private set; }
    public Text? _reward { get; private set; }
    public Text? _numberOfRace { get; private set; }
    public Text? _additionalReward { get; private set; }
    public RawImage? _image { get; private set; }
    public SceneObject? _playerMarker { get; private set; }
    private Color _normalPlaceColor = new(0.93f, 0.94f, 0.96f, 1f);
    private Color _rewardedPlaceColor = new(1f, 0.69f, 0.13f, 1f);

    /// <summary>
    /// Hands the row the player's marker, the place (in its colour for an unrewarded and a rewarded place), the
    /// player's picture and name, the races, the points, the reputation and the place reward.
    /// </summary>
    public void Setup(SceneObject playerMarker, Text place, Color normalPlaceColor, Color rewardedPlaceColor, RawImage image,
        Text playerName, Text numberOfRace, Text points, Text reward, Text additionalReward)
    {
        // A null part throws here, during wiring, since Initialize would pass over it silently and
        // leave that part of the row unfilled.
        _playerMarker = playerMarker ?? throw new ArgumentNullException(nameof(playerMarker));
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _normalPlaceColor = normalPlaceColor;
        _rewardedPlaceColor = rewardedPlaceColor;
        _image = image ?? throw new ArgumentNullException(nameof(image));
        _playerName = playerName ?? throw new ArgumentNullException(nameof(playerName));
        _numberOfRace = numberOfRace ?? throw new ArgumentNullException(nameof(numberOfRace));
        _points = points ?? throw new ArgumentNullException(nameof(points));
        _reward = reward ?? throw new ArgumentNullException(nameof(reward));
        _additionalReward = additionalReward ?? throw new ArgumentNullException(nameof(additionalReward));
    }

    public bool IsPlayer { get; private set; }

    public bool Active
    {
        // This is the row's own switch: it stays true while a parent object is hidden.
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>
    /// The label itself holds the name, so before Setup this reads as "" and a write is dropped.
    /// </summary>
    public string ChangeUserName
    {
        get => _playerName?.text ?? "";
        set
        {
            if (_playerName != null)
                _playerName.text = value;
        }
    }

    public void Initialize(int indexItem, int idIcon, string nickname, string total, int reward, int numberOfRace,
        bool isPlayer, int numberDayRace, int additionReward)
    {
        var inv = CultureInfo.InvariantCulture;
        if (_place != null)
        {
            // No place before a race is run: nobody stands anywhere yet.
            _place.text = numberOfRace > 0 ? indexItem.ToString(inv) : Quillo.Features.Tournaments.LeaderboardRow.NoPlace;
            // The colour follows the reward, not the place, so a row without a place still takes
            // the rewarded colour if additionReward is not 0.
            _place.color = additionReward != 0 ? _rewardedPlaceColor : _normalPlaceColor;
        }
        // Without a config or a texture for idIcon, the row keeps the picture it already had.
        if (_image != null && Quillo.Shared.Config.SCRPlayerIconsConfig.Of(Game)?.GetTexture(idIcon) is { } icon)
            _image.texture = icon;
        ChangeUserName = nickname;
        if (_points != null)
            _points.text = total;
        if (_reward != null)
            _reward.text = reward.ToString(inv);
        // Races run against the day's count: 3 and 5 give "3/5".
        if (_numberOfRace != null)
            _numberOfRace.text = numberOfRace.ToString(inv) + "/" + numberDayRace.ToString(inv);
        // Zero stays bare: 50 gives "+50", 0 gives "0".
        if (_additionalReward != null)
            _additionalReward.text = additionReward != 0 ? "+" + additionReward.ToString(inv) : additionReward.ToString(inv);
        IsPlayer = isPlayer;
        _playerMarker?.SetActive(isPlayer);
        // Comes last, so a hidden row appears with its new contents already in place.
        Active = true;
    }

    public void ResetItem()
    {
        Active = false;
        IsPlayer = false;
    }
}
