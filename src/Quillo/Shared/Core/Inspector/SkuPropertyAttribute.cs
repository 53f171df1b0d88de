namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a store product identifier, picked from the catalogue.</summary>
public sealed class SkuPropertyAttribute : FieldDrawingAttribute
{
}
