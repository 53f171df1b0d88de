using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// One control's line of the gamepad legend (its object holds the control's badge and the text): a text for the
/// menu layout and one for driving. A component, so that a copied legend's lines point at the copy's labels.
/// </summary>
public sealed class KeyDescription : Behaviour
{
    public Text? _textField;
    public string _uiDescriptionLocalizationKey = string.Empty;
    public string _gameplayDescriptionLocalizationKey = string.Empty;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? textField, string uiDescriptionLocalizationKey, string gameplayDescriptionLocalizationKey)
    {
        _textField = textField;
        _uiDescriptionLocalizationKey = uiDescriptionLocalizationKey;
        _gameplayDescriptionLocalizationKey = gameplayDescriptionLocalizationKey;
    }

    public InputLayout? _currentLayout;

    public void ChangeDescription(InputLayout layout)
    {
        if (_currentLayout == layout) return;
        var key = layout switch
        {
            InputLayout.Gameplay => _gameplayDescriptionLocalizationKey,
            InputLayout.Ui => _uiDescriptionLocalizationKey,
            _ => string.Empty,
        };
        var text = string.Empty;
        if (!string.IsNullOrEmpty(key))
        {
            text = GameTexts.Localizer.GetWord(key);
            if (string.IsNullOrEmpty(text)) text = key;
        }
        _currentLayout = layout;
        if (_textField == null) return;
        _textField.text = text;
        // A line with no text for this layout leaves the picture, with the badge it sits beside.
        gameObject.SetActive(text.Length > 0);
    }
}
