/*
 * Shows a shop item in a dialog and loads its picture in the background. Init(item) fills the
 * texts, opens the window and starts Load, which polls the handle kept in _operation until the
 * texture is ready. ShowDescription replaces the plain description with the text built by
 * Describe, so for a chest it has to come after Init(item), which would overwrite the chances.
 */
using System.Globalization;
using System.Text;
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Ui.Shop;

namespace Quillo.Ui.Menu;

/// <summary>An item's picture, name and description; a chest also lists the chance of each of its drops.</summary>
public sealed class GUIDescriptionWindow : GUIModalWindow
{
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
    public List<DescriptionItem> _boxDescription = new();

    private AssetHandle<Texture2D>? _operation;
    private bool _bound;

    public override bool IsDialog => true;

    public override void Init()
    {
        if (_bound)
            return;
        // Start and Init(item) both come through here; the flag keeps the close button to one
        // listener.
        _bound = true;
        _closeBtn?.onClick.AddListener(() => ActiveWindow = false);
    }

    protected override void Start() => Init();

    public void Init(ShopItemBase item)
    {
        Init();
        if (_itemName != null)
            _itemName.text = Convertors.Localize(item.nameProduct);
        if (_description != null)
            _description.text = Convertors.Localize(item.description);
        // Opened before the isActiveAndEnabled test below, since a coroutine cannot start on an
        // inactive object.
        ActiveWindow = true;
        // The window owns one handle at a time: the last item's is released before a new one is
        // taken, and OnDestroy releases the final one.
        if (_operation is { IsValid: true })
            _operation.Release();
        _operation = SCRTextureNameConfig.Instance?.GetItem(item.idTexture)?.TextureAsync;
        if (_image != null && _operation != null && isActiveAndEnabled)
            StartCoroutine(Load(_image, _operation));
    }

    /// <summary>Writes the description, and for a chest each drop chance on a line of its own.</summary>
    public void ShowDescription(ShopItemBase item)
    {
        if (_description == null)
            return;
        _description.text = Describe(item, _boxDescription);
    }

    public static string Describe(ShopItemBase item, IReadOnlyList<DescriptionItem> lines)
    {
        var text = new StringBuilder(string.IsNullOrEmpty(item.description) ? string.Empty : Convertors.Localize(item.description));
        if (item.TypeGroup != BoxGroup || item.property.Count == 0 || item.property[0].Values is not ShopItemPropertyBox box)
            return text.ToString();
        text.Append('\n');
        var chances = ChestRewardController.Instance.ChanceWin(box.idBox);
        // Chances and lines pair up by index, and the shorter list ends the loop: 5 chances with 3
        // lines print 3.
        for (var i = 0; i < chances.Count && i < lines.Count; i++)
        {
            // A key of "Rare: *" with a chance of 7.5 becomes "Rare: 07.50".
            text.Append(lines[i].key.Replace("*", chances[i].ToString("00.00", CultureInfo.InvariantCulture), StringComparison.Ordinal));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static System.Collections.IEnumerator Load(RawImage image, AssetHandle<Texture2D> handle)
    {
        while (!handle.IsDone)
            yield return null;
        // A failed load leaves the image with the texture it had.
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
