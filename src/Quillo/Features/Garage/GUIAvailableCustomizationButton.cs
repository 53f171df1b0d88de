using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>A glint on the control that opens the customisation screen while something there is within the player's means.</summary>
public sealed class GUIAvailableCustomizationButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Seconds between two checks: each walks the car's colours and the default skins and flags.</summary>
    public const float CheckEvery = 0.25f;

    public SceneObject? _glintObj;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? glintObj)
    {
        _glintObj = glintObj;
    }

    private float _nextCheck;

    protected override void Update()
    {
        if (_glintObj == null || Time.unscaledTime < _nextCheck || !Game.Progress.IsOpen || !GarageCurrentCar.TryGet(Game, out var car))
            return;
        _nextCheck = Time.unscaledTime + CheckEvery;
        var show = GUIGarageCustomizationController.AvailableCustomization(Game, car);
        if (_glintObj.activeSelf != show)
            _glintObj.SetActive(show);
    }
}
