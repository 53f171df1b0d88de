namespace Quillo.Ecs.Contexts.Temporary;

/// <summary>The battle pass was bought; its premium rewards unlock on the levels screen.</summary>
[Temporary]
[Unique]
public sealed class SeasonBoughtBattlePassComponent : IComponent
{
}
