using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Career;

/// <summary>A stage's label on the career strip: its number and what of it is won: missions, chests, blueprints.</summary>
public sealed class CareerChapterInfoItem : Behaviour
{
    public Text? _stageNumber { get; private set; }
    public Text? _valueBlueprint { get; private set; }
    public Text? _valueChest { get; private set; }
    public Text? _valueMission { get; private set; }
    public SceneObject? _parentBlueprint { get; private set; }
    public SceneObject? _parentChest { get; private set; }

    /// <summary>Hands the stage's label the slot that keeps its place in the row, the stage's number, and its missions, chests and blueprints (the last two with their lines).</summary>
    public void Setup(RectTransform slot, Text stageNumber, Text valueMission, Text valueChest, SceneObject parentChest, Text valueBlueprint, SceneObject parentBlueprint)
    {
        _slot = slot ?? throw new ArgumentNullException(nameof(slot));
        _stageNumber = stageNumber ?? throw new ArgumentNullException(nameof(stageNumber));
        _valueMission = valueMission ?? throw new ArgumentNullException(nameof(valueMission));
        _valueChest = valueChest ?? throw new ArgumentNullException(nameof(valueChest));
        _parentChest = parentChest ?? throw new ArgumentNullException(nameof(parentChest));
        _valueBlueprint = valueBlueprint ?? throw new ArgumentNullException(nameof(valueBlueprint));
        _parentBlueprint = parentBlueprint ?? throw new ArgumentNullException(nameof(parentBlueprint));
    }

    /// <summary>The place kept for the label in the strip's row; the label is put there before it starts floating.</summary>
    public RectTransform? _slot { get; private set; }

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
