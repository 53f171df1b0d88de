namespace Quillo.Shared.Core.Inspector;

/// <summary>Marks a list whose entries the editor titles with the value of one member of each entry.</summary>
public sealed class TitleFromMemberAttribute : FieldDrawingAttribute
{
    public TitleFromMemberAttribute(string memberName) => MemberName = memberName;

    public string MemberName { get; }
}
