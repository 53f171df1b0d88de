using System.Globalization;
using System.Text;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>An item's picture, name and description; a chest also lists the chance of each of its drops.</summary>
public sealed class GUIDescriptionWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The shop group of chests.</summary>
    public const int BoxGroup = 4;

    /// <summary>One drop chance line: "*" marks where the chance goes.</summary>
    public sealed class DescriptionItem
    {
        public int type;
        public string key = string.Empty;
    }

    public RawImage? _image;
    public Text? _description;
    public Text? _itemName;
    public Button? _closeBtn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? image, Text? description, Text? itemName, Button? closeBtn)
    {
        _image = image;
        _description = description;
        _itemName = itemName;
        _closeBtn = closeBtn;
    }

    public List<DescriptionItem> _boxDescription = new();

    private AssetHandle<Texture2D>? _operation;
    private bool _bound;

    public override bool IsDialog => true;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _closeBtn?.onClick.AddListener(() => ActiveWindow = false);
    }

    protected override void Start() => Init();

    public void Init(ShopItemBase item)
    {
        Init();
        // The shop's own name of the item when it has one (a chest's "Iron chest"), else its product name.
        if (_itemName != null)
            _itemName.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(item.itemName) is { Length: > 0 } named
                ? named
                : Convertors.Localize(item.nameProduct);
        // A chest shows its own picture until (and unless) the item's picture loads.
        if (_image != null && item.property.Count > 0 && item.property[0].Values is ShopItemPropertyBox box)
            _image.texture = ShopArt.Chest(box.idBox);
        if (_description != null)
            _description.text = Convertors.Localize(item.description);
        ActiveWindow = true;
        if (_operation is { IsValid: true })
            _operation.Release();
        _operation = SCRTextureNameConfig.Of(Game)?.GetItem(item.idTexture)?.TextureAsync;
        if (_image != null && _operation != null && isActiveAndEnabled)
            StartCoroutine(Load(_image, _operation));
    }

    /// <summary>Writes the description, and for a chest each drop chance on a line of its own.</summary>
    public void ShowDescription(ShopItemBase item)
    {
        if (_description == null)
            return;
        _description.text = Describe(Game, item, _boxDescription);
    }

    /// <summary>
    /// The description; for a chest what it holds (the shop's own words) and, a line each, the chance of each kind of
    /// prize: the line whose <see cref="DescriptionItem.type"/> is the kind's place in the chances. A kind the chest
    /// cannot give is left out.
    /// </summary>
    public static string Describe(QuilloGame game, ShopItemBase item, IReadOnlyList<DescriptionItem> lines)
    {
        if (item.TypeGroup != BoxGroup || item.property.Count == 0 || item.property[0].Values is not ShopItemPropertyBox box)
            return string.IsNullOrEmpty(item.description) ? string.Empty : Convertors.Localize(item.description);
        var text = new StringBuilder(GUIShopDescriptionWindow.Describe(game, item).TrimEnd('\n'));
        text.Append('\n');
        var chances = ChestRewardController.Of(game).ChanceWin(box.idBox);
        foreach (var line in lines)
        {
            if (line.type < 0 || line.type >= chances.Count || chances[line.type] <= 0f)
                continue;
            text.Append(line.key.Replace("*", Quillo.Shared.Core.Helpers.Convertors.Figure(chances[line.type], "0.00"), StringComparison.Ordinal));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static System.Collections.IEnumerator Load(RawImage image, AssetHandle<Texture2D> handle)
    {
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
            image.texture = handle.Result;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    protected override void OnDestroy()
    {
        if (_operation is { IsValid: true })
            _operation.Release();
        _operation = null;
    }
}
