namespace Quillo.Shared.Core.Inspector;

/// <summary>
/// The base of the markers that tell a designers' editor how to draw a field. The running game never reads them;
/// they keep, in the code, how a field was meant to be edited.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class FieldDrawingAttribute : Attribute
{
}
