namespace Quillo.Features.Seasons.Components;

/// <summary>Marks a configuration field as a chapter-event mission for editing tools; it has no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChapterEventMissionAttribute : Attribute
{
}
