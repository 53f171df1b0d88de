/*
 * Keeps a list of language toggles in step with the stored language: enabling the object marks the
 * matching toggle, and turning one on stores and applies its language through LanguageService,
 * then logs the choice.
 */
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>A list of language toggles that switches the language at once, without asking and without a restart.</summary>
public sealed class LanguageSettingController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<TogglesLanguage> _toggles = new();

    protected override void Awake()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            // A copy for each pass: the listener would otherwise see the loop's final i.
            var index = i;
            _toggles[i].toggle?.onValueChanged.AddListener(on =>
            {
                if (on) SetLanguage(index);
            });
        }
    }

    protected override void OnEnable() => SetDefaultLanguage();

    public void SetDefaultLanguage()
    {
        var saved = LanguageService.SavedLanguageCode;
        // Set without notifying, so showing the stored language does not select and log it again.
        foreach (var entry in _toggles) entry.toggle?.SetIsOnWithoutNotify(entry.language == saved);
    }

    public void SetLanguage(int index)
    {
        if ((uint)index >= (uint)_toggles.Count) return;
        var code = _toggles[index].language;
        LanguageService.SaveNextAvailableLanguage(code);
        Game.Progress.Services.LogEvent("Settings", "Language", code);
    }
}
