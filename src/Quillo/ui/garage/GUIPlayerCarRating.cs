/*
 * Listens on the garage context for a car change, which stores the car id, and for an install
 * update, which redraws for the id already stored. Both go through UpdateRating, which writes the
 * text and then has UpdateColorRation tint the image. Without the rating config or open progress,
 * neither method changes what is on screen.
 */
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The garage car's rating against the highest it can reach; an open car's rating takes the colour of its rank
/// against the coming mission, a locked car's both numbers the colour of the highest.
/// </summary>
public sealed class GUIPlayerCarRating : Behaviour, IAnyChangeGarageCarListener, IAnyUpdateCarInstallUpgradeListener
{
    public Text? _textRating;
    public Image? _imgRating;
    public Color _colorMaxRating = new(0xFF / 255f, 0xB0 / 255f, 0x20 / 255f);
    public Color _colorBackLockCar = new(0x5D / 255f, 0x65 / 255f, 0x77 / 255f);
    /// <summary>
    /// Stays 0 until the first car change arrives, so an install update before that reads car 0.
    /// </summary>
    private int _currentCar;

    protected override void Awake()
    {
        var listener = Contexts.sharedInstance.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpdateCarInstallUpgradeListener(new List<IAnyUpdateCarInstallUpgradeListener> { this });
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        UpdateRating();
    }

    /// <summary>
    /// The event's own values are ignored; the level is read afresh from the stored progress.
    /// </summary>
    public void OnAnyUpdateCarInstallUpgrade(GarageEntity entity, ETypeUpgrade typeUpgrade, int index, bool showNewUpgrade) =>
        UpdateRating();

    public void UpdateRating()
    {
        var ratings = SCRRatingValues.Instance;
        if (ratings == null || !ProgressCokies.IsOpen)
            return;
        var car = ProgressCokies.CarsData.GetCar(_currentCar);
        if (_textRating != null)
        {
            var rating = ratings.GetPlayerCarRating(_currentCar, car.GetCurrentUpgradeLevel);
            var highest = ratings.MaxRankCar(_currentCar);
            var first = car.IsOpen ? ratings.GetColorSelectedMission(_currentCar, 0) : _colorMaxRating;
            _textRating.text = RatingText(first, rating, _colorMaxRating, highest);
        }
        // Runs even when no text is assigned, since the image has its own null check.
        UpdateColorRation();
    }

    public void UpdateColorRation()
    {
        var ratings = SCRRatingValues.Instance;
        if (_imgRating == null || ratings == null || !ProgressCokies.IsOpen)
            return;
        _imgRating.color = ProgressCokies.CarsData.GetCar(_currentCar).IsOpen
            ? ratings.GetColorSelectedMission(_currentCar, 0)
            : _colorBackLockCar;
    }

    /// <summary>
    /// Wraps each number in its own colour tag around an untagged slash, so 320 and 500 read as
    /// 320/500 in two colours.
    /// </summary>
    public static string RatingText(Color first, int rating, Color highestColor, int highest) =>
        "<color=" + Convertors.ToRGBHex(first) + ">" + rating + "</color>/<color=" + Convertors.ToRGBHex(highestColor) + ">" +
        highest + "</color>";
}
