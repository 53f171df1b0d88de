using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Folds achievement reports into the stored totals.</summary>
[Pending]
public sealed class ChangeGameAchievementSystem : ISystem
{
    public ChangeGameAchievementSystem(Contexts contexts) { }
}
