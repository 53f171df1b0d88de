namespace Quillo.Progress;

/// <summary>One career event: its chapter id and how many days it runs.</summary>
public sealed record CareerEventSettings(int ChapterId, int CountPlayDays);
