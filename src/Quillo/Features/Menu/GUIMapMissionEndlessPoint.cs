using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A level of an endless tournament on its map: locked until the level before is won, and until the tournament's
/// car has made the level's kills; shows the best winning time once won.
/// </summary>
public sealed class GUIMapMissionEndlessPoint : GUIMapVisualPoint
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _bestTime;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? bestTime)
    {
        _bestTime = bestTime;
    }

    private int _needKill;
    private int _idCar;
    private int _carKills;

    public override void Initialization(SCRBaseLevelConfig config, ProgressCokies.Level save, int id) =>
        InitializationVisual(config, save, id);

    public void InitializationNeedKillInformation(int needKill, int idCar, int carKills)
    {
        _needKill = needKill;
        _idCar = idCar;
        _carKills = carKills;
    }

    public override bool LockLevelToKill
    {
        get => _missionPoint?.LockKill ?? base.LockLevelToKill;
        set
        {
            base.LockLevelToKill = value;
            if (_missionPoint != null)
                _missionPoint.LockKill = value;
        }
    }

    public override void NeedKill(int myValue, int needKill) => _missionPoint?.NeedKill(myValue, needKill);

    /// <summary>The best winning time, "--" before the first win.</summary>
    public void ShowBestTime(float seconds)
    {
        if (_bestTime != null)
            _bestTime.text = seconds > 0f ? FormatTime(seconds) : "--";
    }

    public static string FormatTime(float seconds)
    {
        var whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}.{2:D2}", whole / 60, whole % 60, (int)((seconds - whole) * 100f));
    }

    public override void ClickToCloseMission()
    {
        var position = _missionPoint != null ? _missionPoint.transform.position : transform.position;
        var ui = Game.Contexts.ui;
        if (_carKills < _needKill)
            ui.CreateEntity().AddCrossmenuLockItem(position, SCRRaceHelpConfig.ETypeHelp.TournamentLevelCloseKill, _needKill, _idCar);
        else
            ui.CreateEntity().AddCrossmenuLockItem(position, SCRRaceHelpConfig.ETypeHelp.TournamentLevelClose, _id, 0);
    }
}
