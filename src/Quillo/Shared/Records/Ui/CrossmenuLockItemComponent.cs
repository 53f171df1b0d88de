using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The player touched a locked item: where, the kind of help, and the two numbers that help needs.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuLockItemComponent : IComponent
{
    public Vector3 position;
    public SCRRaceHelpConfig.ETypeHelp type;
    public int item1;
    public int item2;
}
