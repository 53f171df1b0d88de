using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>One row of the season day's board: place, icon, name, total, task XP, races and the place's reward.</summary>
public class GUISeasonLeaderboardItem : Behaviour
{
    public Text? _place;
    public Text? _playerName;
    public Text? _points;
    public Text? _reward;
    public Text? _numberOfRace;
    public Text? _additionalReward;
    public RawImage? _image;
    public SceneObject? _playerMarker;
    public Color _normalPlaceColor = new(0.93f, 0.94f, 0.96f, 1f);
    public Color _rewardedPlaceColor = new(1f, 0.69f, 0.13f, 1f);

    public bool IsPlayer { get; private set; }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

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
            _place.color = additionReward != 0 ? _rewardedPlaceColor : _normalPlaceColor;
        }
        if (_image != null && Quillo.Config.SCRPlayerIconsConfig.Instance?.GetTexture(idIcon) is { } icon)
            _image.texture = icon;
        ChangeUserName = nickname;
        if (_points != null)
            _points.text = total;
        if (_reward != null)
            _reward.text = reward.ToString(inv);
        if (_numberOfRace != null)
            _numberOfRace.text = numberOfRace.ToString(inv) + "/" + numberDayRace.ToString(inv);
        if (_additionalReward != null)
            _additionalReward.text = additionReward != 0 ? "+" + additionReward.ToString(inv) : additionReward.ToString(inv);
        IsPlayer = isPlayer;
        _playerMarker?.SetActive(isPlayer);
        Active = true;
    }

    public void ResetItem()
    {
        Active = false;
        IsPlayer = false;
    }
}
