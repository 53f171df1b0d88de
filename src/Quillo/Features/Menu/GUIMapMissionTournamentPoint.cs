using Quillo.Shared.Config;

namespace Quillo.Features.Menu;

/// <summary>A daily tournament's level on its map: pressable once open; a locked one explains itself with the tournament-level hint.</summary>
public sealed class GUIMapMissionTournamentPoint : GUIMapVisualPoint
{
    public override void Initialization(SCRBaseLevelConfig config, ProgressCokies.Level save, int id)
    {
        InitializationVisual(config, save, id);
        OpenMission = save.isOpen;
    }

    public override void ClickToCloseMission() => LockHint(SCRRaceHelpConfig.ETypeHelp.TournamentLevelClose);
}
