namespace Quillo.Progress;

/// <summary>One style of generated nickname: at most <see cref="Amount"/> names, each given the style with <see cref="Chance"/> percent.</summary>
public sealed class NickNamesGenerationSettings
{
    public NickNamesGenerationSettings(GenerationSettings generationSettings, int amount, int chance)
    {
        Settings = generationSettings;
        Amount = amount;
        Chance = chance;
    }

    public enum GenerationSettings
    {
        WithUnderlines = 0,
        WithCountry = 1,
        WithYearOfBirth = 2,
        DefaultNickName = 3,
    }

    public GenerationSettings Settings { get; }

    public int Amount { get; }

    /// <summary>Percent, 0 to 100.</summary>
    public int Chance { get; }
}
