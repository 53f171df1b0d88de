/*
 * Puts a pooled marker on each vehicle within the ultimate's radius of a player whose rage is
 * full, and takes it off when the vehicle is out of reach or the player no longer qualifies.
 * Execute decides this afresh at every run and calls Show or Hide for each vehicle. Both work
 * through the _markers dictionary, so a vehicle has at most one marker and hiding an unmarked one
 * does nothing.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>While the player's rage is full, marks the cars the sun would reach.</summary>
public sealed class WrathOfRaTargetSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _vehicles;
    private readonly IGroup<GameEntity> _holders;
    private readonly List<GameEntity> _vehiclesNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _holdersNow = new(EntityBuffers.Capacity);
    /// <summary>
    /// Markers on show, keyed by the vehicle that carries them: Show adds an entry, Hide removes
    /// it.
    /// </summary>
    private readonly Dictionary<GameEntity, PoolElement> _markers = new();

    public WrathOfRaTargetSystem(Contexts contexts)
    {
        _vehicles = contexts.game.GetGroup(GameMatcher.Vehicle);
        _holders = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.WrathOfRaLauncher,
            GameMatcher.Rage, GameMatcher.UltimateData, GameMatcher.GameObj));
    }

    public int MarkerCount => _markers.Count;

    public void Execute()
    {
        foreach (var player in _holders.GetEntities(_holdersNow))
        {
            _vehicles.GetEntities(_vehiclesNow);
            // Rage must be exactly 1: at 0.99 the other branch hides the markers.
            if (player.rage.Value == 1f && !player.isDisabled && !player.isDead
                && player.ultimateData.ultimateData is WrathOfRaComponent record)
            {
                // Squared once so the range test needs no square root: a radius of 10 accepts
                // squared distances up to and including 100.
                var r2 = record.radius * record.radius;
                var at = player.Position();
                foreach (var vehicle in _vehiclesNow)
                {
                    if (vehicle == player)
                        continue;
                    if (System.Numerics.Vector3.DistanceSquared(at, vehicle.Position()) <= r2)
                        Show(vehicle);
                    else
                        Hide(vehicle);
                }
            }
            else if (_markers.Count > 0)
            {
                foreach (var vehicle in _vehiclesNow)
                    Hide(vehicle);
            }
        }
    }

    private void Show(GameEntity vehicle)
    {
        if (!vehicle.hasRaycastPivot || vehicle.raycastPivot.raycastPivot is not { } pivot)
            return;
        if (!_markers.TryGetValue(vehicle, out var marker))
        {
            // If the pool yields nothing no entry is stored, so the next run tries again.
            if (!PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaMarker, pivot.position, out marker))
                return;
            _markers[vehicle] = marker;
        }
        marker.Go.SetActive(true);
        marker.Go.transform.position = pivot.position;
        marker.Go.transform.SetParent(pivot, true);
    }

    private void Hide(GameEntity vehicle)
    {
        if (!_markers.TryGetValue(vehicle, out var marker))
            return;
        // Detached so that the marker no longer moves with the vehicle.
        marker.Go.transform.SetParent(null, true);
        marker.Go.SetActive(false);
        _markers.Remove(vehicle);
    }
}
