using System.Collections;
using Quillo.Shared.Core;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Routines;

namespace Quillo.Features.Menu;

/// <summary>
/// The first scene: the maker's logo for its animation's length, then the splash picture while the platform
/// services come up (never waiting more than <see cref="_timer"/> seconds for them), then the first real scene.
/// </summary>
public sealed class GUISplashScreenController : Behaviour
{
    public const float StartPauseSeconds = 0.5f;
    public const float SplashSeconds = 1.5f;

    public SceneObject? _splash;
    public SceneObject? _logoVantrel;
    public SceneObject? _blackBackground;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? splash, SceneObject? logoVantrel, SceneObject? blackBackground)
    {
        _splash = splash;
        _logoVantrel = logoVantrel;
        _blackBackground = blackBackground;
    }

    public List<SceneObject> _enableObjects = new();

    /// <summary>Real seconds the logo animation lasts.</summary>
    public float _logoSeconds = 1.2f;

    /// <summary>The one time budget for waiting on the services.</summary>
    public float _timer = 5f;

    private bool _loading;

    /// <summary>True once the first real scene has been asked for.</summary>
    public bool Handed => _loading;

    protected override void Start() => StartCoroutine(WaitPlayLogoVantrel());

    private IEnumerator WaitPlayLogoVantrel()
    {
        _logoVantrel?.SetActive(true);
        // The logo's time runs from the first frame it is on screen: the frame that first draws it also carries the
        // program's start-up (the window, the game put together), which the player never saw the logo through.
        yield return null;
        // The start-up's rest is done behind the logo, which stands still: its time is part of the logo's.
        StartupRest.Of(Quillo.Game.QuilloGame.Of(this)).Finish();
        yield return Yields.SecondsRealtime(_logoSeconds);
        foreach (var o in _enableObjects)
            o.SetActive(true);
        _blackBackground?.SetActive(false);
        _logoVantrel?.SetActive(false);
        yield return null;
        while (_timer > 0f && GameController.Plugins.OnlineState != OnlineServicesState.Initialized)
        {
            _timer -= Time.deltaTime;
            yield return null;
        }
        yield return StartStep();
    }

    private IEnumerator StartStep()
    {
        yield return Yields.SecondsRealtime(StartPauseSeconds);
        _splash?.SetActive(true);
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "the splash picture shows, {0:0.00} s after the program started",
            Quillo.Engine.Engine.SecondsSinceProgramStart()));
        yield return Yields.SecondsRealtime(SplashSeconds);
        LoadFirstScene();
    }

    // The logo's end, the consent answer and the start step can all ask; only the first request loads.
    private void LoadFirstScene()
    {
        if (_loading)
            return;
        _loading = true;
        gameObject.AddComponent<SplashLoadFirstScene>();
    }
}
