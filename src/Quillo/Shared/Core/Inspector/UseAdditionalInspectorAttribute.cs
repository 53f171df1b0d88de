namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a field with an editor of its own.</summary>
public sealed class UseAdditionalInspectorAttribute : FieldDrawingAttribute
{
}
