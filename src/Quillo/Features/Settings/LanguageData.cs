namespace Quillo.Features.Settings;

/// <summary>One language of the list the game ships: its name as shown, and its code for the text tables.</summary>
public sealed class LanguageData
{
    public string Name { get; set; } = string.Empty;

    public string Code { get; set; } = string.Empty;
}
