namespace Core.Common;

/// <summary>
/// The base of the game's stored dictionaries (keys and values kept as two parallel lists), so that an editor has one
/// type to draw them all by.
/// </summary>
public abstract class DrawableDictionary
{
}
