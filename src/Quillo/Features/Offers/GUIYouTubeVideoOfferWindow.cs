using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// The menu's offer of a reward for watching a video of the game, or for following its channel. The menu starts it
/// once a run; its start ends at once: no video record is fetched, so the window stays hidden and its buttons have
/// nothing to do.
/// </summary>
public sealed class GUIYouTubeVideoOfferWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btnClose;
    public Button? _btnWatch;
    public Button? _btnSubscribe;
    public RawImage? _preview;
    public GUIYouTubeReward? _rewardGUI;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClose, Button? btnWatch, Button? btnSubscribe, RawImage? preview,
        GUIYouTubeReward? rewardGUI)
    {
        _btnClose = btnClose;
        _btnWatch = btnWatch;
        _btnSubscribe = btnSubscribe;
        _preview = preview;
        _rewardGUI = rewardGUI;
    }

    private Action? _onWatchButtonPressed;
    private Action? _onSubscribePressed;
    private bool _showReward;
    private YouTubeVideo? _videoData;
    private bool _bound;

    public override bool IsDialog => true;

    /// <summary>Whether the window is on screen; the menu counts it among the offers that are open.</summary>
    public bool IsActive => gameObject.activeSelf;

    /// <summary>The video the window offers; none while nothing was fetched.</summary>
    public YouTubeVideo? VideoData => _videoData;

    /// <summary>The offer's record in the progress.</summary>
    public ProgressCokies.YouTubeOfferData Save => Game.Progress.ProgressData.YouTubeOffer;

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(CloseWindow);
        _btnWatch?.onClick.AddListener(WatchVideo);
        _btnSubscribe?.onClick.AddListener(SubscribeChannel);
    }

    /// <summary>
    /// Called by the menu once a run: the offer's start. No video record is fetched for the offer, so the start ends
    /// at its first step: nothing is set up and the window stays hidden.
    /// </summary>
    public override void Init()
    {
        Bind();
        _videoData = null;
        _onWatchButtonPressed = null;
        _onSubscribePressed = null;
    }

    public void CloseWindow() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    public void WatchVideo() => _onWatchButtonPressed?.Invoke();

    public void SubscribeChannel() => _onSubscribePressed?.Invoke();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && _showReward)
            ShowReward();
    }

    /// <summary>After the video: the window goes (there is no reward without a video record).</summary>
    public void ShowReward()
    {
        _showReward = false;
        ActiveWindow = false;
    }
}

/// <summary>The reward a video offer pays: a large picture, and for currencies their icon and amount.</summary>
public sealed class GUIYouTubeReward : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _rewardImage;
    public SceneObject? _rewardValue;
    public RawImage? _icon;
    public Text? _value;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rewardImage, SceneObject? rewardValue, RawImage? icon, Text? @value)
    {
        _rewardImage = rewardImage;
        _rewardValue = rewardValue;
        _icon = icon;
        _value = @value;
    }

    private AssetHandle<Texture2D>? _load;

    public void Initialize(YouTubeReward reward)
    {
        if (reward.Type == YouTubeRewardType.None)
        {
            gameObject.SetActive(false);
            return;
        }
        Release();
        if (reward.Type is YouTubeRewardType.Money or YouTubeRewardType.Prem)
        {
            var name = reward.Type == YouTubeRewardType.Money ? "money" : "prem";
            _load = SCRTextureNameConfig.Of(Game)?.GetIdByName(name)?.TextureAsync;
            if (_icon != null)
                _icon.texture = SCRIconRewardConfig.Of(Game)?.GetTexture(name);
            if (_value != null)
                _value.text = reward.Value.ToString(CultureInfo.InvariantCulture);
            _rewardValue?.SetActive(true);
        }
        else
        {
            _load = SCRBoxTypesConfig.Of(Game)?.GetTextureAsync(reward.Value);
            _rewardValue?.SetActive(false);
        }
        StopAllCoroutines();
        var shown = isActiveAndEnabled;
        gameObject.SetActive(true);
        if (shown)
            StartCoroutine(Wait());
    }

    // Filled while hidden, the picture loads once the panel shows.
    protected override void OnEnable()
    {
        if (_load != null)
            StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        if (_load == null)
            yield break;
        while (!_load.IsDone)
            yield return null;
        if (_rewardImage != null && _load.Status == AssetStatus.Succeeded)
            _rewardImage.texture = _load.Result;
    }

    private void Release()
    {
        if (_load is { IsValid: true })
            _load.Release();
        _load = null;
    }

    protected override void OnDestroy() => Release();
}
