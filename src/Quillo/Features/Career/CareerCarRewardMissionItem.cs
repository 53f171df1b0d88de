using Quillo.Engine;
using Quillo.Shared.Config;
using Quillo.Engine.UI;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// A car the career gives: shut until the chapter before it is complete, and on the strip only while the car is
/// neither open nor covered by blueprints. A tap on it hands over the blueprints the car needs and goes to the garage.
/// </summary>
public sealed class CareerCarRewardMissionItem : CareerItemBase
{
    private Text? _carName;

    /// <summary>Hands the car's card the press over it and its picture, the car's name and the cover of a shut card.</summary>
    public void Setup(Button btn, RawImage img, Text carName, SceneObject lockObject)
    {
        SetupCard(btn, img, lockObject ?? throw new ArgumentNullException(nameof(lockObject)));
        _carName = carName ?? throw new ArgumentNullException(nameof(carName));
    }

    private SCRCarChapterItemConfig? _carChapter;

    public override ETypeChapter Type => ETypeChapter.carChapter;

    private bool Unlocked => _carChapter != null && ChapterComplete(Game, _carChapter.openAfterChapter);

    public override bool IsOpen() => Unlocked;

    public override bool OpenAndActiveChapter => Unlocked && CarStillToGive;

    /// <summary>The car is not open and its blueprints are short of what opening it needs.</summary>
    public bool CarStillToGive => _carChapter != null && StillToGive(Game, _carChapter.idOpenCar);

    public static bool StillToGive(QuilloGame game, int idCar)
    {
        if (!game.Progress.IsOpen)
            return false;
        var car = game.Progress.CarsData.GetCar(idCar);
        return !car.IsOpen && car.carBlueprint < (SCRUpgradePriceConfig.Of(game)?.GetCardCar(idCar) ?? 0);
    }

    protected override void OnInit(int idChapter)
    {
        _carChapter = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.carChapter, idChapter) as SCRCarChapterItemConfig;
        _chapterConfig = _carChapter;
        if (_carName != null && _carChapter != null)
            _carName.text = CarName(Game, _carChapter.idOpenCar);
        CheckOpenChapter();
    }

    /// <summary>The car's name in <paramref name="game"/>'s catalogue; nothing for a car it does not hold.</summary>
    public static string CarName(QuilloGame game, int idCar)
    {
        foreach (var car in SCRCars.Of(game)?.Cars ?? new List<SCRCars.Car>())
            if (car.Id == idCar)
                return Quillo.Features.Garage.GUISelectedCar.CarName(game, idCar, car.Config);
        return string.Empty;
    }

    public override void CheckOpenChapter()
    {
        _lockObject?.SetActive(!Unlocked);
        Active = CarStillToGive;
    }

    public override void UpdateInformation() => CheckOpenChapter();

    protected override void OnClicked() { }

    protected override void OnClickedLocked() => Hint(SCRRaceHelpConfig.ETypeHelp.RewardChapterClose, 0, 0);
}
