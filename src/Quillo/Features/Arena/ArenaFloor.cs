using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;

namespace Quillo.Features.Arena;

/// <summary>
/// Where on the arena's floor a rival can drive: the floor's navigation mesh, which stops short of the walls. A goal
/// set out from the player that would lie past the walls is turned round the player, at the same distance, until it
/// lies on the floor, so a rival sent there still gets as far from the player as it was meant to.
/// </summary>
public static class ArenaFloor
{
    /// <summary>How far a goal may lie from the mesh, across the ground, and still count as on the floor, metres.</summary>
    public const float Reach = 0.5f;

    /// <summary>The step of the turn round the player, degrees.</summary>
    public const float TurnStep = 15f;

    /// <summary>
    /// The point <paramref name="distance"/> from <paramref name="player"/> along <paramref name="direction"/>,
    /// or, when that is off the floor, along the least turned direction whose point is on it (of the two turned as
    /// far either way, the one nearer <paramref name="car"/>). Unchanged where no floor is loaded or none is in reach.
    /// </summary>
    public static Vector3 Goal(Vector3 player, Vector3 direction, float distance, Vector3 car)
    {
        var straight = player + direction * distance;
        if (NavigationModule.Of(Engine.Engine.Current).Meshes.Count == 0 || OnFloor(straight))
            return straight;
        for (var turn = TurnStep; turn <= 180f; turn += TurnStep)
        {
            var left = player + Vector3.Transform(direction, QuaternionExt.AngleAxis(turn, Vector3.UnitY)) * distance;
            var right = player + Vector3.Transform(direction, QuaternionExt.AngleAxis(-turn, Vector3.UnitY)) * distance;
            var leftOn = OnFloor(left);
            var rightOn = OnFloor(right);
            if (leftOn && rightOn)
                return Flat(left - car) <= Flat(right - car) ? left : right;
            if (leftOn)
                return left;
            if (rightOn)
                return right;
        }
        return straight;
    }

    /// <summary>Whether a point lies over the floor's mesh, whatever its height above it.</summary>
    public static bool OnFloor(Vector3 point)
    {
        if (!NavMesh.SamplePosition(point, out var hit, 10f, NavMesh.AllAreas))
            return false;
        return Flat(hit.position - point) <= Reach * Reach;
    }

    private static float Flat(Vector3 v) => v.X * v.X + v.Z * v.Z;
}
