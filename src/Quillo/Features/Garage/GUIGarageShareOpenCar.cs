using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Share;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The share button of the window that presents a newly opened car: a picture of the car without the interface, with
/// the game's logo over it, goes to the share service with a subject and an invitation; the outcome is logged.
/// </summary>
public sealed class GUIGarageShareOpenCar : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string PictureName = "Image.png";

    /// <summary>Frames the picture may take to be written.</summary>
    public const int CaptureFrames = 5;

    public string _shareFrom = string.Empty;
    public Button? _btn;

    /// <summary>The one interface layer left on in the picture: the logo's.</summary>
    public Canvas? _excludeObject;
    public List<SceneObject> _disableShowObject = new();
    public SceneObject? _logoObject;
    public List<Canvas> _listCanvas = new();

    /// <summary>Where the window says what became of the picture.</summary>
    public Text? _resultText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string shareFrom, Button? btn, Canvas? excludeObject, SceneObject? logoObject, Text? resultText)
    {
        _shareFrom = shareFrom;
        _btn = btn;
        _excludeObject = excludeObject;
        _logoObject = logoObject;
        _resultText = resultText;
    }

    /// <summary>The car the invitation names.</summary>
    public Func<string>? CarName;

    public SceneObject? _gpLogo;
    public SceneObject? _iosLogo;

    protected override void Start() => _btn?.onClick.AddListener(TakeShare);

    protected override void OnEnable()
    {
        if (_resultText is not null)
            _resultText.text = string.Empty;
    }

    public void TakeShare()
    {
        // On the game controller, so that the picture is finished even if the window closes meanwhile.
        var host = GameController.IsStarted ? (Behaviour)GameController.Instance : this;
        host.StartCoroutine(TakeScreenshotAndShare());
    }

    private IEnumerator TakeScreenshotAndShare()
    {
        _btn?.gameObject.SetActive(false);
        _listCanvas.Clear();
        foreach (var canvas in FindObjectsOfType<Canvas>())
        {
            if (canvas == _excludeObject || !canvas.enabled)
                continue;
            canvas.enabled = false;
            _listCanvas.Add(canvas);
        }
        foreach (var hidden in _disableShowObject)
            hidden.SetActive(false);
        _logoObject?.SetActive(true);

        var picture = Path.Combine(Application.persistentDataPath, PictureName);
        if (File.Exists(picture))
            File.Delete(picture);
        var screen = Engine.Engine.CurrentOrNull?.GetModule<RenderModule>();
        screen?.RequestCapture(picture);
        yield return Yields.EndOfFrame;
        // The frame is written once it is finished: a few frames at most, the interface still off.
        for (var wait = 0; screen is not null && wait < CaptureFrames && !File.Exists(picture); wait++)
            yield return null;

        ShareService.Platform.Share(picture, Convertors.Localize("share_subject"), Invitation(), OnShareResult);

        _logoObject?.SetActive(false);
        foreach (var canvas in _listCanvas)
        {
            if (IsAlive(canvas))
                canvas.enabled = true;
        }
        foreach (var hidden in _disableShowObject)
        {
            if (IsAlive(hidden))
                hidden.SetActive(true);
        }
        if (_btn is not null && IsAlive(_btn))
            _btn.gameObject.SetActive(true);
        _listCanvas.Clear();
    }

    private string Invitation()
    {
        var text = string.Format(Convertors.Localize("share_text"), CarName?.Invoke() ?? string.Empty);
        var link = SCRGameConfig.Of(Game)?.rateUsURLAndroid ?? string.Empty;
        return link.Length > 0 ? text + " " + link : text;
    }

    private void OnShareResult(string result, string app)
    {
        Debug.Log("Share result: " + result + ", selected app: " + app);
        if (_resultText is not null && IsAlive(_resultText))
            _resultText.text = Convertors.Localize(result != "saved" ? "share_failed"
                : app.Contains("clipboard", StringComparison.Ordinal) ? "share_saved" : "share_saved_picture");
        OnShareComplete();
    }

    public void OnShareComplete() => AnalyticsManager.LogEvent("Share", "Share", _shareFrom);
}
