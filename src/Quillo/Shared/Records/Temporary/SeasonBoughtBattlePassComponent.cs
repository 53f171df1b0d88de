using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>The battle pass was bought; its premium rewards unlock on the levels screen.</summary>
[Temporary]
[Unique]
public sealed class SeasonBoughtBattlePassComponent : IComponent
{
}
