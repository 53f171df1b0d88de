namespace Quillo.Shared.Config;

/// <summary>The stars each player level needs; level L is entry L − 1.</summary>
public class SCRPlayerLevel : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPlayerLevel";

    private static readonly HeldConfig<SCRPlayerLevel> _instance = new(ResourcePath);

    public List<PlayerLevel> levels = new();

    public static SCRPlayerLevel? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPlayerLevel? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The entry at <paramref name="level"/>, the last one past the end.</summary>
    public PlayerLevel GetPlayerLevel(int level) => levels[Math.Min(level, levels.Count - 1)];

    public class PlayerLevel
    {
        public int needStar;
    }
}
