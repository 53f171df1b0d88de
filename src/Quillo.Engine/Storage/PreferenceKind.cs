namespace Quillo.Engine.Storage;

/// <summary>The type a preference was last set as. Reading it as another type gives the caller's default.</summary>
public enum PreferenceKind
{
    None,
    Int,
    Float,
    String,
}
