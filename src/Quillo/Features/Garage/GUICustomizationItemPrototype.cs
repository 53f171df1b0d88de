/*
 * Binds one customization entry to a cell's widgets and reports presses on it. A Setup call
 * supplies the widgets and has to come before Start or Initialization, since whichever of those
 * runs first attaches the button. Initialization stores the entry, optionally starts a coroutine
 * for its picture, and passes its price to _priceValue; a press then hands the stored entry to
 * OnSelectedItem. Lock, selection and price visibility are left to the owner, through the
 * properties.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>One cell of a skin or flag window: the item's picture, its lock, its price, and the selection mark.</summary>
public sealed class GUICustomizationItemPrototype : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btn;
    public RawImage? _image;
    public SceneObject? _closeObj;
    public SceneObject? _selectedObj;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, RawImage? image, SceneObject? closeObj, SceneObject? selectedObj)
    {
        _btn = btn;
        _image = image;
        _closeObj = closeObj;
        _selectedObj = selectedObj;
    }

    public PriceCustomizationItem _priceValue = new();

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? closeObj, PriceCustomizationItem priceValue)
    {
        _closeObj = closeObj;
        _priceValue = priceValue;
    }

    public Action<Customization?>? OnSelectedItem;

    private Customization? _config;
    private bool _wired;

    public Customization? Config => _config;

    protected override void Start() => Wire();

    /// <summary>
    /// Start and Initialization both call this, in either order, so the flag keeps one press from
    /// raising OnSelectedItem twice. The flag is set even when _btn is null, so a button supplied
    /// later is not attached.
    /// </summary>
    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        _btn?.onClick.AddListener(SelectedItem);
    }

    public void SelectedItem() => OnSelectedItem?.Invoke(_config);

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool Selected
    {
        set => _selectedObj?.SetActive(value);
    }

    public bool LockObject
    {
        get => _closeObj != null && _closeObj.activeSelf;
        set => _closeObj?.SetActive(value);
    }

    public bool ActivePrice
    {
        set => _priceValue.parentPrice?.SetActive(value);
    }

    public bool BattlePassPrice
    {
        set => _priceValue.battlePass?.SetActive(value);
    }

    public Texture? TextureItem
    {
        set
        {
            if (_image != null)
                _image.texture = value;
        }
    }

    public void Initialization(Customization item, bool loadIcon)
    {
        Wire();
        _config = item;
        // With loadIcon false, or no texture entry for the item, the current picture stays and the
        // caller can set TextureItem itself.
        if (loadIcon && SCRTextureNameConfig.Of(Game)?.GetItem(item.idTexture)?.TextureAsync is { } handle)
            StartCoroutine(LoadTextureAsync(handle));
        InitializationPrice(item.price);
    }

    private System.Collections.IEnumerator LoadTextureAsync(Quillo.Engine.Assets.AssetHandle<Texture2D> handle)
    {
        // Checks once per frame; a load that ends without a result leaves the picture as it was.
        while (!handle.IsDone)
            yield return null;
        if (handle.Result != null)
            TextureItem = handle.Result;
    }

    public void InitializationPrice(CustomizationPrice price) => _priceValue.InitializationPrice(Game, price);
}
