namespace Quillo.Features.Menu;

/// <summary>
/// A screen that starts menu tutorial steps and hears when the player put one away without pressing what it points
/// at: closed for good (<c>comesAgain</c> false: the lesson counts as given) or left for another control
/// (<c>comesAgain</c> true: the lesson waits for the player to come back to it). Nothing is pressed for the player.
/// </summary>
public interface IGUITutorialClosedListener
{
    void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain);
}
