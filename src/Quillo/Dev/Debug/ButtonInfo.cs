namespace Vantrel.DebugModule;

/// <summary>One button of a debug dialog: its label and what it does.</summary>
public sealed class ButtonInfo
{
    public ButtonInfo(string name, Action? onClickEvent, int id = -1)
    {
        Name = name;
        OnClickEvent = onClickEvent;
        ID = id;
    }

    public string Name { get; }

    public Action? OnClickEvent { get; }

    public int ID { get; }
}
