namespace Quillo.Shared.Config;

/// <summary>A boss chapter, opened by completing a career chapter.</summary>
public class SCRBossChapterItemConfig : SCRChapterItemConfig
{
    public int openAfterChapter;
}
