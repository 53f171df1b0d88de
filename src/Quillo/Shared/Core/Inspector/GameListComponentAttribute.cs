namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a list of Game component names, picked from the components there are.</summary>
public sealed class GameListComponentAttribute : FieldDrawingAttribute
{
}
