using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>A reward standing between two levels of an endless map: taken once its level is won.</summary>
public sealed class GUIEndlessRewardPoint : Behaviour
{
    public Button? _btnTake;
    public Text? _caption;
    public RawImage? _icon;
    public SceneObject? _taken;

    public Action<int>? OnStandartClick;

    private int _id;
    private bool _bound;

    public int ID => _id;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool InteractebleStandart
    {
        get => _btnTake != null && _btnTake.interactable;
        set
        {
            if (_btnTake != null)
                _btnTake.interactable = value;
        }
    }

    public bool RewardIsTokenStandart
    {
        get => _taken != null && _taken.activeSelf;
        set => _taken?.SetActive(value);
    }

    public void Initialization(Quillo.Config.LevelReward reward, int id)
    {
        if (!_bound)
        {
            _bound = true;
            _btnTake?.onClick.AddListener(() => OnStandartClick?.Invoke(_id));
        }
        _id = id;
        var standard = reward.standartReward.reward;
        if (_icon != null)
            _icon.texture = standard is Quillo.Config.LevelBoxReward box ? TournamentArt.Box(box.typeBox)
                : standard is Quillo.Config.LevelBasicReward { Reward: { } item } ? TournamentArt.Reward(item.reward) : TournamentArt.Box(0);
        if (_caption != null)
            _caption.text = TournamentRewardText.Describe(standard);
    }
}
