using Quillo.Shared.Config;

namespace Quillo.Features.Menu;

/// <summary>An arena fight on the arena map: always pressable; a locked fight explains itself with the tournament-level hint.</summary>
public sealed class GUIMapArenaMissionPoint : GUIMapVisualPoint
{
    public override void Initialization(SCRBaseLevelConfig config, ProgressCokies.Level save, int id)
    {
        InitializationVisual(config, save, id);
        OpenMission = true;
    }

    public override void ClickToCloseMission() => LockHint(SCRRaceHelpConfig.ETypeHelp.TournamentLevelClose);
}
