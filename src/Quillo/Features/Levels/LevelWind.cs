namespace Quillo.Features.Levels;

/// <summary>The wind a level's trees lean in, and the fog lying on its low ground.</summary>
public sealed class LevelWind
{
    /// <summary>The push across the ground along the world's x and z (its direction and size).</summary>
    public float x = 0.85f;
    public float z = 0.4f;
    /// <summary>How much the leaves flutter across the wind.</summary>
    public float flutter = 0.075f;
    /// <summary>The wind's force: how far the trees lean in it.</summary>
    public float force = 0.5f;
    /// <summary>How quickly the gusts come and go.</summary>
    public float frequency = 0.75f;
    /// <summary>Metres over which neighbouring trees sway differently.</summary>
    public float waveSize = 10f;
    /// <summary>How deep the ground fog lies, metres; 0 for none.</summary>
    public float fogHeight;
    /// <summary>Where the ground fog lies from, metres above (below, when negative) the level's lowest road point.</summary>
    public float fogBottom;
}
