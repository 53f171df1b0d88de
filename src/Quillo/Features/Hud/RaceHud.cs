using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The race HUD as built: its canvas and the widgets a race (or a preview) wires to its cars.</summary>
public sealed class RaceHud
{
    public required Canvas Canvas { get; init; }
    public required HUDAlphaChange Alpha { get; init; }
    public required HUDPlayerStat PlayerStat { get; init; }
    public required HUDEnemyStats EnemyStats { get; init; }
    public required HUDCountdown Countdown { get; init; }
    public required HUDBriefingController Briefing { get; init; }
    public required HUDTypeButtons Controls { get; init; }
    public required HUDPosition Place { get; init; }
    public required HUDTimer Timer { get; init; }
    public required HUDLapInfo Lap { get; init; }
    public required HUDKilledCounter Kills { get; init; }
    public required HUDCoinsCounter Coins { get; init; }
    public required HUDWrongWay WrongWay { get; init; }
    public required HUDTachometer Gear { get; init; }
    public required HUDPlayerCheckPointAddTime CheckpointBonus { get; init; }
    public required HUDPlayerCheckPointAddTime KillBonus { get; init; }
    public required HUDComboKill Combo { get; init; }
    public required HUDProgressTracker PlayerMarker { get; init; }
    public required HUDProgressTracker EnemyMarker { get; init; }

    public required HUDPause Pause { get; init; }
    public required HUDReviveWindow Revive { get; init; }

    /// <summary>The overlay that explains the task box and the action buttons in the first races.</summary>
    public required GameplayTutorialManager Overlay { get; init; }

    /// <summary>The parent of the rival bars; cloned bars go here.</summary>
    public required RectTransform Bars { get; init; }
}
