using Vantrel.Progress;

namespace Quillo.Tests.Progress;

/// <summary>A record of two parts, one of them an array, to try the store on.</summary>
public sealed class SampleRecord : ProgressBase<SampleRecord>
{
    public static int Initialisations;

    private Slot[] _slots = { new(), new(), new(), new() };
    private Slot _single = new();

    public static Slot[] Slots => Instance._slots;

    public static Slot Single => Instance._single;

    public override void Initialize() => Initialisations++;

    public sealed class Slot
    {
        public int value = -1;
    }
}
