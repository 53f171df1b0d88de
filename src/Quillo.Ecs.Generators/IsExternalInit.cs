namespace System.Runtime.CompilerServices
{
    // netstandard2.0 lacks the marker that init accessors and records compile against.
    internal static class IsExternalInit
    {
    }
}
