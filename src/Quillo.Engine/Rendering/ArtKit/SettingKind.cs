namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The three looks a track can have.</summary>
public enum SettingKind
{
    Desert,
    City,
    Snow,
}
