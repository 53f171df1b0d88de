using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Levels;

/// <summary>The layers a level's objects go on: the driving layers, and one for trigger volumes the wheels ignore.</summary>
public static class TrackLayers
{
    /// <summary>Trigger volumes: gates, lanes. The wheels' ground probe leaves this layer out.</summary>
    public const int Booster = 13;

    /// <summary>What only the minimap's camera draws: the map's road and the cars' arrows.</summary>
    public const int Minimap = 14;

    /// <summary>
    /// Pick-ups a magnet has caught: only the player's car and the magnet's sphere meet them here, so nothing else on
    /// the road touches a pick-up on its way to the car.
    /// </summary>
    public const int PlayerCollision = 15;

    public static void Name(PhysicsLayers layers)
    {
        VehicleLayers.Name(layers);
        if (layers.LayerToName(Booster).Length == 0 && layers.NameToLayer("Booster") < 0)
            layers.SetName(Booster, "Booster");
        if (layers.LayerToName(Minimap).Length == 0 && layers.NameToLayer("Minimap") < 0)
            layers.SetName(Minimap, "Minimap");
        if (layers.LayerToName(PlayerCollision).Length == 0 && layers.NameToLayer("Player_Collision") < 0)
        {
            layers.SetName(PlayerCollision, "Player_Collision");
            for (var other = 0; other < PhysicsLayers.Count; other++)
                layers.IgnoreLayerCollision(PlayerCollision, other, other != VehicleLayers.Player && other != 0);
        }
    }
}
