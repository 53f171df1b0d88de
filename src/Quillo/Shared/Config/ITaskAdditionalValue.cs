namespace Quillo.Shared.Config;

/// <summary>Extra data a level's task needs; stored with a type tag.</summary>
public interface ITaskAdditionalValue
{
}
