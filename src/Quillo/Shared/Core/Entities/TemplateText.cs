namespace Quillo.Shared.Core.Entities;

/// <summary>One template file: its resource path and its text.</summary>
public readonly record struct TemplateText(string Name, string Text);
