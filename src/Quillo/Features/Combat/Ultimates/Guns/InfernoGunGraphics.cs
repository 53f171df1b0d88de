/*
 * Keeps the scene parts found by InfernoGraphicsSystem, so that InfernoShootSystem can read the
 * muzzle and play the recoil without searching the car's model for each shell.
 */
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The car's inferno-gun object: transform, muzzle point, rotation, controller.</summary>
[Game]
public sealed class InfernoGunGraphics : IComponent
{
    public Transform? transform;
    public Transform? shootpoint;
    public Quaternion currentRotation;
    public InfernoGunController? controller;
}
