using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// At a race's start, shows each car's body-kit pieces for its stored levels (all at level 1 for a car being
/// tried), then paints the player's new pieces in the car's stored colours and gives every piece the car's skin.
/// </summary>
public sealed class BodyKitSetVisualsSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _paint;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _paintBuffer = new(EntityBuffers.Capacity);

    public BodyKitSetVisualsSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.CarBodyKit);
        _paint = contexts.game.GetGroup(GameMatcher.CarMeshPaintColor);
    }

    public void Initialize()
    {
        var trying = BodyKitRules.TryingCar(_contexts);
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var kit = car.carBodyKit;
            var controller = kit.controller;
            if (controller == null)
                continue;
            controller.EnableIdsKits(trying ? controller.ApplyToSavedCar(kit.car, 1) : controller.ApplyToSavedCar(kit.car));
            var model = car.hasGameObj ? car.gameObj.go : null;
            if (model == null)
                continue;
            if (car.isPlayer)
                Repaint(model, kit.car);
            if (model.GetComponent<CarCustomizationController>() is { } customization)
                CarSkinAdditionalMesh.RegisterAll(model, customization);
        }
    }

    // The pieces carry paint meshes of their own: they join the car's, and the stored paint goes on them too.
    private void Repaint(SceneObject model, int idCar)
    {
        var entities = _paint.GetEntities(_paintBuffer);
        if (entities.Count == 0)
        {
            Debug.LogError("carMeshPaint size 0");
            return;
        }
        var meshes = model.GetComponentsInChildren<PaintCarMesh>(true);
        foreach (var mesh in meshes)
            mesh.Initialization();
        foreach (var entity in entities)
            entity.ReplaceCarMeshPaintColor(entity.carMeshPaintColor.car, meshes);
        if (!_game.Progress.IsOpen)
            return;
        var stored = _game.Progress.CarsData.GetCar(idCar);
        _contexts.game.CreateEntity().AddCarColor(idCar, stored.colorBody, stored.colorWheels, false);
    }
}
