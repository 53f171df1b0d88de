using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// The dark layer under a menu tutorial step: a click on it is the player's own. Over a control of the screen behind,
/// it presses that control and the step steps aside to wait; on nothing, once the step says a tap goes on, it puts the
/// step away. On the speech panel (<see cref="speech"/>) nothing behind is pressed: the speech covers it.
/// </summary>
public sealed class GUITutorialShade : Behaviour, IPointerClickHandler
{
    /// <summary>Takes the overlay it answers to; the speech's own shade says so.</summary>
    public void Setup(GUITutorialController? overlay, bool speech = false)
    {
        this.overlay = overlay;
        this.speech = speech;
    }

    public GUITutorialController? overlay;

    /// <summary>Whether this is the speech panel rather than the dark layer.</summary>
    public bool speech;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (overlay == null)
            return;
        if (speech)
            overlay.SpeechClicked();
        else
            overlay.ShadeClicked(eventData.position);
    }
}
