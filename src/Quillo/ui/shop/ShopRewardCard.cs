/*
 * Shows one prize and reports clicks on it. The owner calls Init to fill the picture, amount and
 * title, and sets id itself, since Init leaves that alone. Awake ties the box button to Take,
 * which hands id to OnTake.
 */
using System.Globalization;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Ui.Shop;

/// <summary>One prize card of the chest screen: its picture, its name and how many.</summary>
public class ShopRewardCard : Behaviour
{
    public RawImage? _img;
    public Text? _count;
    public Text? _title;
    public Button? _boxButton;
    public int id;
    public ETypeRewards type;
    public int count;
    public Action<int>? OnTake;

    protected override void Awake() => _boxButton?.onClick.AddListener(Take);

    public void Init(ETypeRewards reward, int amount)
    {
        type = reward;
        count = amount;
        if (_img is not null)
            _img.texture = ShopArt.For(reward);
        if (_count is not null)
            _count.text = "x" + amount.ToString("N0", CultureInfo.InvariantCulture);
        if (_title is not null)
            _title.text = Title(reward);
    }

    /// <summary>
    /// Hides or shows only the button, so the rest of the card stays visible.
    /// </summary>
    public bool ShowBoxButton
    {
        set => _boxButton?.gameObject.SetActive(value);
    }

    /// <summary>The prize's own name ("Swift blueprint"), so blueprints and cards say which car they are for.</summary>
    public static string Title(ETypeRewards reward)
    {
        var pieces = RewardHelper.PiecesOf(reward);
        // The length test covers both kinds, because "or" joins the two patterns before &&
        // applies. Pieces "blueprint" and "swift" give "reward_blueprint_swift", while other kinds
        // use their first piece alone.
        var key = pieces.Length > 1 && pieces[0] is "blueprint" or "ultimate"
            ? "reward_" + pieces[0] + "_" + pieces[1]
            : "reward_" + pieces[0];
        // A result equal to the key counts as untranslated, so the title falls back to the general
        // name of the kind.
        var named = Convertors.Localize(key);
        return named != key ? named : KindTitle(reward);
    }

    private static string KindTitle(ETypeRewards reward) => RewardHelper.Type(reward) switch
    {
        "money" => Convertors.Localize("shop_group_money"),
        "prem" => Convertors.Localize("shop_group_prem"),
        "token" => Convertors.Localize("* tokens").Replace("* ", string.Empty, StringComparison.Ordinal),
        "blueprint" => Convertors.Localize("shop_group_blueprint"),
        "ultimate" => Convertors.Localize("shop_group_bodykit"),
        _ => reward.ToString(),
    };

    /// <summary>
    /// OnTake is read at click time, so it may be assigned after Awake.
    /// </summary>
    private void Take() => OnTake?.Invoke(id);
}
