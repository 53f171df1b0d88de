/*
 * Holds the tuning tables for enemy cars and looks entries up by difficulty, by distance or by
 * position. Callers obtain the shared table through Instance or Of, pick an entry with one of the
 * Get methods, and for the distance tables then ask that entry's GetSettings for a pair of values.
 * A missing entry does not throw: the lookup logs an error and returns a built-in substitute.
 * Entries are structs, but their range lists are shared with the table.
 */
using static Quillo.Shared.Config.SCRRatingValues;

namespace Quillo.Shared.Config;

/// <summary>How enemy cars drive at each difficulty: start, acceleration by distance, finish spurt, nitro, steering.</summary>
public class SCRAISettingsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAISettings";

    /// <summary>
    /// Static, so callers of Instance go through this one holder; the result can be null and has to
    /// be checked.
    /// </summary>
    private static readonly HeldConfig<SCRAISettingsConfig> Held = new(ResourcePath);

    /// <summary>
    /// These lists may be null. The lookups treat that like a list without a matching entry, so an
    /// absent table ends in a logged error and a substitute.
    /// </summary>
    public List<StartAccelerationSettings>? startAccelerationSettings;
    public List<AccelerationSettings>? accelerationSettings;
    public List<AccelerationSettings>? finishAccelerationSettings;
    public List<AccelerationSettings>? nitroDecelerationSettings;
    public List<FakeNitroSettings>? fakeNitroSettings;
    public float turnCoefficient;
    public float targetAvoidanceFactor = 1f;
    public float viewDistance = 10f;
    public float timeWheelRotation = 2f;
    public float timeWheelOppRotation = 0.5f;
    public float timeWheelReturnToZero = 1f;
    public float handleMaxRotation = 41f;
    /// <summary>
    /// The attribute does not make the field readonly in C#; code can still assign it.
    /// </summary>
    [Quillo.Shared.Core.Inspector.ReadOnly]
    public float coefRotationRearWheel;
    [Quillo.Shared.Core.Inspector.ReadOnly]
    public float speedOptRearWheel = 55f;
    /// <summary>
    /// Indexed from zero by the position passed to GetExtraAcceleration, so the order of the
    /// entries is their meaning.
    /// </summary>
    public List<float>? extraAcceleration;
    public float teleportingDistance;
    public ushort numberOfWaypoints;

    public static SCRAISettingsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAISettingsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The first entry with the difficulty wins; a later duplicate is never reached. The result
    /// holds ranges, not drawn numbers, so the caller draws from them.
    /// </summary>
    public StartAccelerationSettings GetStartAccelerationSettings(ETypeMissionRank difficulty)
    {
        if (startAccelerationSettings is not null)
        {
            foreach (var settings in startAccelerationSettings)
            {
                if (settings.difficulty == difficulty)
                {
                    return settings;
                }
            }
        }
        ConfigAssets.Log.Error("Cannot find start acceleration settings for " + difficulty + " difficulty");
        // Both borders must be included for these one-value ranges: [1; 1] yields exactly 1, while
        // (1; 1) would make RangeFloat throw on a draw.
        var all = RangeFloat.BordersSettings.AllBordersIncluding;
        return new StartAccelerationSettings(difficulty, new RangeFloat(1f, 1f, all), new RangeFloat(1f, 1f, all), new RangeFloat(0f, 0f, all));
    }

    /// <summary>
    /// The right side of ?? runs only when Find returns null, so the error is logged only on a
    /// miss.
    /// </summary>
    public AccelerationSettings GetAccelerationSettings(ETypeMissionRank difficulty) =>
        Find(accelerationSettings, difficulty) ?? Fallback("Cannot find acceleration settings for " + difficulty + " difficulty", difficulty);

    public AccelerationSettings GetFinishAccelerationSettings(ETypeMissionRank difficulty) =>
        Find(finishAccelerationSettings, difficulty) ?? Fallback("Cannot find finish acceleration settings for " + difficulty + " difficulty", difficulty);

    /// <summary>
    /// Takes no difficulty: the first entry serves all of them, and further entries in the list are
    /// not read here.
    /// </summary>
    public AccelerationSettings GetNitroDecelerationSettings()
    {
        if (nitroDecelerationSettings is { Count: > 0 })
        {
            return nitroDecelerationSettings[0];
        }
        ConfigAssets.Log.Error("Cannot find nitor deceleration settings!");
        // The single range [0, 0) contains no distance, so CheckRanges on this substitute is false
        // throughout. The easy rank only fills the field.
        return new AccelerationSettings(ETypeMissionRank.easy, new List<RangeWithValue> { new(0f, 0f, 0f, 0f) }, 0f);
    }

    public FakeNitroSettings GetFakeNitroSettings(ETypeMissionRank difficulty)
    {
        if (fakeNitroSettings is not null)
        {
            foreach (var settings in fakeNitroSettings)
            {
                if (settings.difficulty == difficulty)
                {
                    return settings;
                }
            }
        }
        ConfigAssets.Log.Error("Cannot find start fakeNitro settings for " + difficulty + " difficulty");
        // The substitute carries an acceleration of 100, not a neutral 0, so a missing entry still
        // has an effect on whoever applies it.
        return new FakeNitroSettings(difficulty, 100f);
    }

    /// <summary>The extra acceleration at <paramref name="position"/>; 0, with an error, past the list.</summary>
    public float GetExtraAcceleration(int position)
    {
        // Indexing by position itself keeps the last listed entry reachable and never reads past the list.
        if (extraAcceleration is not null && position >= 0 && position < extraAcceleration.Count)
        {
            return extraAcceleration[position];
        }
        // Also reached for a negative position or a null list.
        ConfigAssets.Log.Error("Not found extra acceleration for " + position + " position");
        return 0f;
    }

    /// <summary>
    /// Returns a nullable struct so that a miss stays distinct from an entry whose fields are all
    /// zero. It logs nothing itself; the callers supply the message through Fallback.
    /// </summary>
    private static AccelerationSettings? Find(List<AccelerationSettings>? list, ETypeMissionRank difficulty)
    {
        if (list is not null)
        {
            foreach (var settings in list)
            {
                if (settings.difficulty == difficulty)
                {
                    return settings;
                }
            }
        }
        return null;
    }

    private static AccelerationSettings Fallback(string message, ETypeMissionRank difficulty)
    {
        ConfigAssets.Log.Error(message);
        // The range [0, 0) is empty, so GetSettings falls through to its own (1, 0) for whatever
        // distance is asked. The values written here match that pair.
        return new AccelerationSettings(difficulty, new List<RangeWithValue> { new(0f, 0f, 1f, 0f) }, 0f);
    }

    /// <summary>
    /// A default value of this struct skips the RangeFloat constructors and leaves (0; 0) ranges,
    /// which throw when drawn from; use the constructor with real ranges.
    /// </summary>
    public struct StartAccelerationSettings
    {
        public ETypeMissionRank difficulty;
        public RangeFloat acceleration;
        public RangeFloat slowAcceleration;
        public RangeFloat time;

        public StartAccelerationSettings(ETypeMissionRank difficulty, RangeFloat acceleration, RangeFloat slowAcceleration, RangeFloat time)
        {
            this.difficulty = difficulty;
            this.acceleration = acceleration;
            this.slowAcceleration = slowAcceleration;
            this.time = time;
        }
    }

    public struct AccelerationSettings
    {
        public ETypeMissionRank difficulty;
        /// <summary>
        /// Copying the struct copies only this reference. Adding or changing items through a
        /// returned entry therefore alters the loaded table for later callers too.
        /// </summary>
        public List<RangeWithValue> range;
        public float decreaseVelocityDelta;

        public AccelerationSettings(ETypeMissionRank difficulty, List<RangeWithValue> range, float decreaseVelocityDelta)
        {
            this.difficulty = difficulty;
            this.range = range;
            this.decreaseVelocityDelta = decreaseVelocityDelta;
        }

        /// <summary>
        /// Tells a real hit from the default of GetSettings, since a listed range may itself carry
        /// (1, 0).
        /// </summary>
        public readonly bool CheckRanges(float distance)
        {
            // A default struct has a null list despite the non-nullable type; it is treated as
            // having no ranges.
            if (range is not null)
            {
                foreach (var item in range)
                {
                    if (item.Check(distance))
                    {
                        return true;
                    }
                }
            }
            return false;
        }

        /// <summary>(value1, value2) of the first range holding <paramref name="distance"/>; (1, 0) when none does.</summary>
        public readonly (float value1, float value2) GetSettings(float distance)
        {
            if (range is not null)
            {
                // List order decides where ranges overlap: with [0, 10) before [5, 20), distance 7
                // takes the first and distance 10 the second.
                foreach (var item in range)
                {
                    if (item.Check(distance))
                    {
                        return (item.value1, item.value2);
                    }
                }
            }
            // Gaps between ranges and a NaN distance end here as well, because both comparisons in
            // Check must hold.
            return (1f, 0f);
        }
    }

    public struct FakeNitroSettings
    {
        public ETypeMissionRank difficulty;
        public float acceleration;

        public FakeNitroSettings(ETypeMissionRank difficulty, float acceleration)
        {
            this.difficulty = difficulty;
            this.acceleration = acceleration;
        }
    }
}
