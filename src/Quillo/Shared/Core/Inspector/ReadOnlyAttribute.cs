namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a value shown to the designer but not edited by hand.</summary>
public sealed class ReadOnlyAttribute : FieldDrawingAttribute
{
}
