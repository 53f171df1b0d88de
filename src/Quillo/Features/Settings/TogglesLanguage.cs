using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>One entry of a language toggle list: the toggle and the language code it chooses.</summary>
/// <remarks>Copied with the window it belongs to, so a copy's entry points at the copy's objects.</remarks>
[Serializable]
public sealed class TogglesLanguage
{
    public Toggle? toggle;
    public string language = string.Empty;
}
