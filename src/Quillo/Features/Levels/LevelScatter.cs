namespace Quillo.Features.Levels;

/// <summary>Props of one kind strewn along the whole road, beyond the fences, at seeded places.</summary>
public sealed class LevelScatter
{
    public string kind = string.Empty;
    public int count;
    public float minOffset = 14f;
    public float maxOffset = 70f;
    public float minScale = 0.8f;
    public float maxScale = 1.4f;
}
