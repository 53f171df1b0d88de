namespace Quillo.Shared.Config;

/// <summary>Soft currency for each finishing place.</summary>
public class SCRPlayerPosition : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPlayerPosition";

    public List<PlayerPositionReward> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRPlayerPosition? Instance => ConfigAssets.Load<SCRPlayerPosition>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPlayerPosition? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public int GetReward(int position)
    {
        foreach (var item in items)
        {
            if (item.position == position)
            {
                return item.reward;
            }
        }
        return 0;
    }

    public class PlayerPositionReward
    {
        public int position;
        public int reward;
    }
}
