namespace Quillo.Shared.Core.Pools;

/// <summary>A named list of pooled copies as a scene stores it.</summary>
public sealed class SavePoolSerializedObject
{
    public string Name = "";
    public List<PoolObjects> objs = new();
}
