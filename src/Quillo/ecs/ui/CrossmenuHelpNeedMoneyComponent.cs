using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Money still needed, beside a lock hint that asks for it.</summary>
[Ui]
public sealed class CrossmenuHelpNeedMoneyComponent : IComponent
{
    public int need;
}
