namespace Quillo.Engine.Rendering;

/// <summary>What a texture shows outside 0..1: itself again (road markings) or its edge pixels (icons).</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
