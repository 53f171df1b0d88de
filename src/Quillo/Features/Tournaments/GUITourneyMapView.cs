using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>What a tournament's map shows of itself: its start button and its progress text, for its screen to fill.</summary>
public sealed class GUITourneyMapView : Behaviour
{
    public Button? StartButton;
    public Text? ProgressValue;
}
