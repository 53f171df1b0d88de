namespace Quillo.Config;

/// <summary>A booster as offered to the player before a race.</summary>
public class StartBoosterInfo
{
    public string name = string.Empty;
    public ETypeStartBoosters type;
    public int id;
    public int localizationID;
    public int imageId;
    public int value;
    public int price;
    public ETypeCurrency currency;
}
