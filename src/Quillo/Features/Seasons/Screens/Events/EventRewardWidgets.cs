using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Seasons.Ui;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>
/// A reward of a season-event day: its button, the taken mark (claimed) and the focus mark (claimable), and the
/// backdrop that tells a final reward from a stage reward. A click reports the widget's id.
/// </summary>
public class GUISeasonEventBaseItemReward : Behaviour
{
    public const string PremiumBackdrop = "rewardItemPremium_backdrop";
    public const string GenericBackdrop = "rewardItemGeneric_backdrop";

    public Button? _btnClick;
    public SceneObject? _objTaken;
    public SceneObject? _objFocus;
    public Image? _backdrop;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClick, SceneObject? objTaken, SceneObject? objFocus, Image? backdrop)
    {
        _btnClick = btnClick;
        _objTaken = objTaken;
        _objFocus = objFocus;
        _backdrop = backdrop;
    }

    public Color _premiumColor = new(0x3A / 255f, 0x2A / 255f, 0x10 / 255f);
    public Color _genericColor = new(0x23 / 255f, 0x28 / 255f, 0x38 / 255f);
    public Action<int>? OnClick;

    protected LevelReward.LevelRewardType? _item;
    protected int _id;

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool Interactable
    {
        get => _btnClick != null && _btnClick.interactable;
        set
        {
            if (_btnClick != null)
                _btnClick.interactable = value;
        }
    }

    public bool ClaimBtn
    {
        get => _btnClick != null && _btnClick.gameObject.activeSelf;
        set => _btnClick?.gameObject.SetActive(value);
    }

    public bool Taken
    {
        get => _objTaken != null && _objTaken.activeSelf;
        set => _objTaken?.SetActive(value);
    }

    public bool Focus
    {
        get => _objFocus != null && _objFocus.activeSelf;
        set => _objFocus?.SetActive(value);
    }

    public int ID => _id;

    public LevelReward.LevelRewardType? Item => _item;

    protected override void Start() => _btnClick?.onClick.AddListener(ClickToItem);

    /// <summary>Keeps the reward and its id and sets the backdrop; the kinds then draw their payload.</summary>
    public virtual void Initialization(LevelReward.LevelRewardType item, int id, bool useSpecialBackdrop)
    {
        _item = item;
        _id = id;
        if (_backdrop == null)
            return;
        // The backdrop pictures are keyed art; without them the two backdrops differ by colour.
        var key = useSpecialBackdrop ? PremiumBackdrop : GenericBackdrop;
        var sprite = Quillo.Engine.Assets.AssetRegistry.Contains(key) ? ConfigKeyedAssets.LoadSprite(key) : null;
        if (sprite != null)
            _backdrop.sprite = sprite;
        else
            _backdrop.color = useSpecialBackdrop ? _premiumColor : _genericColor;
    }

    public virtual void ClickToItem() => OnClick?.Invoke(_id);

    protected void ReportWrongPayload() =>
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "reward null {0} {1}", _id, _item?.type));
}

/// <summary>A chest reward: the chest's picture, its name and how many of it.</summary>
public sealed class GUISeasonEventBoxReward : GUISeasonEventBaseItemReward
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Text? _boxText;
    public Text? _boxCount;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Text? boxText, Text? boxCount)
    {
        _img = img;
        _boxText = boxText;
        _boxCount = boxCount;
    }

    private int _count = -1;

    public int Count
    {
        get => _count;
        set => _count = value;
    }

    public override void Initialization(LevelReward.LevelRewardType item, int id, bool useSpecialBackdrop)
    {
        base.Initialization(item, id, useSpecialBackdrop);
        if (item.reward is not LevelBoxReward box)
        {
            ReportWrongPayload();
            return;
        }
        var boxes = SCRBoxTypesConfig.Of(Game);
        if (_boxText != null && boxes?.GetBox(box.typeBox) is { } kind)
            _boxText.text = Convertors.Localize(kind.rewardName);
        ReinitCount();
        if (_img != null)
        {
            _img.gameObject.SetActive(false);
            _pictureBox = box.typeBox;
            if (isActiveAndEnabled)
                LoadPicture();
        }
    }

    // A widget set up while hidden loads its chest picture once it shows.
    private int? _pictureBox;

    protected override void OnEnable()
    {
        if (_pictureBox != null)
            LoadPicture();
    }

    private void LoadPicture()
    {
        if (_pictureBox is not { } typeBox)
            return;
        _pictureBox = null;
        StartCoroutine(ShowWhenLoaded(SCRBoxTypesConfig.Of(Game)?.GetTextureAsync(typeBox)));
    }

    private System.Collections.IEnumerator ShowWhenLoaded(Quillo.Engine.Assets.AssetHandle<Texture2D>? load)
    {
        yield return EventSeasonDayStage.Show(load, _img);
        if (_img != null && _img.texture != null)
            _img.gameObject.SetActive(true);
    }

    /// <summary>Shows "x{count}" while the count is above zero.</summary>
    public void ReinitCount()
    {
        if (_boxCount == null)
            return;
        _boxCount.gameObject.SetActive(_count > 0);
        _boxCount.text = "x" + _count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A basic reward (coins, tokens, blueprints...), drawn by its icon item.</summary>
public sealed class GUISeasonEventDefaultReward : GUISeasonEventBaseItemReward
{
    public SeasonEventRewardBasicItem? _icons;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SeasonEventRewardBasicItem? icons)
    {
        _icons = icons;
    }

    public override void Initialization(LevelReward.LevelRewardType item, int id, bool useSpecialBackdrop)
    {
        base.Initialization(item, id, useSpecialBackdrop);
        if (item.reward is not LevelBasicReward basic || basic.items.Count == 0)
        {
            ReportWrongPayload();
            return;
        }
        _icons?.Initialization(basic.items[0].reward, basic.items[0].value);
    }
}

/// <summary>The picture, amount and name of one basic reward.</summary>
public sealed class SeasonEventRewardBasicItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _value;
    public Text? _name;
    public RawImage? _icons;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? @value, Text? name, RawImage? icons)
    {
        _value = @value;
        _name = name;
        _icons = icons;
    }

    public Action<int>? OnTakeReward;

    private int _rewardValue;
    private int _idReward;

    public ETypeRewards Reward { get; private set; }

    public int IDReward
    {
        get => _idReward;
        set => _idReward = value;
    }

    public int Value
    {
        get => _rewardValue;
        set
        {
            _rewardValue = value;
            if (_value != null)
                _value.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>The word before the first "_" of a reward kind names its picture ("blueprint_A1_0_0" → "blueprint").</summary>
    public static string PictureName(ETypeRewards type)
    {
        var name = type.ToString();
        var cut = name.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? name : name[..cut];
    }

    public void Initialization(ETypeRewards type, int value)
    {
        if (_icons != null)
            _icons.texture = SCRIconRewardConfig.Of(Game)?.GetTexture(PictureName(type));
        Reward = type;
        Value = value;
        if (_name != null && SCRRewardIconConfig.Of(Game)?.GetItem(type) is { } entry)
            _name.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(entry.idRewardText) ?? string.Empty;
    }

    public void ClickToTake()
    {
        OnTakeReward?.Invoke(IDReward);
        Game.Contexts.sound.CreateEntity().AddAudioManager(Quillo.Shared.Platform.Audio.Action.ButtonClick,
            Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);
    }
}
