/*
 * Keeps the list of events and one flat reward list that covers them all. HeldConfig is given
 * ReadRewards as its callback, which appends each event's rewards to those of the table, and
 * GetReward then searches the combined list.
 */
namespace Quillo.Shared.Config;

/// <summary>The events shown outside the career stages; loading it gathers every event's rewards after its own.</summary>
public class SCREventsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFEventsConfig";

    private static readonly HeldConfig<SCREventsConfig> Held = new(ResourcePath, config => config.ReadRewards());

    public List<SCREventChapterItemConfig> chapterItems = new();
    public List<LevelReward> rewards = new();

    public static SCREventsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCREventsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public SCREventChapterItemConfig? GetEventChapter(int idChapter)
    {
        foreach (var chapter in chapterItems)
        {
            if (chapter is not null && chapter.idChapter == idChapter)
            {
                return chapter;
            }
        }
        return null;
    }

    /// <summary>
    /// Matches indexReward, not the list position. The table's own rewards come first, so they win
    /// over an event's reward with the same index.
    /// </summary>
    public LevelReward? GetReward(int idReward)
    {
        foreach (var reward in rewards)
        {
            if (reward.indexReward == idReward)
            {
                return reward;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing: 2 own rewards and an event with 3 give 5, and a second call would
    /// give 8.
    /// </summary>
    public void ReadRewards()
    {
        foreach (var chapter in chapterItems)
        {
            if (chapter is null)
            {
                continue;
            }
            chapter.ReadJson();
            rewards.AddRange(chapter.rewardAfterMissions);
        }
    }
}
