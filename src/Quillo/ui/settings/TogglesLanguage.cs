using Quillo.Engine.UI;

namespace Quillo.Ui.Settings;

/// <summary>One entry of a language toggle list: the toggle and the language code it chooses.</summary>
public sealed class TogglesLanguage
{
    public Toggle? toggle;
    public string language = string.Empty;
}
