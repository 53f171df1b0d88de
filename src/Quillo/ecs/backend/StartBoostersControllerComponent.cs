/*
 * Unique in its context, so one entity at most carries the controller; null until assigned.
 */
using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Boosters;

namespace Quillo.Ecs.BackEnd;

/// <summary>The level's start-boosters controller.</summary>
[BackEnd]
[Unique]
public sealed class StartBoostersControllerComponent : IComponent
{
    public StartBoostersController? controller;
}
