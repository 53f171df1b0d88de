using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Config;

namespace Quillo.Features.BattlePass;

/// <summary>
/// What every reward view of the pass shares: the press on the reward itself, the overlay that catches presses while
/// it cannot be taken, the lock and taken marks, the unlock flash, and the pulse (a scale and a glow) that draws the
/// eye to a reward waiting. The kind of view fills in the picture and the words.
/// </summary>
public class GUIBattlePassRewardItem : Behaviour
{
    public Action<int>? OnClick;
    public Action? OnClickLockedReward;

    public Button? _btnClick;
    public Button? _btnCloseTab;
    public CanvasGroup? _alpha;
    public SceneObject? _unlockAnim;
    public SceneObject? _lock;
    public SceneObject? _taken;
    public Transform? _scaleObject;
    public CanvasGroup? _highlightObject;

    protected LevelReward.LevelRewardType? _item;
    protected int _id;

    /// <summary>Takes the parts its builder made; any of them may be missing.</summary>
    public void SetupItem(Button? btnClick, Button? btnCloseTab, SceneObject? @lock, SceneObject? taken, SceneObject? unlockAnim,
        Transform? scaleObject, CanvasGroup? highlightObject)
    {
        _btnClick = btnClick;
        _btnCloseTab = btnCloseTab;
        _lock = @lock;
        _taken = taken;
        _unlockAnim = unlockAnim;
        _scaleObject = scaleObject;
        _highlightObject = highlightObject;
    }

    private bool _bound;

    protected override void Start() => Bind();

    // An unlock cut short (the strip scrolled far away, the screen closed) does not play on when the reward shows again.
    protected override void OnDisable() => _unlockAnim?.SetActive(false);

    // Bound on first use as well: a view can be initialised and pressed before it has run a frame.
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClick?.onClick.AddListener(ClickToItem);
        _btnCloseTab?.onClick.AddListener(ClickToClose);
    }

    public virtual void ClickToItem() => OnClick?.Invoke(_id);

    public void ClickToClose() => OnClickLockedReward?.Invoke();

    public virtual void Initialization(LevelReward.LevelRewardType item, int id)
    {
        Bind();
        _item = item;
        _id = id;
    }

    /// <summary>Whether the reward itself takes presses; while it does not, the overlay catches them and explains.</summary>
    public bool Interacteble
    {
        get => _btnClick is { interactable: true };
        set
        {
            if (_btnClick is not null)
                _btnClick.interactable = value;
            _btnCloseTab?.gameObject.SetActive(!value);
        }
    }

    public bool IsTaken
    {
        set => _taken?.SetActive(value);
    }

    public bool IsLock
    {
        set => _lock?.SetActive(value);
    }

    public bool LockShown => _lock is { activeSelf: true };

    public bool ClaimBtn
    {
        set => _btnClick?.gameObject.SetActive(value);
    }

    /// <summary>Plays the unlock over the reward; it hides itself when it has played.</summary>
    public void Unlock()
    {
        if (_unlockAnim is not null)
            BattlePassUnlockMotion.Play(_unlockAnim);
    }

    public bool UnlockShown => _unlockAnim is { activeSelf: true };

    public Vector3 Scale
    {
        get => _scaleObject?.localScale ?? Vector3.One;
        set
        {
            if (_scaleObject is not null)
                _scaleObject.localScale = value;
        }
    }

    public float Highlight
    {
        get => _highlightObject?.alpha ?? 0f;
        set
        {
            if (_highlightObject is not null)
                _highlightObject.alpha = value;
        }
    }

    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public int ID => _id;

    public LevelReward.LevelRewardType? Item => _item;

    /// <summary>The words under the picture (the amount, or what the reward is), when the view has them.</summary>
    public virtual Text? Words => null;

    public bool TakenShown => _taken is { activeSelf: true };

    /// <summary>A view handed a reward of a kind it does not show says so and leaves its picture as it was.</summary>
    protected void WrongReward(string message = "reward null {0} {1}") =>
        Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, _id,
            _item is null ? "null" : _item.type + " " + (_item.reward?.GetType().Name ?? "null")));
}
