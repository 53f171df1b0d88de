using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Effects;
using Quillo.Features.Garage;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// At a season race's start, shows each car's body kit as every race does (pieces, the player's paint, the skin's
/// extra meshes), then gives the kit's pieces the season outline: their materials join the car's outlined ones.
/// </summary>
public sealed class SeasonBodyKitSetVisualsSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly BodyKitSetVisualsSystem _kitVisuals;
    private readonly IGroup<GameEntity> _carBodyKitGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonBodyKitSetVisualsSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _kitVisuals = new BodyKitSetVisualsSystem(contexts, game);
        _carBodyKitGroup = contexts.game.GetGroup(GameMatcher.CarBodyKit);
    }

    public void Initialize()
    {
        _kitVisuals.Initialize();
        var settings = SCRSeasonRaceSettings.Of(_game);
        var contrast = settings?.fresnelContrast ?? 5f;
        var colour = settings?.fresnelColor ?? new Color(0f, 1f, 0f, 1f);
        foreach (var car in _carBodyKitGroup.GetEntities(_buffer))
        {
            var kitObject = car.carBodyKit.controller?.go;
            if (!car.hasFresnel || kitObject == null)
                continue;
            foreach (var part in kitObject.GetComponentsInChildren<FresnelMaterials>(true))
                car.fresnel.AddMaterials(part.Materials, contrast, colour);
        }
    }
}
