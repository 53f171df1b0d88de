/*
 * Holds one start booster offer as plain mutable fields, which either constructor leaves without
 * any range or null check.
 */
namespace Quillo.Shared.Config;

/// <summary>A booster as offered to the player before a race.</summary>
public class StartBoosterInfo
{
    public string name = "New booster";
    public ETypeStartBoosters type;
    public int id;
    public int localizationID;
    public int imageId;
    public int value = 1;
    public int price;
    public ETypeCurrency currency;

    /// <summary>
    /// Keeps the field initialisers, so an entry made this way has value 1 while its price and ids
    /// are 0.
    /// </summary>
    public StartBoosterInfo()
    {
    }

    public StartBoosterInfo(string name, ETypeStartBoosters type, int id, int localizationID, int imageId, int value,
        int price, ETypeCurrency currency)
    {
        this.name = name;
        this.type = type;
        this.id = id;
        this.localizationID = localizationID;
        this.imageId = imageId;
        this.value = value;
        this.price = price;
        this.currency = currency;
    }
}
