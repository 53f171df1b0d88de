namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a list whose entries the editor titles with a text and a running number from a start.</summary>
public sealed class TitleAndIndexAttribute : FieldDrawingAttribute
{
    public TitleAndIndexAttribute(string title, int startIndex)
    {
        Title = title;
        StartIndex = startIndex;
    }

    public string Title { get; }

    public int StartIndex { get; }
}
