/*
 * Keeps a text showing the current car's name. Awake registers the label as a listener for car
 * changes, and each change rewrites the text through the handler below.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The name of the car the garage shows.</summary>
public sealed class GarageCarNameLabel : Behaviour, IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        this.text = text;
    }

    public Text? text;

    protected override void Awake() =>
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    /// <summary>
    /// Replays the current car through the same handler, so the label is filled on being shown
    /// without waiting for the next change.
    /// </summary>
    protected override void OnEnable() => GarageCurrentCar.Replay(Game, this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        if (text != null)
            text.text = GUISelectedCar.CarName(Game, idCar, SCRCars.Of(Game)?.GetCar(idCar).Config);
    }
}
