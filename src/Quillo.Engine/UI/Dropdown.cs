/*
 * Keeps a list of option texts and a chosen index, and builds its popup afresh at each opening. A
 * click or submit goes through Toggle to Show or Hide; a row's click goes through Choose, which
 * closes the popup and sets value, and that updates the caption and raises onValueChanged. The
 * popup hangs under the root canvas, not under this object, so the dropdown has to destroy it
 * itself, also when disabled.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// A choice among text options: it shows the chosen one in <see cref="captionText"/>; clicked or submitted it
/// opens a list over everything (its own canvas, sorting order <see cref="listSortingOrder"/>) below itself (above
/// when the screen ends first), with a transparent blocker round it that closes the list when clicked; choosing a
/// row sets <see cref="value"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private readonly List<string> _options = new();
    /// <summary>
    /// An index into the options, or 0 when there are none; RefreshShownValue relies on this.
    /// </summary>
    private int _value;
    /// <summary>
    /// The open popup's canvas; null means closed.
    /// </summary>
    private Canvas? _list;

    public Text? captionText { get; set; }

    public UiEvent<int> onValueChanged { get; } = new();

    public IReadOnlyList<string> options => _options;

    /// <summary>
    /// Read when the list opens, so a change shows at the next opening.
    /// </summary>
    public float rowHeight { get; set; } = 64f;

    public int listSortingOrder { get; set; } = 30000;

    public bool isExpanded => _list != null;

    /// <summary>The chosen option's index, clamped to the options.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    private void Set(int index, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The clamp comes before the comparison,
        // so asking for 7 while 2 is chosen raises no event.
        index = _options.Count == 0 ? 0 : Math.Clamp(index, 0, _options.Count - 1);
        var changed = index != _value;
        _value = index;
        // The caption is updated before the event, so listeners already see the new text and
        // value.
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(index);
    }

    /// <summary>
    /// Goes back to index 0 without raising onValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Appends and keeps the chosen index; after ClearOptions the first text added becomes the
    /// caption. A null text is stored as an empty one.
    /// </summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) _options.Add(t ?? "");
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = _options.Count == 0 ? "" : _options[_value];
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0) Toggle();
    }

    public void OnSubmit(BaseEventData eventData) => Toggle();

    private void Toggle()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (isExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (isExpanded || _options.Count == 0) return;
        var self = RectTransform.Of(gameObject);
        var root = self.rootCanvas;
        if (root == null) return;
        var listObject = new SceneObject("Dropdown List");
        // Under the root canvas and stretched over it, the list can cover the whole screen;
        // overrideSorting then lets its own sorting order count, as a nested canvas otherwise
        // draws with its parent.
        listObject.transform.SetParent(root.transform, false);
        var listRect = RectTransform.Of(listObject);
        listRect.Stretch();
        _list = listObject.AddComponent<Canvas>();
        _list.overrideSorting = true;
        _list.sortingOrder = listSortingOrder;

        // Made before the panel so that the rows lie over it. The clear image gives the pointer
        // something to hit.
        var blocker = UiFactory.Create("Blocker", listRect);
        blocker.Stretch();
        blocker.gameObject.AddComponent<Image>().color = Color.clear;
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);

        var at = self.worldRect;
        // The 16 is the column's padding, 8 above and 8 below. Three rows of 64 need 208: a box
        // with its bottom at 300 leaves 300 - 4 - 208 = 88 and opens downwards, one at 200 gives
        // -12 and opens upwards.
        var height = rowHeight * _options.Count + 16f;
        var panel = UiFactory.Panel(listRect, "Panel", UiFactory.Raised);
        // Below the box, or above it when the screen ends first.
        if (at.y - 4f - height >= 0f)
            panel.rectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(at.x, at.y - 4f), new Vector2(at.width, height));
        else
            panel.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(at.x, at.y + at.height + 4f), new Vector2(at.width, height));
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(8, 8, 8, 8);
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        for (var i = 0; i < _options.Count; i++)
        {
            // A copy for each row: the lambda would otherwise share the loop variable, and every
            // row would choose the final count.
            var index = i;
            var row = UiFactory.Button(panel, "Item " + i + ": " + _options[i], _options[i], primary: false, width: 0f, height: rowHeight);
            var image = row.GetComponent<Image>()!;
            image.outlineWidth = 0f;
            image.color = i == _value ? UiFactory.Accent.WithAlpha(0.3f) : Color.clear;
            row.onClick.AddListener(() => Choose(index));
        }
        // Called last, when the rows exist.
        UiModule.Find()?.decorator?.DropdownOpened(this);
    }

    private void Choose(int index)
    {
        // Closes first, so listeners of onValueChanged find the dropdown collapsed. Choosing the
        // current row only closes the list.
        Hide();
        value = index;
    }

    public void Hide()
    {
        if (_list == null) return;
        Destroy(_list.gameObject);
        // Cleared at once, so isExpanded turns false and a second Hide does nothing.
        _list = null;
    }

    protected override void OnDisable()
    {
        // Disabling this object does not reach the list under the root canvas, which would
        // otherwise stay open.
        Hide();
        base.OnDisable();
    }
}
