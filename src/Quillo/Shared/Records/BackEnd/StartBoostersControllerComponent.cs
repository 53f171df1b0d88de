/*
 * Carries a reference to the controller as a unique record; the field is null until something
 * assigns it.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>The level's start-boosters controller.</summary>
[BackEnd]
[Unique]
public sealed class StartBoostersControllerComponent : IComponent
{
    public StartBoostersController? controller;
}
