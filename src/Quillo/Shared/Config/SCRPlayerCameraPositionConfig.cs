namespace Quillo.Shared.Config;

/// <summary>Race camera damping per car, blended by the player's camera-distance setting (0 near, 1 far).</summary>
public class SCRPlayerCameraPositionConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPlayerCameraPosition";

    public List<PlayerCameraPositions> cameraPositions = new();
    public float timeToSetYDampingForAir;
    public float TimeToResetYDampingForAir;
    public float minFOV;
    public float maxFOV;

    /// <summary>Read afresh at every access.</summary>
    public static SCRPlayerCameraPositionConfig? Instance => ConfigAssets.Load<SCRPlayerCameraPositionConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPlayerCameraPositionConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public PlayerCameraPositions GetCameraSettings(int carID) =>
        TryFind(carID, out var preset) ? preset : Missing(carID, default(PlayerCameraPositions));

    public PlayerCameraPositions.SemiPosition GetCameraPosition(int carID, float value) =>
        TryFind(carID, out var preset) ? preset.GetCameraPosition(value) : Missing(carID, new PlayerCameraPositions.SemiPosition(0f, 0.1f));

    /// <summary>The distance setting that gives the car's normal depth damping, 0..1; 0 when near and far agree.</summary>
    public float GetCameraDefaulttPosition(int carID)
    {
        if (!TryFind(carID, out var preset))
        {
            return Missing(carID, 0.1f);
        }
        var near = preset.nearPosition.z;
        var far = preset.farPosition.z;
        // Equal near and far depths leave no range to place the normal depth in.
        return near == far ? 0f : Remap(preset.normalPosition.z, near, far, 0f, 1f);
    }

    /// <summary>(value − oldMin) / (oldMax − oldMin) × (newMax − newMin) + newMin, clamped to the new range.</summary>
    public static float Remap(float value, float oldMin, float oldMax, float newMin, float newMax)
    {
        var result = (value - oldMin) / (oldMax - oldMin) * (newMax - newMin) + newMin;
        if (result < newMin)
        {
            return newMin;
        }
        return result > newMax ? newMax : result;
    }

    private bool TryFind(int carID, out PlayerCameraPositions preset)
    {
        foreach (var item in cameraPositions)
        {
            if (item.carID == carID)
            {
                preset = item;
                return true;
            }
        }
        preset = default;
        return false;
    }

    private static T Missing<T>(int carID, T fallback)
    {
        ConfigAssets.Log.Error("Car with ID " + carID + " has no camera position preset!. Please check CNFPlayerCameraPosition");
        return fallback;
    }

    public struct PlayerCameraPositions
    {
        public int carID;
        public SemiPosition nearPosition;
        public SemiPosition normalPosition;
        public SemiPosition farPosition;
        public float yDampingInAir;

        /// <summary>
        /// The normal pair outside 0..1; otherwise the blend from the near pair at 0 to the far pair at 1, clamped to
        /// [near, far] (so presets keep near ≤ far).
        /// </summary>
        public readonly SemiPosition GetCameraPosition(float value)
        {
            if (value < 0f || value > 1f)
            {
                return normalPosition;
            }
            return new SemiPosition(
                Remap(value, 0f, 1f, nearPosition.y, farPosition.y),
                Remap(value, 0f, 1f, nearPosition.z, farPosition.z));
        }

        public struct SemiPosition
        {
            public float y;
            public float z;

            public SemiPosition(float y, float z)
            {
                this.y = y;
                this.z = z;
            }
        }
    }
}
