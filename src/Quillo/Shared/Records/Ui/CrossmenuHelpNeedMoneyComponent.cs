using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Money still needed, beside a lock hint that asks for it.</summary>
[Ui]
public sealed class CrossmenuHelpNeedMoneyComponent : IComponent
{
    public int need;
}
