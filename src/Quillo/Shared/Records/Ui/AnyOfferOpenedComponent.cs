using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>An offer window or a tutorial is showing in the main menu.</summary>
[Ui]
[Unique]
public sealed class AnyOfferOpenedComponent : IComponent
{
}
