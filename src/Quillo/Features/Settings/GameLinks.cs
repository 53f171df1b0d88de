namespace Quillo.Features.Settings;

/// <summary>The web pages the game links to, shipped with its data; an address left empty is a link that opens nothing.</summary>
public sealed class GameLinks
{
    public const string Path = "Json/Links";

    /// <summary>The game's own page.</summary>
    public string gamePage = string.Empty;

    public static GameLinks Read() =>
        Quillo.Shared.Config.ConfigAssets.TryReadJson<GameLinks>(Path, out var links) && links is not null ? links : new GameLinks();
}
