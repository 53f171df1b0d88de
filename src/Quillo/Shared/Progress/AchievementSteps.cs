namespace Quillo.Progress;

/// <summary>One achievement's id and value steps: step i of the achievement is <c>Values[i + IndexStart]</c>.</summary>
public sealed record AchievementSteps(int Id, IReadOnlyList<float> Values, int IndexStart, int CountStep);
