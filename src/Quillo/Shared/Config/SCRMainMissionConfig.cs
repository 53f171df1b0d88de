/*
 * Models the career as an ordered list of stages, each holding chapter entries tagged with a kind,
 * and answers lookups by kind, chapter id or mission id. Most list properties go through Chapters,
 * which asks each stage in turn for its chapters of one kind, while Rewards flattens the reward
 * lists of the chapters it is given. Mission lookups share FindCareerChapter, which searches only
 * career and boss chapters. Entries without a chapter config are skipped by these searches.
 * ReadAllConfig is the loading step and has each chapter read its own JSON.
 */
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>
/// The career: stages in order, each listing chapters of four kinds. Loading it reads every chapter's reward text.
/// </summary>
public class SCRMainMissionConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFMainMission";

    private static readonly HeldConfig<SCRMainMissionConfig> Held = new(ResourcePath, config => config.ReadAllConfig());

    public List<CareerPackChaptersItem> chapterMissionPack = new();
    public SCRBaseLevelConfig? tryCarConfig;

    public static SCRMainMissionConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRMainMissionConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The kinds of career chapter.</summary>
    public enum ETypeChapter
    {
        /// <summary>
        /// The numeric order matters: GetAllCareerMission takes every kind below carChapter, so a
        /// kind numbered under 2 would count as career.
        /// </summary>
        careerChapter = 0,
        bossChapter = 1,
        carChapter = 2,
        eventChapter = 3,
    }

    [JsonIgnore]
    public List<SCRChapterItemConfig> GetAllChaptersMission
    {
        get
        {
            // Built anew on each read, in stage and entry order with all kinds mixed; keep the
            // result rather than reading the property inside a loop.
            var all = new List<SCRChapterItemConfig>();
            foreach (var stage in chapterMissionPack)
            {
                foreach (var item in stage.careerItems)
                {
                    if (item.chapterConfig is not null)
                    {
                        all.Add(item.chapterConfig);
                    }
                }
            }
            return all;
        }
    }

    /// <summary>The missions of every career and boss chapter, chapter by chapter.</summary>
    [JsonIgnore]
    public List<SCRChapterItemConfig.ChapterMissionItem> GetAllCareerMission
    {
        get
        {
            var all = new List<SCRChapterItemConfig.ChapterMissionItem>();
            foreach (var stage in chapterMissionPack)
            {
                foreach (var item in stage.careerItems)
                {
                    // Kinds 0 and 1 pass, car and event chapters do not. Missions follow the entry
                    // order within a stage, so a boss chapter listed first comes first.
                    if (item.chapterType < ETypeChapter.carChapter && item.chapterConfig is not null)
                    {
                        all.AddRange(item.chapterConfig.missions);
                    }
                }
            }
            return all;
        }
    }

    [JsonIgnore]
    public List<SCRChapterItemConfig> GetAllMainChapterConfigs => Chapters(ETypeChapter.careerChapter);

    [JsonIgnore]
    public List<SCRChapterItemConfig> GetAllBossChaptersConfigs => Chapters(ETypeChapter.bossChapter);

    [JsonIgnore]
    public List<SCRChapterItemConfig> GetAllEventMission => Chapters(ETypeChapter.eventChapter);

    /// <summary>Per stage: its career chapters, then its boss chapters.</summary>
    [JsonIgnore]
    public List<SCRChapterItemConfig> GetAllCareerChapterConfigs
    {
        get
        {
            var all = new List<SCRChapterItemConfig>();
            foreach (var stage in chapterMissionPack)
            {
                all.AddRange(stage.GetChapters(ETypeChapter.careerChapter));
                all.AddRange(stage.GetChapters(ETypeChapter.bossChapter));
            }
            return all;
        }
    }

    [JsonIgnore]
    public List<LevelReward> GetAllChapterRewards => Rewards(GetAllMainChapterConfigs);

    [JsonIgnore]
    public List<LevelReward> GetAllMissionAndBossChapterReward
    {
        get
        {
            // Puts the career rewards of all stages before any boss rewards. With stages 1 and 2
            // the order is career 1, career 2, boss 1, boss 2, unlike GetAllCareerChapterConfigs,
            // which finishes one stage before the next. Appending is harmless because Rewards
            // returns a new list.
            var all = Rewards(GetAllMainChapterConfigs);
            all.AddRange(Rewards(GetAllBossChaptersConfigs));
            return all;
        }
    }

    [JsonIgnore]
    public int CountStages => chapterMissionPack.Count;

    /// <summary>
    /// Kind and id must both match, so chapters of different kinds may share an id. If one kind
    /// repeats an id, the earliest stage wins.
    /// </summary>
    public SCRChapterItemConfig? GetChapter(ETypeChapter type, int idChapter)
    {
        foreach (var stage in chapterMissionPack)
        {
            if (stage.GetChapter(type, idChapter) is { } chapter)
            {
                return chapter;
            }
        }
        return null;
    }

    /// <summary>Stage by stage, career chapters before boss chapters: the first chapter holding the mission.</summary>
    public SCRChapterItemConfig? GetMainCareerChapterByIdMission(int idMission) => FindCareerChapter(idMission, out _);

    /// <summary>
    /// An unknown mission also yields careerChapter, so this answer does not prove that the mission
    /// exists; GetMainCareerChapterByIdMission returns null in that case.
    /// </summary>
    public ETypeChapter GetTypeChapterByIdCareerMission(int idMission)
    {
        FindCareerChapter(idMission, out var type);
        return type;
    }

    /// <summary>The stage's own chapter list, or a new empty list past the last stage.</summary>
    public List<CareerChapterItem> GetChaptersStage(int idStage) =>
        idStage >= 0 && idStage < chapterMissionPack.Count ? chapterMissionPack[idStage].careerItems : new List<CareerChapterItem>();

    /// <summary>The missions of career chapters whose id is below <paramref name="idChapter"/>.</summary>
    public int GetSizeMissionBeforeChapter(int idChapter)
    {
        var count = 0;
        foreach (var chapter in GetAllMainChapterConfigs)
        {
            // Compares ids, not list positions. If chapters 1, 2 and 3 have 5, 4 and 6 missions,
            // asking for chapter 3 gives 5 + 4 = 9, whatever their order.
            if (chapter.idChapter < idChapter)
            {
                count += chapter.missions.Count;
            }
        }
        return count;
    }

    public List<SCRChapterItemConfig.ChapterMissionItem> GetMissionsOfType(ETypeChapter type)
    {
        var all = new List<SCRChapterItemConfig.ChapterMissionItem>();
        foreach (var chapter in Chapters(type))
        {
            all.AddRange(chapter.missions);
        }
        return all;
    }

    /// <summary>Reads every chapter's reward text, stage by stage.</summary>
    public SCRMainMissionConfig ReadAllConfig()
    {
        foreach (var stage in chapterMissionPack)
        {
            stage.ReadChaptersReward();
        }
        return this;
    }

    private SCRChapterItemConfig? FindCareerChapter(int idMission, out ETypeChapter type)
    {
        foreach (var stage in chapterMissionPack)
        {
            // The order of this array is the priority within a stage: a career chapter holding the
            // mission is chosen even when a boss chapter with the same mission is listed earlier.
            foreach (var kind in new[] { ETypeChapter.careerChapter, ETypeChapter.bossChapter })
            {
                foreach (var chapter in stage.GetChapters(kind))
                {
                    if (chapter.HasMission(idMission))
                    {
                        type = kind;
                        return chapter;
                    }
                }
            }
        }
        // The out value must be set even when nothing is found; the null result is what marks the
        // failure.
        type = ETypeChapter.careerChapter;
        return null;
    }

    /// <summary>
    /// Returns a new list, so callers may append to it or sort it, but the chapter objects in it
    /// are the config's own.
    /// </summary>
    private List<SCRChapterItemConfig> Chapters(ETypeChapter type)
    {
        var all = new List<SCRChapterItemConfig>();
        foreach (var stage in chapterMissionPack)
        {
            all.AddRange(stage.GetChapters(type));
        }
        return all;
    }

    private static List<LevelReward> Rewards(List<SCRChapterItemConfig> chapters)
    {
        var all = new List<LevelReward>();
        foreach (var chapter in chapters)
        {
            all.AddRange(chapter.rewardAfterMissions);
        }
        return all;
    }

    public class CareerPackChaptersItem
    {
        public int idChapter;
        /// <summary>
        /// GetChaptersStage hands out this very list, so adding or removing entries there changes
        /// the career itself.
        /// </summary>
        public List<CareerChapterItem> careerItems = new();

        public List<SCRChapterItemConfig> GetChapters(ETypeChapter type)
        {
            var chapters = new List<SCRChapterItemConfig>();
            foreach (var item in careerItems)
            {
                if (item.chapterType == type && item.chapterConfig is not null)
                {
                    chapters.Add(item.chapterConfig);
                }
            }
            return chapters;
        }

        public bool HasChapter(ETypeChapter type, int chapterId) => GetChapter(type, chapterId) is not null;

        public SCRChapterItemConfig? GetChapter(ETypeChapter type, int chapterId)
        {
            foreach (var item in careerItems)
            {
                if (item.chapterType == type && item.chapterConfig is { } chapter && chapter.idChapter == chapterId)
                {
                    return chapter;
                }
            }
            return null;
        }

        public bool HasCareerChapter(int id) => GetChapter(id) is not null;

        /// <summary>
        /// Ignores the kind and returns the entry, not its config, so if two kinds share an id the
        /// one listed first wins.
        /// </summary>
        public CareerChapterItem? GetChapter(int id)
        {
            foreach (var item in careerItems)
            {
                // The null test must come first, because ChapterId reads through chapterConfig and
                // would throw on an entry without one.
                if (item.chapterConfig is not null && item.ChapterId == id)
                {
                    return item;
                }
            }
            return null;
        }

        public void ReadChaptersReward()
        {
            foreach (var item in careerItems)
            {
                // Entries without a config are passed over, so one empty entry does not stop the
                // rest from being read.
                item.chapterConfig?.ReadJson();
            }
        }
    }

    public class CareerChapterItem
    {
        public ETypeChapter chapterType;
        public SCRChapterItemConfig? chapterConfig;

        /// <summary>
        /// Valid only while chapterConfig is set; check that before reading it.
        /// </summary>
        [JsonIgnore]
        public int ChapterId => chapterConfig!.idChapter;
    }
}
