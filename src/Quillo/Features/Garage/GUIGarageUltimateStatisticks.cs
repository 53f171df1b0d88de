/*
 * Draws two figures of a car's ultimate from its level table, taking everything afresh from
 * UltimateFigures on each ChangeCar call. The ultimate tab makes that call when the car changes
 * and after a level change. The first and last rows set the scale of both bars, the current row
 * gives the number and main fill, and the row after it gives the gain and preview fill.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The ultimate's two figures at its level, each on a bar running from a little below the first level's value to
/// the last level's, with the next level's bar and gain beside it. Hidden while the ultimate is not installed.
/// </summary>
public sealed class GUIGarageUltimateStatisticks : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _parentStat;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parentStat)
    {
        _parentStat = parentStat;
    }

    public Text? _firstStatName;
    public Text? _secondStatName;
    public Text? _firstCurrectValue;
    public Text? _secondCurrectValue;
    public Image? _firstPbr;
    public Image? _secondPbr;
    public Image? _addFirstPbr;
    public Image? _addSecondPbr;
    public Text? _addFirstValue;
    public Text? _addSecondValue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? firstStatName, Text? secondStatName, Text? firstCurrectValue, Text? secondCurrectValue,
        Image? firstPbr, Image? secondPbr, Image? addFirstPbr, Image? addSecondPbr, Text? addFirstValue,
        Text? addSecondValue)
    {
        _firstStatName = firstStatName;
        _secondStatName = secondStatName;
        _firstCurrectValue = firstCurrectValue;
        _secondCurrectValue = secondCurrectValue;
        _firstPbr = firstPbr;
        _secondPbr = secondPbr;
        _addFirstPbr = addFirstPbr;
        _addSecondPbr = addSecondPbr;
        _addFirstValue = addFirstValue;
        _addSecondValue = addSecondValue;
    }

    /// <summary>
    /// Level n counts from 1 with 0 meaning not installed, while the rows of data count from 0. The
    /// current level is therefore data[n - 1] and the next one data[n].
    /// </summary>
    public void ChangeCar(int idCar)
    {
        var n = UltimateFigures.Level(Game, idCar);
        var data = UltimateFigures.Levels(Game, idCar);
        _parentStat?.SetActive(n != 0 && data.Count > 0);
        // False at the top level, which hides the gains and preview bars and keeps data[n] below
        // from running past the end.
        var hasNext = n < data.Count;
        _addFirstValue?.gameObject.SetActive(hasNext);
        _addSecondValue?.gameObject.SetActive(hasNext);
        _addFirstPbr?.gameObject.SetActive(hasNext);
        _addSecondPbr?.gameObject.SetActive(hasNext);
        // Nothing is left to draw here, and the indexing below needs at least one row and a level
        // of 1 or more.
        if (n == 0 || data.Count == 0)
            return;
        Set(_firstStatName, UltimateFigures.Name(Game, data[0].FirstParameter.Type));
        Set(_secondStatName, UltimateFigures.Name(Game, data[0].SecondParameter.Type));
        var first = data[0];
        var last = data[^1];
        // With five rows, level 3 reads data[2] and its next level data[3]. A level above the row
        // count, say 7, is held to data[4], the last row.
        var current = data[Math.Min(n - 1, data.Count - 1)];
        // Current and next fills use the same first and last values, so the two bars can be
        // compared directly.
        Fill(_firstPbr, UltimateFigures.Coefficient(first.FirstParameter.Value, last.FirstParameter.Value, current.FirstParameter.Value));
        Fill(_secondPbr, UltimateFigures.Coefficient(first.SecondParameter.Value, last.SecondParameter.Value, current.SecondParameter.Value));
        if (hasNext)
        {
            var next = data[n];
            // The gain is the step between neighbouring levels, not the next total: from 20 to 25
            // it passes 5.
            Set(_addFirstValue, UltimateFigures.Gain(next.FirstParameter.Value - current.FirstParameter.Value));
            Set(_addSecondValue, UltimateFigures.Gain(next.SecondParameter.Value - current.SecondParameter.Value));
            Fill(_addFirstPbr, UltimateFigures.Coefficient(first.FirstParameter.Value, last.FirstParameter.Value, next.FirstParameter.Value));
            Fill(_addSecondPbr, UltimateFigures.Coefficient(first.SecondParameter.Value, last.SecondParameter.Value, next.SecondParameter.Value));
        }
        Set(_firstCurrectValue, UltimateFigures.Number(current.FirstParameter.Value));
        Set(_secondCurrectValue, UltimateFigures.Number(current.SecondParameter.Value));
    }

    private static void Set(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }

    private static void Fill(Image? image, float value)
    {
        if (image != null)
            image.fillAmount = value;
    }
}
