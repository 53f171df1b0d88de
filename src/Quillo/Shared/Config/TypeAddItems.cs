namespace Quillo.Shared.Config;

/// <summary>A visual part to add, and for a minus item the part it replaces.</summary>
public class TypeAddItems
{
    public ETypeLoadUpgrade typeLoadUpgrade;
    public int id;
    public int disableId;
}
