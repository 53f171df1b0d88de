namespace Quillo.Engine.Rendering;

/// <summary>Small textures the renderer and the effects share, made from code.</summary>
public static class ProceduralTextures
{
    private static Texture2D? s_softCircle;
    private static Texture2D? s_white;

    /// <summary>A white disc whose alpha falls off smoothly to the rim: particles and blob shadows.</summary>
    public static Texture2D SoftCircle => s_softCircle ??= MakeSoftCircle(64, 0.0f);

    public static Texture2D White => s_white ??= new Texture2D(4, 4, new Color32(255, 255, 255)) { name = "White" };

    /// <summary>A white disc of <paramref name="size"/> pixels; alpha is 1 inside <paramref name="hardness"/> × radius, then falls smoothly to 0.</summary>
    public static Texture2D MakeSoftCircle(int size, float hardness)
    {
        var texture = new Texture2D(size, size) { name = "SoftCircle" };
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var t = Math.Clamp((1f - d) / MathF.Max(1e-3f, 1f - hardness), 0f, 1f);
                var alpha = t * t * (3f - 2f * t);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        texture.Apply();
        return texture;
    }
}
