using System.Numerics;
using Quillo.Ecs;
using Quillo.Features.Driving;
using PhysicsQuery = Quillo.Engine.Physics.Physics;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// The small race services the AI reads, done the plain way for the rig: the ray down under each car and the
/// cached pose of each car (the track distance to the player is the game's own system).
/// </summary>
public static class RaceStandIns
{
    public sealed class GroundRay : IExecuteSystem
    {
        private readonly IGroup<GameEntity> _cars;
        private readonly List<GameEntity> _buffer = new();
        private readonly int _mask = ~((1 << VehicleLayers.Player) | (1 << VehicleLayers.Enemy));

        public GroundRay(Contexts contexts) =>
            _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled));

        public void Execute()
        {
            foreach (var car in _cars.GetEntities(_buffer))
            {
                var controller = car.vehicle.controller;
                if (controller == null)
                    continue;
                var hit = PhysicsQuery.Raycast(controller.transform.position, -Vector3.UnitY, out var info, 20f, _mask);
                car.ReplaceRayCastHit(info, hit);
            }
        }
    }

    public sealed class Pose : IExecuteSystem
    {
        private readonly IGroup<GameEntity> _cars;
        private readonly List<GameEntity> _buffer = new();

        public Pose(Contexts contexts) => _cars = contexts.game.GetGroup(GameMatcher.TransformObj);

        public void Execute()
        {
            foreach (var car in _cars.GetEntities(_buffer))
            {
                var record = car.transformObj;
                if (record.transform == null)
                    continue;
                record.forward = record.transform.forward;
                record.pos = record.transform.position;
                record.rotation = record.transform.rotation;
            }
        }
    }
}
