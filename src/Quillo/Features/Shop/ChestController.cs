using Quillo.Game;
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

namespace Quillo.Features.Shop;

/// <summary>
/// One chest of the chest screen: it drops onto the platform, its lid swings open on its hinge (it folds back out of
/// sight, then its inside rises behind the hinge while the chest's glow shows), and then the prizes are shown.
/// </summary>
public class ChestController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Seconds of the drop and of the lid's opening.</summary>
    public const float DropSeconds = 0.35f;
    public const float OpenSeconds = 0.3f;

    public SceneObject? _chestObj;
    public RectTransform? _body;
    public RectTransform? _lid;
    /// <summary>The inside of the lid, standing up behind the hinge once the lid is open.</summary>
    public RectTransform? _lidInside;
    /// <summary>What shines from the open chest.</summary>
    public SceneObject? _glow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? chestObj, RectTransform? body, RectTransform? lid, RectTransform? lidInside,
        SceneObject? glow)
    {
        _chestObj = chestObj;
        _body = body;
        _lid = lid;
        _lidInside = lidInside;
        _glow = glow;
    }

    public Action? OnShowReward;
    private Vector2 _bodyRest;
    private Vector2 _lidRest;
    private bool _rested;

    public void ShowChest()
    {
        gameObject.SetActive(true);
        _chestObj?.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(Open());
    }

    public void TakeAllReward()
    {
        StopAllCoroutines();
        _chestObj?.SetActive(false);
        gameObject.SetActive(false);
    }

    public void BoxSpawn() => SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.ChestSpawn);

    public void BoxOpen() => SoundRequest.Play(ShopSignals.ContextsOf(Game), Audio.Action.ChestOpen);

    public void ShowReward() => OnShowReward?.Invoke();

    private IEnumerator Open()
    {
        if (!_rested)
        {
            _rested = true;
            _bodyRest = _body?.anchoredPosition ?? Vector2.Zero;
            _lidRest = _lid?.anchoredPosition ?? Vector2.Zero;
        }
        Shut();
        BoxSpawn();
        var t = 0f;
        while (t < DropSeconds)
        {
            t += Time.unscaledDeltaTime;
            var k = 1f - MathF.Pow(1f - Math.Clamp(t / DropSeconds, 0f, 1f), 3f);
            var lift = new Vector2(0f, 420f * (1f - k));
            if (_body is not null)
                _body.anchoredPosition = _bodyRest + lift;
            if (_lid is not null)
                _lid.anchoredPosition = _lidRest + lift;
            yield return null;
        }
        if (_body is not null)
            _body.anchoredPosition = _bodyRest;
        if (_lid is not null)
            _lid.anchoredPosition = _lidRest;
        BoxOpen();
        t = 0f;
        while (t < OpenSeconds)
        {
            t += Time.unscaledDeltaTime;
            Swing(Math.Clamp(t / OpenSeconds, 0f, 1f));
            yield return null;
        }
        ShowReward();
    }

    // The lid closed on the body, nothing shining.
    private void Shut() => Swing(0f);

    /// <summary>The lid <paramref name="k"/> of the way open (0 shut, 1 open) on its hinge.</summary>
    public void Swing(float k)
    {
        // Seen from the front, the lid folds back onto its hinge line for the first half, and its inside rises behind
        // the hinge for the second.
        var folding = Math.Clamp(1f - 2f * k, 0f, 1f);
        var rising = Math.Clamp(2f * k - 1f, 0f, 1f);
        if (_lid is not null)
        {
            _lid.transform.localScale = new Vector3(1f, folding, 1f);
            _lid.gameObject.SetActive(folding > 0f);
        }
        if (_lidInside is not null)
        {
            _lidInside.transform.localScale = new Vector3(1f, rising, 1f);
            _lidInside.gameObject.SetActive(rising > 0f);
        }
        _glow?.SetActive(k >= 0.3f);
    }
}
