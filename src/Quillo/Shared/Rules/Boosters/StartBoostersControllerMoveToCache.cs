using Quillo.Game;
using System.Collections;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Decides whether and when the start boosters offer shows: after <see cref="delay"/> seconds of race time (a held
/// race, such as the skill window's, does not count) on a season-event stage, while the shipped switch allows it.
/// A negative delay switches the offer off.
/// </summary>
public sealed class StartBoostersControllerMoveToCache : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool InializationAvailableBooster = true;
        public bool BoosterAvailable;
    }

    public StartBoostersController? boosterMainController;

    /// <summary>Takes the offer it opens.</summary>
    public void Setup(StartBoostersController? boosterMainController)
    {
        this.boosterMainController = boosterMainController;
    }
    public float delay = 1f;

    /// <summary>False once a wait has passed its delay.</summary>
    public static bool Initializing => Held.InializationAvailableBooster;

    /// <summary>The shipped switch, read afresh at every ask.</summary>
    public static bool BoosterAvailable
    {
        get
        {
            Held.BoosterAvailable = StartBoosterAvailable.Read();
            return Held.BoosterAvailable;
        }
    }

    protected override void Start()
    {
        if (delay < 0f) return;
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        var t = 0f;
        while (t < delay)
        {
            yield return null;
            t += Time.deltaTime;
        }
        Held.InializationAvailableBooster = false;
        if (Game.Contexts.global.hasSuperLevel && BoosterAvailable)
            boosterMainController?.ShowStartBoosters();
    }
}
