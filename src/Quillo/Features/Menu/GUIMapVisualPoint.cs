/*
 * Keeps a map point's state in step with the visual that draws it. InitializationVisual fills the
 * base and then the visual. The lock, new and selection setters write to the base as well as the
 * visual, while the getters ask the visual first and use the base only when there is none.
 */
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A map point whose lock, new, selected and hard marks and rank colour are those of its visual.</summary>
public abstract class GUIMapVisualPoint : GUIMapPointBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The base initialisation, then the visual's, with the lock button answering <see cref="GUIMapPointBase.ClickToCloseMission"/>.</summary>
    protected void InitializationVisual(SCRBaseLevelConfig config, ProgressCokies.Level save, int id)
    {
        base.Initialization(config, save, id);
        if (_missionPoint != null)
        {
            _missionPoint.Initialization(config, save, id);
            // Assigned, not added, so setting the point up again leaves a single handler.
            _missionPoint.OnClickToClose = ClickToCloseMission;
        }
    }

    public override void CalculationRank()
    {
        if (_config != null && SCRRatingValues.Of(Game) is { } rating)
            _missionPoint?.ChangeRankColor(rating.GetLevelRank(Game, _config));
    }

    public override bool LockMission
    {
        // Only a missing visual gives null here; a false from the visual stands, even if the base
        // was set to true.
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
}
