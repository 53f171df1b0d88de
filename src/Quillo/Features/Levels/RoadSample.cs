using System.Numerics;

namespace Quillo.Features.Levels;

/// <summary>
/// A point of a road's centreline with the road's half width there, and how far its lower edge drops below the
/// centre where the road is banked. <see cref="At"/> is the sample's distance along the main road; a branch road's
/// samples have none (negative).
/// </summary>
public readonly record struct RoadSample(Vector3 Position, float HalfWidth, float Drop = 0f, float At = -1f);
