using Quillo.Shared.Core;
using Quillo.Engine.Scenes;

namespace Quillo.Game.Scenes;

/// <summary>One scene the game can load: its name and the builder that makes its objects.</summary>
public sealed record SceneEntry(string Name, Action<Scene> Build);
