namespace Quillo.Shared.Config;

/// <summary>Whether a visual upgrade only adds its part or also takes another away.</summary>
public enum ETypeLoadUpgrade
{
    MinusItem = 0,
    AddItem = 1,
}
