namespace Quillo.Engine.Rendering;

/// <summary>Kinds of light. Our look has one directional sun; point lights are not drawn.</summary>
public enum LightType
{
    Directional,
    Point,
}
