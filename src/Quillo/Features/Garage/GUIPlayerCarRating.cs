using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage car's rating against the highest it can reach; an open car's rating takes the colour of its rank
/// against the coming mission, a locked car's both numbers the colour of the highest.
/// </summary>
public sealed class GUIPlayerCarRating : Behaviour, IAnyChangeGarageCarListener, IAnyUpdateCarInstallUpgradeListener,
    IAnyGarageBuyCarSetListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _textRating;
    public Image? _imgRating;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? textRating, Image? imgRating)
    {
        _textRating = textRating;
        _imgRating = imgRating;
    }

    public Color _colorMaxRating = new(0xFF / 255f, 0xB0 / 255f, 0x20 / 255f);
    public Color _colorBackLockCar = new(0x5D / 255f, 0x65 / 255f, 0x77 / 255f);
    private int _currentCar;

    protected override void Awake()
    {
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpdateCarInstallUpgradeListener(new List<IAnyUpdateCarInstallUpgradeListener> { this });
        Game.Contexts.garage.CreateEntity().AddAnyGarageBuyCarSetListener(new List<IAnyGarageBuyCarSetListener> { this });
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(Game, this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        UpdateRating();
    }

    public void OnAnyUpdateCarInstallUpgrade(GarageEntity entity, ETypeUpgrade typeUpgrade, int index, bool showNewUpgrade) =>
        UpdateRating();

    // A car-set piece bought counts in the rating at once.
    public void OnAnyGarageBuyCarSet(GarageEntity entity, int idCar, int idSet, int idItem) => UpdateRating();

    public void UpdateRating()
    {
        var ratings = SCRRatingValues.Of(Game);
        if (ratings == null || !Game.Progress.IsOpen)
            return;
        if (_textRating != null)
            _textRating.text = RatingText(Game, _currentCar, _colorMaxRating);
        UpdateColorRation();
    }

    /// <summary>
    /// A car's rating at its level against the highest it reaches, the highest in <paramref name="highestColor"/>;
    /// the rating in its rank's colour when the car is open, in the highest's when not.
    /// </summary>
    public static string RatingText(QuilloGame game, int idCar, Color highestColor)
    {
        var ratings = SCRRatingValues.Of(game);
        if (ratings == null || !game.Progress.IsOpen)
            return string.Empty;
        var car = game.Progress.CarsData.GetCar(idCar);
        var first = car.IsOpen ? ratings.GetColorSelectedMission(game, idCar, 0) : highestColor;
        return RatingText(first, ratings.ShownPlayerCarRating(game, car), highestColor, ratings.ShownHighestCarRating(game, car));
    }

    public void UpdateColorRation()
    {
        var ratings = SCRRatingValues.Of(Game);
        if (_imgRating == null || ratings == null || !Game.Progress.IsOpen)
            return;
        _imgRating.color = Game.Progress.CarsData.GetCar(_currentCar).IsOpen
            ? ratings.GetColorSelectedMission(Game, _currentCar, 0)
            : _colorBackLockCar;
    }

    public static string RatingText(Color first, int rating, Color highestColor, int highest) =>
        "<color=" + Convertors.ToRGBHex(first) + ">" + rating + "</color>/<color=" + Convertors.ToRGBHex(highestColor) + ">" +
        highest + "</color>";
}
