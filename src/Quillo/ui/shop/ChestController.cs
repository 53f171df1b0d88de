/*
 * Plays a chest's opening as one coroutine: sound and drop, sound and lid, then the OnShowReward
 * callback. ShowChest starts or restarts it, and TakeAllReward stops it and hides the chest;
 * stopped before its end, it does not call OnShowReward. Time is unscaled, so the animation also
 * runs while the game's time scale is zero.
 */
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Platform;
using Quillo.Platform.Sounds;

namespace Quillo.Ui.Shop;

/// <summary>One chest of the chest screen: it drops onto the platform, its lid opens, and then the prizes are shown.</summary>
public class ChestController : Behaviour
{
    /// <summary>Seconds of the drop and of the lid's opening.</summary>
    public const float DropSeconds = 0.35f;
    public const float OpenSeconds = 0.3f;

    public SceneObject? _chestObj;
    public RectTransform? _body;
    public RectTransform? _lid;
    public Action? OnShowReward;
    private Vector2 _bodyRest;
    private Vector2 _lidRest;
    private bool _rested;

    public void ShowChest()
    {
        gameObject.SetActive(true);
        _chestObj?.SetActive(true);
        // A repeated call drops the running animation, or two coroutines would move the same parts
        // and both report the reward.
        StopAllCoroutines();
        StartCoroutine(Open());
    }

    public void TakeAllReward()
    {
        StopAllCoroutines();
        _chestObj?.SetActive(false);
        gameObject.SetActive(false);
    }

    public void BoxSpawn() => SoundRequest.Play(ShopSignals.Contexts, Audio.Action.ChestSpawn);

    public void BoxOpen() => SoundRequest.Play(ShopSignals.Contexts, Audio.Action.ChestOpen);

    public void ShowReward() => OnShowReward?.Invoke();

    private IEnumerator Open()
    {
        // The rest positions are read only once, because a replay may begin with the parts still
        // lifted from an earlier run.
        if (!_rested)
        {
            _rested = true;
            _bodyRest = _body?.anchoredPosition ?? Vector2.Zero;
            _lidRest = _lid?.anchoredPosition ?? Vector2.Zero;
        }
        BoxSpawn();
        var t = 0f;
        while (t < DropSeconds)
        {
            t += Time.unscaledDeltaTime;
            // Cubic ease-out, fast and then slowing: halfway through, k is 1 - 0.5^3 = 0.875 and
            // the lift is 420 * 0.125 = 52.5. The clamp makes the last step land exactly at rest.
            var k = 1f - MathF.Pow(1f - Math.Clamp(t / DropSeconds, 0f, 1f), 3f);
            var lift = new Vector2(0f, 420f * (1f - k));
            if (_body is not null)
                _body.anchoredPosition = _bodyRest + lift;
            if (_lid is not null)
                _lid.anchoredPosition = _lidRest + lift;
            yield return null;
        }
        BoxOpen();
        t = 0f;
        while (t < OpenSeconds)
        {
            t += Time.unscaledDeltaTime;
            // Linear, from the lid's rest position: 45 up at half time, 90 at the end, where it
            // stays.
            var k = Math.Clamp(t / OpenSeconds, 0f, 1f);
            if (_lid is not null)
                _lid.anchoredPosition = _lidRest + new Vector2(0f, 90f * k);
            yield return null;
        }
        ShowReward();
    }
}
