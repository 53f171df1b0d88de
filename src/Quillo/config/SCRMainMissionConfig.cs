namespace Quillo.Config;

public class SCRMainMissionConfig
{
    /// <summary>The kinds of career chapter.</summary>
    public enum ETypeChapter
    {
        careerChapter = 0,
        bossChapter = 1,
        carChapter = 2,
        eventChapter = 3,
    }
}
