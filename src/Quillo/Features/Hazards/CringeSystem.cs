/*
 * Straightens the player's car when the nitro tutorial is shown. The filter lets the request
 * through only while a fitting player car exists; Execute then finds the nearest route heading
 * from the car's distance along its circuit. If SameHeading finds the two headings too far apart,
 * the car is turned and set on the ground.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Hazards;

/// <summary>When the nitro lesson is shown, a player's car more than 20° off the track is set straight on it.</summary>
public sealed class CringeSystem : ReactiveSystem<UiEntity>
{
    public const float MaxAngle = 20f;

    private readonly IGroup<GameEntity> _players;

    public CringeSystem(Contexts contexts) : base(contexts.ui) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.WaypointTracker, GameMatcher.GameObj,
            GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowTutorial.Added());

    protected override bool Filter(UiEntity entity) =>
        _players.count > 0 && entity.showTutorial.show && entity.showTutorial.type == TRGTutorial.ETypeTutorial.nitro;

    protected override void Execute(List<UiEntity> entities)
    {
        if (_players.GetSingleEntity() is not { } player || player.gameObj.goTransform is not { } transform
            || player.waypointTracker.tracker?.circuit is not { } circuit)
            return;
        var distance = circuit.GetRoutedDistance(transform.position);
        var route = circuit.GetRoutePointNotSmmot(distance);
        if (SameHeading(route.direction, transform.forward))
            return;
        // Only the heading is corrected: the car's present position is passed on for the ground
        // placement, so it is not moved to the route point.
        transform.rotation = QuaternionExt.LookRotation(route.direction);
        CarGroundPlacement.SetOnGround(transform, transform.position, route.direction);
    }

    /// <summary>Whether two headings agree within 20° on the horizontal plane.</summary>
    public static bool SameHeading(Vector3 a, Vector3 b)
    {
        // Height is dropped first, so a slope or a pitched car does not count as being off course.
        var flatA = Vector3Ext.Normalized(a with { Y = 0f });
        var flatB = Vector3Ext.Normalized(b with { Y = 0f });
        // A heading with almost no horizontal part has no usable angle; it counts as agreeing,
        // which leaves the car alone.
        if (flatA.Length() * flatB.Length() < 1e-15f)
            return true;
        // The limit is inclusive: 20° off is left as it is, 21° is corrected.
        return Vector3Ext.Angle(flatA, flatB) <= MaxAngle;
    }
}
