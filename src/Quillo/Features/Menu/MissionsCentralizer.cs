using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>Centres a short row of a horizontal strip in its view; a row wider than the view starts at the default padding.</summary>
public sealed class MissionsCentralizer : Behaviour, IAnyCentralizePackMissionsListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _viewport;
    public RectTransform? _content;
    public HorizontalLayoutGroup? _layout;
    public int _defaultLeftPadding;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? viewport, RectTransform? content, HorizontalLayoutGroup? layout,
        int defaultLeftPadding)
    {
        _viewport = viewport;
        _content = content;
        _layout = layout;
        _defaultLeftPadding = defaultLeftPadding;
    }

    private UiEntity? _listenerEntity;
    private Routine? _centring;

    protected override void Awake()
    {
        _listenerEntity = Game.Contexts.ui.CreateEntity();
        _listenerEntity.AddAnyCentralizePackMissionsListener(this);
    }

    protected override void OnEnable() => CentralizeContent();

    protected override void OnDestroy()
    {
        if (_listenerEntity is { isEnabled: true })
            _listenerEntity.Destroy();
        _listenerEntity = null;
    }

    public void OnAnyCentralizePackMissions(UiEntity entity)
    {
        CentralizeContent();
        entity.Destroy();
    }

    public void CentralizeContent()
    {
        if (!gameObject.activeInHierarchy)
            return;
        StopCoroutine(_centring);
        _centring = StartCoroutine(CentreAtEndOfFrame());
    }

    private IEnumerator CentreAtEndOfFrame()
    {
        yield return Yields.EndOfFrame;
        if (_viewport == null || _content == null || _layout == null)
            yield break;
        var old = _layout.padding;
        // The row is measured without its paddings, so centring twice gives the same padding.
        var row = _content.rect.width - old.left - old.right;
        _layout.padding = new RectOffset(LeftPadding(_viewport.rect.width, row, _defaultLeftPadding), old.right, old.top, old.bottom);
    }

    /// <summary>The left padding that centres <paramref name="content"/> in <paramref name="viewport"/>, never below the default.</summary>
    public static int LeftPadding(float viewport, float content, int defaultLeftPadding) =>
        Math.Max(defaultLeftPadding, (int)((viewport - content) / 2f));
}
