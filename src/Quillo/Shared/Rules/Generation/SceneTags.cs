using Quillo.Engine;

namespace Quillo.Shared.Rules.Generation;

/// <summary>A tag on an object that something follows (a pumpkin companion's anchor); it does nothing itself.</summary>
public sealed class Marker : Behaviour
{
}

/// <summary>A tag on an object; it does nothing itself.</summary>
public sealed class PrefabWriter : Behaviour
{
}
