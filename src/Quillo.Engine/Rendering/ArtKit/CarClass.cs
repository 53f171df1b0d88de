namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>Car proportions by class: A light and low, B balanced, C heavy and tall.</summary>
public enum CarClass
{
    A,
    B,
    C,
}
