using System.Numerics;

namespace Quillo.Content.Levels;

/// <summary>
/// A point of a road's centreline with the road's half width there, and how far its lower edge drops below the
/// centre where the road is banked.
/// </summary>
public readonly record struct RoadSample(Vector3 Position, float HalfWidth, float Drop = 0f);
