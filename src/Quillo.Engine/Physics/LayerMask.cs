namespace Quillo.Engine.Physics;

/// <summary>A set of the 32 layers, one bit each. Converts to and from its int value, so literal masks work.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public readonly int Value;

    public LayerMask(int value) => Value = value;

    /// <summary>True when <paramref name="layer"/> (0..31, taken modulo 32) is in the set.</summary>
    public bool Contains(int layer) => (Value & (1 << (layer & 31))) != 0;

    public static LayerMask FromLayer(int layer) => new(1 << (layer & 31));

    /// <summary>The mask of the named layers of the current engine's physics; unknown names are left out.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames) => CurrentLayers.GetMask(layerNames).Value;

    /// <summary>The index of the named layer of the current engine's physics, or −1.</summary>
    public static int NameToLayer(string layerName) => CurrentLayers.NameToLayer(layerName);

    public static string LayerToName(int layer) => CurrentLayers.LayerToName(layer);

    private static PhysicsLayers CurrentLayers => PhysicsModule.Of(Engine.Current).World.Layers;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
