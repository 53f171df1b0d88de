using System.Collections;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Menu;

/// <summary>
/// The menu's interstitial advert: a wait of a few seconds, then a request to the advert system. Nothing in the menu
/// starts the wait, and the desktop shows no interstitial, so the menu never shows one.
/// </summary>
public sealed class CrossmenuAdsController : Behaviour
{
    public const float TIME_TOUCH = 15f;
    public const float WaitBeforeRequest = 5f;

    private Routine? _loadAds;
    private float _timeDontTouch;
    private bool _hasActiveWindow;
    private bool _isCrossmenuInterstitial;

    /// <summary>Whether a window of the menu is open; the hub writes it every frame.</summary>
    public bool HasActiveWindow
    {
        get => _hasActiveWindow;
        set => _hasActiveWindow = value;
    }

    public bool IsCrossmenuInterstitial => _isCrossmenuInterstitial;

    public float TimeDontTouch => _timeDontTouch;

    protected override void OnEnable() => _timeDontTouch = 0f;

    protected override void OnDisable()
    {
        _timeDontTouch = 0f;
        if (_loadAds != null && GameController.IsStarted)
            GameController.Instance.StopCoroutine(_loadAds);
        _loadAds = null;
    }

    /// <summary>Starts the wait, then the request, on the game's own host so that it outlives a hidden menu.</summary>
    public void StartWait()
    {
        if (!GameController.IsStarted || _loadAds != null)
            return;
        _isCrossmenuInterstitial = true;
        _loadAds = GameController.Instance.StartCoroutine(WaitAndRequest());
    }

    private IEnumerator WaitAndRequest()
    {
        yield return new WaitForSeconds(WaitBeforeRequest);
        _loadAds = null;
        AdvertWrapperSystem.Instance.RequestInterstitial(InterstitialComplete, InterstitialError);
    }

    public void InterstitialComplete()
    {
        Debug.Log("Interstitial complete");
        _timeDontTouch = 0f;
        _isCrossmenuInterstitial = false;
    }

    public void InterstitialError()
    {
        Debug.Log("Interstitial error");
        _timeDontTouch = 0f;
        _isCrossmenuInterstitial = false;
    }
}
