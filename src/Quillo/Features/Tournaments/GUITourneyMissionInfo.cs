using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>A tournament mission's line: its name and whether it is done, for its screen to fill.</summary>
public sealed class GUITourneyMissionInfo : Behaviour
{
    public Text? _nameMission;
    public Toggle? _isComplete;
}
