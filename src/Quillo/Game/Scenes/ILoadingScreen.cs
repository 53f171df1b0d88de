using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>
/// The full-screen loading screen as scene loading drives it: shown, faded by opacity, hidden. The screen itself
/// (spinning icon, race pictures) is drawn by the UI; <see cref="NullLoadingScreen"/> stands in until then.
/// </summary>
public interface ILoadingScreen
{
    /// <summary>Fade length in milliseconds.</summary>
    float FadeMilliseconds { get; }

    float Opacity { get; set; }

    bool IsShown { get; }

    /// <summary>Activates the screen with the spinning icon, or with the race pictures chosen for the next race.</summary>
    void Show(bool racePictures);

    /// <summary>Deactivates the screen and lets its asset go; the next show builds it anew.</summary>
    void Hide();
}
