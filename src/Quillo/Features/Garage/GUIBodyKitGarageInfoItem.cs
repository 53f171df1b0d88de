/*
 * Writes one kit part's values into texts and switches its objects by level. Setup hands over most
 * of the widgets, then Initialization fills level and bonus in one go, while the card count, the
 * top-level state and the picture have their own setters. A widget that is null is skipped, so a
 * layout may leave some out.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>One part of a kit as the information panel shows it: its picture, level, bonus and the cards of its next level.</summary>
public sealed class GUIBodyKitGarageInfoItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? image, Text? lvlText, SceneObject? lvlGo, Text? upValue, Text? countCard,
        SceneObject? countCardGo, SceneObject? maxLvl, Text? upText)
    {
        this.image = image;
        this.lvlText = lvlText;
        this.lvlGo = lvlGo;
        this.upValue = upValue;
        this.countCard = countCard;
        this.countCardGo = countCardGo;
        this.maxLvl = maxLvl;
        this.upText = upText;
    }

    public Text? upValue;
    public Text? upText;
    public Text? lvlText;
    public Text? countCard;
    public SceneObject? notInstalledGo;
    public SceneObject? lvlGo;
    public SceneObject? maxLvl;
    public SceneObject? countCardGo;
    public SceneObject? notInstalled;
    public RawImage? image;

    public void SetBonusValue(float value)
    {
        if (upValue != null)
            upValue.text = BodyKitRules.BonusText(value);
    }

    public void SetLevel(int level)
    {
        if (lvlText != null)
            lvlText.text = level.ToString();
        // Level 0 stands for a part not owned, so its badge is hidden though the text is still
        // written.
        lvlGo?.SetActive(level != 0);
    }

    public void SetBonusType(ETypeAddUpgrade type)
    {
        if (upText != null)
            upText.text = BodyKitRules.StatText(Game, type);
    }

    public void SetCountCard(int current, int need)
    {
        // Shows progress as a pair, such as 3/10 for current 3 and need 10.
        if (countCard != null)
            countCard.text = current + "/" + need;
    }

    /// <summary>At its top level the part shows that, in place of the cards of a level it has not got.</summary>
    public bool MaxLevelUpgrade
    {
        set
        {
            maxLvl?.SetActive(value);
            countCardGo?.SetActive(!value);
        }
    }

    public bool Mounted
    {
        set => notInstalledGo?.SetActive(false);
    }

    public bool NotInstalled
    {
        set => notInstalled?.SetActive(value);
    }

    public void ChangeIcon(Texture? texture)
    {
        // A null texture keeps the picture already shown.
        if (image != null && texture != null)
            image.texture = texture;
    }

    /// <summary>
    /// Level 0 hides both bonus texts and shows notInstalled; any other level does the reverse. The
    /// bonus texts are filled even while hidden. Card count and MaxLevelUpgrade are untouched, so a
    /// reused item keeps its old ones until they are set.
    /// </summary>
    public void Initialization(int level, ETypeAddUpgrade type, float addValue)
    {
        SetLevel(level);
        upValue?.gameObject.SetActive(level != 0);
        upText?.gameObject.SetActive(level != 0);
        notInstalled?.SetActive(level == 0);
        SetBonusType(type);
        SetBonusValue(addValue);
    }
}
