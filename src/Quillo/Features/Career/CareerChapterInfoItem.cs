using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Career;

/// <summary>A stage's label on the career strip: its number and what of it is won: missions, chests, blueprints.</summary>
public sealed class CareerChapterInfoItem : Behaviour
{
    public Text? _stageNumber;
    public Text? _valueBlueprint;
    public Text? _valueChest;
    public Text? _valueMission;
    public SceneObject? _parentBlueprint;
    public SceneObject? _parentChest;

    /// <summary>The place kept for the label in the strip's row; the label is put there before it starts floating.</summary>
    public RectTransform? _slot;

    public void Initialization(int numberStage, int countWinBlueprint, int countWinChest, int countWinMission,
        int countTotalBlueprint, int countTotalChest, int countTotalMission)
    {
        if (_stageNumber != null)
            _stageNumber.text = (numberStage + 1).ToString(CultureInfo.InvariantCulture);
        if (_valueBlueprint != null)
            _valueBlueprint.text = Pair(countWinBlueprint, countTotalBlueprint);
        if (_valueChest != null)
            _valueChest.text = Pair(countWinChest, countTotalChest);
        if (_valueMission != null)
            _valueMission.text = Pair(countWinMission, countTotalMission);
        _parentBlueprint?.SetActive(countTotalBlueprint != 0);
        _parentChest?.SetActive(countTotalChest != 0);
    }

    private static string Pair(int won, int total) =>
        won.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
