namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a drop chance, drawn as a percentage.</summary>
public sealed class DropChanceAttribute : FieldDrawingAttribute
{
}
