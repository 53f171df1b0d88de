/*
 * Keeps a career mission's point and its visual in step. Initialization stores the mission through
 * the base class, sets the button from the record's isOpen, then hands the same data to the
 * visual. The state setters write both the base field and the visual, while the getters read the
 * visual first and use the base field when there is none.
 */
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A career mission on a chapter map; its marks live on the point's visual.</summary>
public class GUIMapMainMissionPoint : GUIMapPointBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public override void Initialization(SCRBaseLevelConfig config, ProgressCokies.Level save, int id)
    {
        // The base call stores the config before it runs CalculationRank, so the rank colour
        // reaches the visual ahead of the visual's own Initialization.
        base.Initialization(config, save, id);
        OpenMission = save.isOpen;
        if (_missionPoint != null)
        {
            _missionPoint.Initialization(config, save, id);
            // ClickToCloseMission is virtual, so a derived point, such as the event one, answers
            // this press with its own hint.
            _missionPoint.OnClickToClose = ClickToCloseMission;
        }
    }

    public override void CalculationRank()
    {
        if (_config != null && SCRRatingValues.Of(Game) is { } rating)
            _missionPoint?.ChangeRankColor(rating.GetLevelRank(Game, _config));
    }

    public override void ClickToCloseMission() => LockHint(SCRRaceHelpConfig.ETypeHelp.LevelLocked);

    public override bool LockMission
    {
        get => _missionPoint?.LockPoint ?? base.LockMission;
        set
        {
            base.LockMission = value;
            if (_missionPoint != null)
                _missionPoint.LockPoint = value;
        }
    }

    public override void NeedLevel(int lvl) => _missionPoint?.LockLevel(lvl);

    public override bool NewMission
    {
        get => _missionPoint?.NewMission ?? base.NewMission;
        set
        {
            base.NewMission = value;
            if (_missionPoint != null)
                _missionPoint.NewMission = value;
        }
    }

    public override bool Selection
    {
        get => _missionPoint?.Selected ?? base.Selection;
        set
        {
            base.Selection = value;
            if (_missionPoint != null)
                _missionPoint.Selected = value;
        }
    }

    public override bool ActiveParentHard
    {
        get => _missionPoint?.ActiveParentHard ?? base.ActiveParentHard;
        set
        {
            base.ActiveParentHard = value;
            if (_missionPoint != null)
                _missionPoint.ActiveParentHard = value;
        }
    }
}
