using Quillo.Config;

namespace Quillo.Progress;

/// <summary>The first tutorial level, as a new game starts it: its configuration and the scene of its race.</summary>
public sealed record TutorialLevelStart(SCRBaseLevelConfig Level, string SceneName);
