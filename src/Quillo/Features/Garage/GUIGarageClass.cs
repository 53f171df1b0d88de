using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Shows the class badge of the garage car: entry i of the badges for a car of type i.</summary>
public sealed class GUIGarageClass : Behaviour, IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject?[] classes)
    {
        this.classes = classes;
    }

    public SceneObject?[] classes = Array.Empty<SceneObject?>();

    protected override void Awake() =>
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    protected override void OnEnable() => GarageCurrentCar.Replay(Game, this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        var type = SCRCars.Of(Game)?.GetCar(idCar).Config?.type ?? -1;
        for (var i = 0; i < classes.Length; i++)
            classes[i]?.SetActive(i == type);
    }
}
