using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Blueprints still needed, beside a lock hint that asks for them.</summary>
[Ui]
public sealed class CrossmenuHelpNeedBlueprintComponent : IComponent
{
    public int need;
}
