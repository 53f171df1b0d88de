using Quillo.Shared.Config;

namespace Quillo.Features.Menu;

/// <summary>A mission of a career event on its map; a press on a day not reached yet says the day has to come first.</summary>
public sealed class GUIMapEventMissionPoint : GUIMapMainMissionPoint
{
    public override void ClickToCloseMission() => LockHint(SCRRaceHelpConfig.ETypeHelp.EventMissionCloseWithTime);
}
