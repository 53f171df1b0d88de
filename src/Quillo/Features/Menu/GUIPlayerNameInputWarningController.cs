/*
 * Tells the player why a name was refused, with one text field per reason, so several can show at
 * once. ShowWarning runs the whole path: Init binds the OK button, SetTexts fills or hides the
 * fields, and ActiveWindow opens the window. OK and the back key both end in Close. Setup must
 * come before the first Init, which binds only the button held at that moment.
 */
using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Player;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Menu;

/// <summary>Why a name was refused: characters the game does not take, words it does not allow, or nothing typed.</summary>
public sealed class GUIPlayerNameInputWarningController : GUIModalWindow
{
    /// <summary>The characters a name may hold, as the warning lists them.</summary>
    public const string AllowedCharacters = "[A - Z], [0 - 9], [$ . _ @]";

    public Text? _invalidCharactersField;
    public Text? _offensiveWordsField;
    public Text? _emptyField;
    public Button? _btnOk;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? invalidCharactersField, Text? offensiveWordsField, Text? emptyField, Button? btnOk)
    {
        _invalidCharactersField = invalidCharactersField;
        _offensiveWordsField = offensiveWordsField;
        _emptyField = emptyField;
        _btnOk = btnOk;
    }

    /// <summary>
    /// Stays true after the first Init, so repeated warnings do not add Close to the button again.
    /// </summary>
    private bool _bound;

    public override bool IsDialog => true;

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _btnOk?.onClick.AddListener(Close);
    }

    public void ShowWarning(bool hasInvalidCharacters, bool hasOffensiveWords, bool isEmpty)
    {
        Init();
        SetTexts(hasInvalidCharacters, hasOffensiveWords, isEmpty);
        ActiveWindow = true;
    }

    public void SetTexts(bool hasInvalidCharacters, bool hasOffensiveWords, bool isEmpty)
    {
        // The allowed set replaces each "*" in the second phrase: "Only *" would become "Only [A -
        // Z], [0 - 9], [$ . _ @]".
        Set(_invalidCharactersField, hasInvalidCharacters,
            Convertors.Localize("Nickname_Invalid_Characters") + " " + Convertors.Localize("Nickname_Only_Allowed").Replace("*", AllowedCharacters));
        Set(_offensiveWordsField, hasOffensiveWords, Convertors.Localize("Nickname_Offensive_Words"));
        Set(_emptyField, isEmpty, Convertors.Localize("Nickname_Field_Empty"));
    }

    /// <summary>
    /// A reason that does not apply is emptied and hidden, which clears what an earlier warning
    /// left; a missing field is skipped.
    /// </summary>
    private static void Set(Text? field, bool shown, string words)
    {
        if (field == null)
            return;
        field.text = shown ? words : string.Empty;
        field.gameObject.SetActive(shown);
    }

    public void Close() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        Close();
    }
}
