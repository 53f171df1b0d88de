namespace Quillo.Progress;

/// <summary>A value mended while a stored part was read, with the part's preference key.</summary>
public sealed record ProgressPartRepair(string PartKey, ProgressRepair Repair);
