using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Blueprints still needed, beside a lock hint that asks for them.</summary>
[Ui]
public sealed class CrossmenuHelpNeedBlueprintComponent : IComponent
{
    public int need;
}
