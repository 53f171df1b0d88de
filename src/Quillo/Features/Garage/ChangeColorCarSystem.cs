using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Paints a car's body and wheels in the colours of each paint request, in request order, on every model of that car
/// that has paint meshes; requests are destroyed once used. The garage's paint screen and car models, and the race's
/// car creation, send them.
/// </summary>
public sealed class ChangeColorCarSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<Material> _bodyMaterials = new();
    private readonly List<Material> _wheelMaterials = new();

    public ChangeColorCarSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
        _requests = contexts.game.GetGroup(GameMatcher.CarColor);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.CarColor).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasCarColor)
                continue;
            Release();
            var request = entity.carColor;
            request.isUse = true;
            var paint = _game.GetEntitiesWithCarMeshPaintColor(request.car);
            if (paint.Count == 0)
            {
                Debug.Log("paint null");
                continue;
            }
            var colors = SCRCars.Of(_quilloGame)?.GetCar(request.car).Config?.CarColors;
            if (colors == null)
            {
                Debug.Log("color null");
                continue;
            }
            var (body, wheels) = PaintCarMesh.Changes(colors, request.colorBody, request.colorWheels, _bodyMaterials);
            _wheelMaterials.AddRange(wheels.materials);
            foreach (var car in paint)
                foreach (var mesh in car.carMeshPaintColor.carMeshs ?? Array.Empty<PaintCarMesh>())
                    if (mesh != null && EngineObject.IsAlive(mesh))
                    {
                        mesh.ChangeColor(body);
                        mesh.ChangeColorWheel(wheels);
                    }
        }
    }

    // What the last paint loaded goes back before the next paint loads its own.
    private void Release()
    {
        foreach (var material in _bodyMaterials)
            AddressableController.Instance.Release(material);
        foreach (var material in _wheelMaterials)
            AddressableController.Instance.Release(material);
        _bodyMaterials.Clear();
        _wheelMaterials.Clear();
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            if (request.carColor.isUse)
                request.Destroy();
    }
}
