namespace Quillo.Features.Hazards;

/// <summary>
/// A weighted picker that avoids long streaks: an item just drawn drops back to its base chance, and the items
/// not drawn grow more likely with every draw that passes them by.
/// </summary>
public sealed class RandomObjController : Quillo.Engine.Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RandomObj[] objs)
    {
        this.objs = objs;
    }

    public RandomObj[] objs = Array.Empty<RandomObj>();
    /// <summary>Draws in [0, 1], both ends included.</summary>
    public Func<float> random01 = static () => Quillo.Engine.Mathematics.SeededRandom.Shared.value;

    private float _initialSumFreq;
    private float _currentSumFreq;

    public float CurrentSum => _currentSumFreq;

    protected override void Start() => Prepare();

    // A designer's check of the picker in a running scene: one draw, or a thousand counted, of either kind. Its
    // buttons are the race's steering and ultimate keys, and a counted draw moves the picker on, so the check is live
    // only while the debug tools are open: a player's steering neither fills the log nor changes what comes next.
    protected override void Update()
    {
        if (!Vantrel.DebugModule.DebugFacade.IsDebug)
            return;
        if (Quillo.Engine.Input.Input.GetButtonDown("Throw"))
            Quillo.Engine.Debug.Log(GetRandomIndex().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Quillo.Engine.Input.Input.GetButtonDown("Left"))
            Quillo.Engine.Debug.Log(Count(pseudo: true));
        if (Quillo.Engine.Input.Input.GetButtonDown("Right"))
            Quillo.Engine.Debug.Log(Count(pseudo: false));
    }

    /// <summary>"Numbers:" and, for every index, how often a thousand draws chose it ("0:250", tab separated).</summary>
    public string Count(bool pseudo, int draws = 1000)
    {
        var counts = new int[objs.Length];
        for (var i = 0; i < draws; i++)
        {
            var index = pseudo ? GetRandomIndex() : GetRandomIndexNonPseudo();
            if (index >= 0 && index < counts.Length)
                counts[index]++;
        }
        var text = new System.Text.StringBuilder("Numbers:\t");
        for (var i = 0; i < counts.Length; i++)
            text.Append(i).Append(':').Append(counts[i]).Append('\t');
        return text.ToString();
    }

    /// <summary>Sets the current weights from the base weights.</summary>
    public void Prepare()
    {
        _initialSumFreq = 0f;
        foreach (var obj in objs)
            _initialSumFreq += obj.freq;
        for (var i = 0; i < objs.Length; i++)
            objs[i].currentFreq = GetCoof(i) * objs[i].freq;
        UpdateSumFreq();
    }

    public float GetCoof(int index) => _initialSumFreq > 0f ? objs[index].freq / _initialSumFreq : 0f;

    public void UpdateSumFreq()
    {
        _currentSumFreq = 0f;
        foreach (var obj in objs)
            _currentSumFreq += obj.currentFreq;
    }

    public int GetRandomIndex()
    {
        var index = Walk(random01() * _currentSumFreq, current: true);
        UpdateRandomChoosen(index);
        return index;
    }

    public int GetRandomIndexNonPseudo() => Walk(random01() * _initialSumFreq, current: false);

    public void UpdateRandomChoosen(int choosenIndex)
    {
        for (var i = 0; i < objs.Length; i++)
        {
            if (i == choosenIndex)
                objs[i].currentFreq = objs[i].freq * GetCoof(i);
            else
                objs[i].currentFreq += objs[i].freq * GetCoof(i);
        }
        UpdateSumFreq();
    }

    // Never past the last item, even when rounding leaves the running sum a hair short of the draw.
    private int Walk(float target, bool current)
    {
        var sum = 0f;
        for (var i = 0; i < objs.Length; i++)
        {
            sum += current ? objs[i].currentFreq : objs[i].freq;
            if (target <= sum)
                return i;
        }
        return objs.Length - 1;
    }

    public sealed class RandomObj
    {
        public float freq;
        public float currentFreq;
    }
}
