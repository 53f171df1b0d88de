using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Plays a reward's pieces flying to their counter each time a reward is collected. Several flies of one kind can
/// run at once: an idle one is reused, else one more is made.
/// </summary>
public sealed class GUIFlyXpMoneyPremController : Behaviour, IAnyCrossmenuAnimatedAddItemListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int PiecesPerFly = 5;

    /// <summary>What a flying reward animation shows.</summary>
    public enum ETypeAnimation
    {
        money = 0,
        prem = 1,
        xp = 2,
        battePassXp = 3,
    }

    public sealed class AnimatedItem
    {
        public ETypeAnimation type;
        public GUIFlyAnimationItem? item;
    }

    /// <summary>Makes one fly of a kind (the scene's template of that kind).</summary>
    public Func<ETypeAnimation, GUIFlyAnimationItem?>? _prototype;
    public RectTransform? _coinsParent;
    public RectTransform? _premParent;
    public RectTransform? _xpParent;
    public RectTransform? _battlePassXpParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Func<ETypeAnimation, GUIFlyAnimationItem?>? prototype, RectTransform? coinsParent,
        RectTransform? premParent, RectTransform? xpParent, RectTransform? battlePassXpParent)
    {
        _prototype = prototype;
        _coinsParent = coinsParent;
        _premParent = premParent;
        _xpParent = xpParent;
        _battlePassXpParent = battlePassXpParent;
    }

    public List<AnimatedItem> _initedItems = new();

    private UiEntity? _listener;

    protected override void Start()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyCrossmenuAnimatedAddItemListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void OnAnyCrossmenuAnimatedAddItem(UiEntity entity, ETypeAnimation type, Vector3 startPosition)
    {
        var target = Target(type);
        if (target == null)
            return;
        var fly = Idle(type);
        if (fly == null)
            return;
        fly.gameObject.SetActive(true);
        fly.ActiveItems = true;
        fly.Position = new Vector2(startPosition.X, startPosition.Y);
        fly.StartThread(target.worldCenter);
    }

    private GUIFlyAnimationItem? Idle(ETypeAnimation type)
    {
        foreach (var record in _initedItems)
            if (record.type == type && record.item != null && !record.item.gameObject.activeSelf)
                return record.item;
        var made = _prototype?.Invoke(type);
        if (made == null)
            return null;
        made.Initialization(PiecesPerFly);
        _initedItems.Add(new AnimatedItem { type = type, item = made });
        return made;
    }

    private RectTransform? Target(ETypeAnimation type) => type switch
    {
        ETypeAnimation.money => _coinsParent,
        ETypeAnimation.prem => _premParent,
        ETypeAnimation.xp => _xpParent,
        _ => _battlePassXpParent,
    };
}
