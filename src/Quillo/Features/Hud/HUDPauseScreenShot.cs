using System.Collections;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Share;

namespace Quillo.Features.Hud;

/// <summary>
/// The pause screen's picture of the race: the screen steps aside for one frame, the frame is kept as a PNG in the
/// Pictures folder of the game's data (where the shared pictures go), and the screen says where it went.
/// </summary>
public sealed class HUDPauseScreenShot : Behaviour
{
    /// <summary>Frames the picture may take to be written.</summary>
    public const int CaptureFrames = 5;

    public List<CanvasGroup> _alpha = new();
    public Button? _button;

    /// <summary>Where the screen says what became of the picture.</summary>
    public Text? _result;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Text? result)
    {
        _button = button;
        _result = result;
    }

    public bool IsTaking { get; private set; }

    /// <summary>The picture kept last, or null.</summary>
    public string? LastPicture { get; private set; }

    protected override void Start() => _button?.onClick.AddListener(ScreenShot);

    protected override void OnEnable()
    {
        if (_result != null) _result.text = string.Empty;
    }

    public static string Folder => ShareService.Platform is PictureFolderSharePlatform pictures
        ? pictures.Folder
        : Path.Combine(Application.persistentDataPath, PictureFolderSharePlatform.FolderName);

    public void ScreenShot()
    {
        if (IsTaking) return;
        IsTaking = true;
        // On the game controller, so the picture is finished even if the pause closes meanwhile.
        var host = GameController.IsStarted ? (Behaviour)GameController.Instance : this;
        host.StartCoroutine(Take());
    }

    private IEnumerator Take()
    {
        foreach (var group in _alpha) group.alpha = 0f;
        // The focus ring of the keys is no part of the race either.
        var events = EventSystem.current;
        var selected = events?.currentSelectedGameObject;
        var byKeys = events is { selectedByNavigation: true } && selected != null;
        if (byKeys) events!.SetSelectedGameObject(selected, byNavigation: false);
        string? picture = null;
        try
        {
            Directory.CreateDirectory(Folder);
            picture = Path.Combine(Folder, "Quillo-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The picture folder could not be made: " + error.Message);
        }
        var screen = Quillo.Engine.Engine.CurrentOrNull?.GetModule<RenderModule>();
        // The screen is drawn once without the pause before the frame is kept.
        yield return null;
        if (picture != null) screen?.RequestCapture(picture);
        yield return Yields.EndOfFrame;
        for (var wait = 0; picture != null && screen != null && wait < CaptureFrames && !File.Exists(picture); wait++)
            yield return null;
        foreach (var group in _alpha)
            if (IsAlive(group)) group.alpha = 1f;
        if (byKeys && events == EventSystem.current && events!.currentSelectedGameObject == selected && IsAlive(selected!))
            events.SetSelectedGameObject(selected, byNavigation: true);
        var kept = picture != null && File.Exists(picture);
        if (kept) LastPicture = picture;
        else Debug.LogError("The pause's picture was not taken");
        if (_result != null && IsAlive(_result))
            _result.text = Convertors.Localize(kept ? "share_saved_picture" : "share_failed");
        IsTaking = false;
    }
}
