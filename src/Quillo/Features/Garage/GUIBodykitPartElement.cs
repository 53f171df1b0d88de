/*
 * Draws one body kit part from values handed to it: the level, price and card count come from
 * GUIBodykitWindow, which also attaches the click handlers of both buttons. On each refresh the
 * window sets MaxLevel first and fills the card count and install state only when it reads back
 * false. The widgets are optional, and a setter skips those that are missing.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>One part of a body kit in its window: its picture, name, level and bonus, and its cards and upgrade button below its top level.</summary>
public sealed class GUIBodykitPartElement : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? image, Text? nameText, Text? lvlText, SceneObject? lvlGo, Text? upValue, Text? upText,
        SceneObject? upBtn, Text? countCards, SceneObject? cardsGo, Button? button, Button? buttonLock,
        SceneObject? maxLvlGo)
    {
        this.image = image;
        this.nameText = nameText;
        this.lvlText = lvlText;
        this.lvlGo = lvlGo;
        this.upValue = upValue;
        this.upText = upText;
        this.upBtn = upBtn;
        this.countCards = countCards;
        this.cardsGo = cardsGo;
        this.button = button;
        this.buttonLock = buttonLock;
        this.maxLvlGo = maxLvlGo;
    }

    public Button? button;
    public Button? buttonLock;
    public Text? upValue;
    public Text? upText;
    public Text? countCards;
    public Text? lvlText;
    public Text? nameText;
    public SceneObject? lvlGo;
    public SceneObject? upBtn;
    public SceneObject? maxLvlGo;
    public SceneObject? cardsGo;
    public RawImage? image;
    public Color disableColor = new(1f, 0.3f, 0.37f);

    private Color? _enableColor;
    private bool _maxLvl;

    public bool Mounted
    {
        set
        {
            lvlGo?.SetActive(value);
            upText?.gameObject.SetActive(value);
            upValue?.gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// Reads back the last value set, false before the first. Setting it swaps the upgrade button
    /// and cards for the top-level mark, or back again.
    /// </summary>
    public bool MaxLevel
    {
        get => _maxLvl;
        set
        {
            _maxLvl = value;
            upBtn?.SetActive(!value);
            cardsGo?.SetActive(!value);
            maxLvlGo?.SetActive(value);
        }
    }

    public void SetBonusValue(float value)
    {
        if (upValue != null)
            upValue.text = BodyKitRules.BonusText(value);
    }

    public void SetLevel(int level)
    {
        if (lvlText != null)
            lvlText.text = level.ToString();
    }

    public void SetName(string name)
    {
        if (nameText != null)
            nameText.text = name;
    }

    public void SetBonusType(ETypeAddUpgrade type)
    {
        if (upText != null)
            upText.text = BodyKitRules.StatText(Game, type);
    }

    public void SetCountCards(int current, int need)
    {
        if (countCards == null)
            return;
        // Taken once, before the first tint. Read again after a shortfall, the text would already
        // carry disableColor and the normal colour would be lost.
        _enableColor ??= countCards.color;
        countCards.text = current + "/" + need;
        // With 3 of 5 cards the count turns to disableColor; with 5 of 5 it returns to its first
        // colour.
        countCards.color = current < need ? disableColor : _enableColor.Value;
    }

    /// <summary>
    /// The two tests are exact opposites: 5 of 5 enables the button and hides the lock, 4 of 5 does
    /// the reverse.
    /// </summary>
    public void SetActiveInstall(int current, int need)
    {
        if (button != null)
            button.interactable = current >= need;
        buttonLock?.gameObject.SetActive(current < need);
    }

    /// <summary>
    /// A null texture keeps the picture already there.
    /// </summary>
    public void ChangeIcon(Texture? texture)
    {
        if (image != null && texture != null)
            image.texture = texture;
    }
}
