using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>
/// What every prize card of the chest screen has: its picture, how many, its name and the button that takes it. A card
/// knows its place among the chest's cards and reports that place when it is taken; the kind of card decides what it
/// shows.
/// </summary>
public class GUIRewardItemBase : Behaviour
{
    public RawImage? _rewardImg;
    public Text? _valueTxt;
    public Text? _nameCard;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rewardImg, Text? valueTxt, Text? nameCard)
    {
        _rewardImg = rewardImg;
        _valueTxt = valueTxt;
        _nameCard = nameCard;
    }

    public Button? _btn;
    public int _idCard;
    public Action<int>? OnClickToReward;

    /// <summary>The card's place among the chest's cards.</summary>
    public int IdCar => _idCard;

    // The button is bound to the card's own kind of take.
    protected override void Awake() => _btn?.onClick.AddListener(ClickToReward);

    public virtual void ClickToReward() => OnClickToReward?.Invoke(_idCard);

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Fills the card with one prize; the base only learns the card's place.</summary>
    public virtual void Initialization(BoxRewardItem item, int idCard) => _idCard = idCard;

    public virtual void ShowCart()
    {
    }
}
