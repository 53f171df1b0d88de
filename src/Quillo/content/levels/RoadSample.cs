using System.Numerics;

namespace Quillo.Content.Levels;

/// <summary>A point of a road's centreline with the road's half width there.</summary>
public readonly record struct RoadSample(Vector3 Position, float HalfWidth);
