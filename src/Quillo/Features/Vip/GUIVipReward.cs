using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Features.Vip;

/// <summary>
/// One daily VIP reward: its picture and amount, a taken mark, and a press that claims it while it is not taken. A
/// claimable reward pulses (scale and highlight); a taken one keeps still.
/// </summary>
public class GUIVipReward : Behaviour
{
    public Button? _btn { get; private set; }
    private RawImage? _icon;
    private Text? _value;
    private Text? _title;
    private SceneObject? _takenMark;
    /// <summary>The card's word that a press takes it, shown while it is not taken.</summary>
    private SceneObject? _takeLabel;
    private Image? _highlight;

    /// <summary>Hands the reward the press on its card, its highlight, picture, title and amount, the Take line and the taken cover.</summary>
    public void Setup(Button btn, Image highlight, RawImage icon, Text title, Text value, SceneObject takeLabel, SceneObject takenMark)
    {
        _btn = btn ?? throw new ArgumentNullException(nameof(btn));
        _highlight = highlight ?? throw new ArgumentNullException(nameof(highlight));
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _title = title ?? throw new ArgumentNullException(nameof(title));
        _value = value ?? throw new ArgumentNullException(nameof(value));
        _takeLabel = takeLabel ?? throw new ArgumentNullException(nameof(takeLabel));
        _takenMark = takenMark ?? throw new ArgumentNullException(nameof(takenMark));
    }
    public ETypeRewards _reward;
    public int _amount;
    public bool _isChest;
    public int _chestId;
    private bool _taken;
    private bool _wired;

    /// <summary>Raised when the reward is pressed while it is not taken.</summary>
    public event Action<GUIVipReward>? OnRewardTaken;

    public bool Taken
    {
        get => _taken;
        set
        {
            _taken = value;
            _takenMark?.SetActive(value);
            _takeLabel?.SetActive(!value);
            if (_btn is not null)
                _btn.interactable = !value;
            if (value)
                SetScaleAndHighlight(Vector3.One, 0f);
        }
    }

    public void InitBasic(ETypeRewards reward, int amount)
    {
        _reward = reward;
        _amount = amount;
        _isChest = false;
        Show(ShopArt.For(reward), Quillo.Shared.Core.Helpers.Convertors.Amount(amount), ShopRewardCard.Title(reward));
    }

    public void InitBox(int chestId)
    {
        _isChest = true;
        _chestId = chestId;
        Show(ShopArt.Chest(chestId), "x1", Quillo.Shared.Core.Helpers.Convertors.Localize("vip_chest"));
    }

    private void Show(Quillo.Engine.Rendering.Texture2D picture, string value, string title)
    {
        if (!_wired && _btn is not null)
        {
            _wired = true;
            _btn.onClick.AddListener(Press);
        }
        if (_icon is not null)
            _icon.texture = picture;
        if (_value is not null)
            _value.text = value;
        if (_title is not null)
            _title.text = title;
    }

    private void Press()
    {
        if (!_taken)
            OnRewardTaken?.Invoke(this);
    }

    /// <summary>The pulse; ignored while taken.</summary>
    public void SetScaleAndHighlight(Vector3 scale, float highlight)
    {
        if (_taken && scale != Vector3.One)
            return;
        transform.localScale = scale;
        if (_highlight is not null)
            _highlight.color = new Color(_highlight.color.r, _highlight.color.g, _highlight.color.b, _taken ? 0f : highlight);
    }
}
