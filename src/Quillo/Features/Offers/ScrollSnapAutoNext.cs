using Quillo.Engine;

namespace Quillo.Features.Offers;

/// <summary>
/// Turns a page carousel to its next page after <see cref="_timeShowPanel"/> seconds on one page. Any page change,
/// the player's included, starts the wait again; while the carousel is out of the player's view the wait holds, and
/// while the player is at it (<see cref="Held"/>) the page stays and gets its full wait once they leave it.
/// </summary>
public sealed class ScrollSnapAutoNext : Behaviour
{
    public PageCarousel? _simpleScroll;
    public float _timeShowPanel = 6f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(PageCarousel? simpleScroll, float timeShowPanel, Func<bool>? inView = null, Func<bool>? held = null)
    {
        _simpleScroll = simpleScroll;
        _timeShowPanel = timeShowPanel;
        InView = inView;
        Held = held;
    }

    public float _timeToReset;
    private PageCarousel? _subscribed;

    /// <summary>Whether the carousel is in front of the player now; the wait holds while it is not.</summary>
    public Func<bool>? InView;

    /// <summary>
    /// Whether the player is at the carousel now (the pointer on it, or the keys' ring on one of its buttons): a page
    /// turning then would put another offer under the press they are about to make.
    /// </summary>
    public Func<bool>? Held;

    protected override void Start()
    {
        _timeToReset = _timeShowPanel;
        if (_simpleScroll == null) return;
        _subscribed = _simpleScroll;
        _subscribed.PanelChanged += OnPanelChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.PanelChanged -= OnPanelChanged;
        _subscribed = null;
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>Counts <paramref name="seconds"/> down; at zero the carousel moves on and the wait starts again.</summary>
    public void Tick(float seconds)
    {
        if (_simpleScroll == null || _simpleScroll.PageCount < 2) return;
        if (InView != null && !InView()) return;
        if (Held != null && Held())
        {
            _timeToReset = _timeShowPanel;
            return;
        }
        _timeToReset -= seconds;
        if (_timeToReset > 0f) return;
        _simpleScroll.Next();
        _timeToReset = _timeShowPanel;
    }

    private void OnPanelChanged(int page) => _timeToReset = _timeShowPanel;
}
