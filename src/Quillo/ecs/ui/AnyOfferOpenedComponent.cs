using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>An offer window or a tutorial is showing in the main menu.</summary>
[Ui]
[Unique]
public sealed class AnyOfferOpenedComponent : IComponent
{
}
