namespace Quillo.Shared.Config;

/// <summary>A chapter that rewards a car, opened by completing a career chapter.</summary>
public class SCRCarChapterItemConfig : SCRChapterItemConfig
{
    public int idOpenCar;
    public int openAfterChapter;
}
