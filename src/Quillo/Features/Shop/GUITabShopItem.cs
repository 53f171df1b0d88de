using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>A tab over the shop scroll: pressing it scrolls to its section; its highlight follows the scroll.</summary>
public class GUITabShopItem : Behaviour
{
    public Button? _btn;
    public Transform? _transformItem;

    /// <summary>Takes the section of the shop its tab scrolls to.</summary>
    public void Setup(Transform? transformItem) => _transformItem = transformItem;
    public SceneObject? _selectedObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? selectedObject)
    {
        _btn = btn;
        _selectedObject = selectedObject;
    }

    public Action<Transform>? OnClickButton;
    public RectTransform? _rect;

    public bool Selected
    {
        get => _selectedObject?.activeSelf ?? false;
        set
        {
            if (_selectedObject is not null && _selectedObject.activeSelf != value)
                _selectedObject.SetActive(value);
        }
    }

    public RectTransform? ObjectRectTransform => _rect;

    public Transform? TransformObject => _transformItem;

    protected override void Awake()
    {
        _rect = _transformItem?.gameObject.GetComponent<RectTransform>();
        _btn?.onClick.AddListener(SelectItem);
    }

    public void SelectItem()
    {
        if (_transformItem is not null)
            OnClickButton?.Invoke(_transformItem);
    }
}
