using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// A reward shown on a map: its picture, a claim button while it can be taken and a lock button while it cannot.
/// The kind of reward decides the picture (box, basic, cosmetic).
/// </summary>
public class GUIMapRewardBaseItem : Behaviour
{
    public Action<int>? OnClick;
    public Action? OnClickLockedReward;
    public Button? _btnClick;
    public Button? _btnCloseTab;
    public Transform? _scaleObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClick, Button? btnCloseTab, Transform? scaleObject)
    {
        _btnClick = btnClick;
        _btnCloseTab = btnCloseTab;
        _scaleObject = scaleObject;
    }

    public CanvasGroup? _highlightObject;

    protected LevelReward.LevelRewardType? _item;
    protected int _id;
    private bool _bound;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClick?.onClick.AddListener(ClickToItem);
        _btnCloseTab?.onClick.AddListener(ClickToClose);
    }

    protected override void Start() => Bind();

    public virtual void ClickToItem() => OnClick?.Invoke(_id);

    /// <summary>Stores the reward and its id; false when the reward is not of this widget's kind.</summary>
    public virtual bool Initialization(LevelReward.LevelRewardType item, int id)
    {
        Bind();
        _item = item;
        _id = id;
        return true;
    }

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Whether the reward can be taken; a reward that cannot shows its lock instead.</summary>
    public bool Interacteble
    {
        get => _btnClick != null && _btnClick.interactable;
        set
        {
            if (_btnClick != null)
                _btnClick.interactable = value;
            _btnCloseTab?.gameObject.SetActive(!value);
        }
    }

    public bool LockBtn
    {
        get => _btnCloseTab != null && _btnCloseTab.gameObject.activeSelf;
        set => _btnCloseTab?.gameObject.SetActive(value);
    }

    public bool ClaimBtn
    {
        get => _btnClick != null && _btnClick.gameObject.activeSelf;
        set => _btnClick?.gameObject.SetActive(value);
    }

    public Vector3 Scale
    {
        get => _scaleObject?.localScale ?? Vector3.One;
        set
        {
            if (_scaleObject != null)
                _scaleObject.localScale = value;
        }
    }

    public float Highlight
    {
        get => _highlightObject?.alpha ?? 0f;
        set
        {
            if (_highlightObject != null)
                _highlightObject.alpha = value;
        }
    }

    public void SetScaleAndHighlight(Vector3 scale, float highlight)
    {
        Scale = scale;
        Highlight = highlight;
    }

    public void ResetScaleAndHighlight() => SetScaleAndHighlight(Vector3.One, 0f);

    public int ID => _id;

    public void ClickToClose() => OnClickLockedReward?.Invoke();

    protected bool WrongKind(LevelReward.LevelRewardType item, int id)
    {
        Debug.LogError("reward null " + id + " " + item.type);
        return false;
    }
}
