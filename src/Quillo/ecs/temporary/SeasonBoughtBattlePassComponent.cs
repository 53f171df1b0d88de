using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>The battle pass was bought; its premium rewards unlock on the levels screen.</summary>
[Temporary]
[Unique]
public sealed class SeasonBoughtBattlePassComponent : IComponent
{
}
