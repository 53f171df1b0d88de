using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>A button that switches to one language at once, without asking and without a restart.</summary>
public sealed class ButtonChangeLanguage : Behaviour
{
    public string _language = string.Empty;
    public Button? _btn;

    protected override void Awake() => _btn?.onClick.AddListener(ChangeLanguage);

    public void ChangeLanguage() => LanguageService.SaveNextAvailableLanguage(_language);
}
