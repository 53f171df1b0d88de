using System.Numerics;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Vantrel.Audio;

namespace Quillo.Shared.Platform;

/// <summary>
/// How the game asks for sound: by catalogue name (<see cref="Action"/>), played from a fresh copy of the
/// catalogue entry, or by clip through the audio manager. Everything here accepts a missing manager and a refused
/// (null) source.
/// </summary>
// Kept out of a Quillo.Shared.Platform.Audio namespace, which would shadow this class wherever Audio.Action is written.
public static class Audio
{
    // The catalogue names by value, made once so that a play does not format the member's name.
    private static string?[]? fields;

    public static bool Paused => AudioManager.Instance?.IsPaused ?? false;

    public static bool PausedBackground => AudioManager.Instance?.IsPausedBackground ?? false;

    public static bool IsBackgroundMusicPlaying => AudioManager.Instance?.IsBackgroundMusicPlaying ?? false;

    /// <summary>The sound channel's volume; 0 with no audio manager.</summary>
    public static float SoundVolume
    {
        get => AudioManager.Instance?.SoundVolume ?? 0f;
        set
        {
            if (AudioManager.Instance is { } manager) manager.SoundVolume = value;
        }
    }

    public static bool SoundEnabled
    {
        get => AudioManager.Instance?.IsSoundEnable ?? false;
        set
        {
            if (AudioManager.Instance is { } manager) manager.IsSoundEnable = value;
        }
    }

    public static bool MusicEnabled
    {
        get => AudioManager.Instance?.IsMusicEnable ?? false;
        set
        {
            if (AudioManager.Instance is { } manager) manager.IsMusicEnable = value;
        }
    }

    /// <summary>Plays a copy of the catalogue's <paramref name="action"/>; nothing for <see cref="Action.None"/> or a name the catalogue lacks.</summary>
    public static AudioAction? PlayAction(Action action, bool loop) =>
        action == Action.None ? null : GetAction(action)?.InvokeAction(loop);

    public static AudioAction? PlayAction(string action, bool loop) =>
        string.IsNullOrEmpty(action) ? null : GetAction(action)?.InvokeAction(loop);

    public static AudioAction? PlayAction(Action action, Vector3 position, float minRadius, float radius, bool loop) =>
        action == Action.None ? null : GetAction(action)?.InvokeAction(position, minRadius, radius, loop);

    /// <summary>A fresh copy of the catalogue entry, or null when the catalogue has none of that name.</summary>
    public static AudioAction? GetAction(Action action)
    {
        if (fields == null) InitFields();
        var index = (int)action;
        var name = index >= 0 && index < fields!.Length ? fields[index] : null;
        return name == null ? null : GetAction(name);
    }

    public static AudioAction? GetAction(string action) => AudioActionManager.Instance.Find(action)?.Clone();

    // Copies of the catalogue's entries whose sounds have ended, kept to be played again: a sound effect heard
    // over and over in a race (a shot, a hit) reuses its copies instead of making new ones. The catalogue is the
    // running game's, so its spares are too, and go with it.
    private static Dictionary<AudioAction, Stack<AudioAction>> Spares => Quillo.Game.QuilloGame.Current.State<SpareCopies>().ByOriginal;

    private sealed class SpareCopies
    {
        public readonly Dictionary<AudioAction, Stack<AudioAction>> ByOriginal = new();
    }
    private const int SparePerAction = 16;

    /// <summary>
    /// Plays <paramref name="action"/> from a copy that goes back to <see cref="Recycle"/> once its sound has ended;
    /// a caller that keeps the copy longer than the sound lives takes <see cref="PlayAction(Action, bool)"/>.
    /// </summary>
    public static AudioAction? PlayReusable(Action action, bool loop) =>
        action == Action.None ? null : Reusable(action)?.InvokeAction(loop);

    public static AudioAction? PlayReusable(Action action, Vector3 position, float minRadius, float radius, bool loop) =>
        action == Action.None ? null : Reusable(action)?.InvokeAction(position, minRadius, radius, loop);

    private static AudioAction? Reusable(Action action)
    {
        if (fields == null) InitFields();
        var index = (int)action;
        var name = index >= 0 && index < fields!.Length ? fields[index] : null;
        if (name == null || AudioActionManager.Instance.Find(name) is not { } original)
            return null;
        if (Spares.TryGetValue(original, out var spare) && spare.Count > 0)
            return spare.Pop();
        var copy = original.Clone();
        copy.Original = original;
        copy.MakeRoom();
        return copy;
    }

    /// <summary>
    /// Makes <paramref name="copies"/> spare copies of every sound of the catalogue but the music (fewer where it
    /// already has spares): a race makes them while it loads, so that its first shot, hit or spark, and a few at
    /// once, play from copies made then rather than in the middle of the race.
    /// </summary>
    public static void ReadySpares(int copies)
    {
        var spares = Spares;
        copies = Math.Min(copies, SparePerAction);
        foreach (var original in AudioActionManager.Instance.actions.Values)
        {
            if (original.type == AudioAction.ActionType.Music)
                continue;
            if (!spares.TryGetValue(original, out var spare))
                spares[original] = spare = new Stack<AudioAction>(SparePerAction);
            while (spare.Count < copies)
            {
                var copy = original.Clone();
                copy.Original = original;
                copy.MakeRoom();
                spare.Push(copy);
            }
        }
    }

    /// <summary>Grows the pool of sources the sounds play from to <paramref name="count"/> (see <see cref="AudioManager.ReserveSources"/>).</summary>
    public static void ReserveSources(int count) => AudioManager.Instance?.ReserveSources(count);

    /// <summary>Takes back a copy from <see cref="PlayReusable(Action, bool)"/> whose sound has ended (others are left alone).</summary>
    public static void Recycle(AudioAction? copy)
    {
        if (copy?.Original is not { } original || copy.IsPlaying || copy.IsPause)
            return;
        copy.Reset();
        var spares = Spares;
        if (!spares.TryGetValue(original, out var spare))
            spares[original] = spare = new Stack<AudioAction>(SparePerAction);
        if (spare.Count < SparePerAction && !spare.Contains(copy))
            spare.Push(copy);
    }

    /// <summary>Keeps a reusable copy out of the spares for good, for a holder (a fade) that outlives its sound.</summary>
    public static void KeepForGood(AudioAction? copy)
    {
        if (copy != null)
            copy.Original = null;
    }

    public static void InitFields()
    {
        var values = Enum.GetValues<Action>();
        var max = 0;
        foreach (var value in values) max = Math.Max(max, (int)value);
        var names = new string?[max + 1];
        foreach (var value in values) names[(int)value] = value.ToString();
        fields = names;
    }

    public static AudioSource? PlayClip(AudioClip? clip, float volume, bool loop, bool async) =>
        AudioManager.Instance?.Play(clip, volume, loop);

    public static AudioSource? PlayClip(AudioClip? clip, float volume, bool loop, Vector3 position, float minRadius, float radius) =>
        AudioManager.Instance?.Play(clip, volume, loop, minRadius, radius, position);

    /// <summary>Plays at full base volume: the sound channel's volume applies once, as for every other sound (0.5 plays at 0.5).</summary>
    public static AudioSource? PlayClip(AudioClip? clip) => AudioManager.Instance?.Play(clip, 1f, false);

    public static AudioSource? PlayClip(AudioClip? clip, float volume) => AudioManager.Instance?.Play(clip, volume, false);

    public static AudioSource? PlayRandom(AudioClip[] clips) =>
        clips.Length == 0 ? null : PlayClip(clips[SoundDice.Shared.Range(0, clips.Length)]);

    public static AudioSource? PlayBackClip(AudioClip? clip, float volume, bool loop) => AudioManager.Instance?.PlayBack(clip, volume, loop);

    public static AudioSource? PlayVoice(AudioClip? clip, float volume, bool loop) => AudioManager.Instance?.PlayVoice(clip, volume, loop);

    public static AudioSource? PlayVoice(AudioClip? clip, float volume, bool loop, Vector3 position, float minRadius, float radius) =>
        AudioManager.Instance?.PlayVoice(clip, volume, loop, minRadius, radius, position);

    public static AudioSource? PlayBackgroundMusic(AudioClip? clip) =>
        AudioManager.Instance is { } manager ? manager.PlayBackgroundMusic(clip, manager.MusicVolume, true) : null;

    public static AudioSource? PlayBackgroundMusic(AudioClip? clip, float volume, bool loop) =>
        AudioManager.Instance?.PlayBackgroundMusic(clip, volume, loop);

    public static AudioSource? PlayBackgroundMusicRandom(float volume, AudioClip?[] clips) =>
        clips.Length == 0 ? null : PlayBackgroundMusic(clips[SoundDice.Shared.Range(0, clips.Length)], volume, true);

    public static void Pause() => AudioManager.Instance?.Pause();

    public static void Resume() => AudioManager.Instance?.Resume();

    public static void Stop() => AudioManager.Instance?.Stop();

    public static void PauseBackgroundMusic() => AudioManager.Instance?.PauseBackgroundMusic();

    public static void ResumeBackgroundMusic() => AudioManager.Instance?.ResumeBackgroundMusic();

    public static void StopBackgroundMusic() => AudioManager.Instance?.StopBackgroundMusic();

    /// <summary>The game's sound actions; stored and configured by value, so the numbers never change.</summary>
    public enum Action
    {
        None = 0,
        MapMusic = 1,
        GamePlayMusic = 2,
        ButtonClick = 3,
        WinRace = 4,
        LoseRace = 18,
        RocketSound = 6,
        Nitro = 7,
        CoundDown = 8,
        CoundDownEnd = 9,
        CollisionCar = 10,
        Shop = 11,
        PurchaseComplete = 12,
        OpenWindow = 13,
        DropDownWindow = 14,
        StarEffect = 15,
        CoinsQuick = 16,
        BoosterNitroAndHealth = 17,
        RocketExplosion = 19,
        Ultimate_A_1 = 20,
        Ultimate_B_1 = 21,
        Ultimate_C_1 = 22,
        Drift = 23,
        TooltipHint = 24,
        LevelUp = 25,
        PlayerUseBooster = 26,
        Sparks = 27,
        Riffle = 28,
        StartUpgradeCar = 29,
        FinishUpgradeCar = 30,
        VoiseBoosterNitroAdd = 31,
        VoiseBoosterHealthAdd = 32,
        VoiseBoosterRocketAdd = 33,
        VoiseDoubleKill = 34,
        VoiseTripleKill = 35,
        VoiseMultiKill = 36,
        VoiseFinishSound = 37,
        VoiseQUILLO = 38,
        VoiseUnderAir = 39,
        VoiseJump = 40,
        VoiseDrift = 41,
        SoundRicochet = 42,
        Ultimate_Start_A = 43,
        Ultimate_Start_B = 44,
        Ultimate_Start_C = 45,
        SoundStartLevel = 46,
        Ultimate_A_2 = 47,
        Ultimate_B_2 = 48,
        Ultimate_C_2 = 49,
        Ultimate_A_3 = 50,
        Ultimate_B_3 = 51,
        Ultimate_C_3 = 52,
        CarOpen = 53,
        ChestSpawn = 54,
        Landing = 55,
        Thorn = 56,
        RageComplete = 57,
        ChestOpen = 58,
        LightningConnect = 59,
        FinishBrake = 60,
        RockHitSound = 61,
        MetalHitSound = 62,
        CarHitSound = 63,
        Explosion_Player = 64,
        Explosion_Enemy = 65,
        BossDead = 66,
        TutorialSound = 67,
        VoiseUlt = 68,
        VoiseShield = 69,
        VoiseRaceContinue = 70,
        VoiseNewCar = 71,
        Welding = 72,
        CarPaint = 73,
        SoundBox_0 = 74,
        SoundBox_1 = 75,
        SoundBox_2 = 76,
        SoundBox_3 = 77,
        Damage_Lava = 78,
        Garage_Door_Open = 79,
        Dialogue_Open = 80,
        NitroStart = 81,
        RingsCollectSound = 82,
        ShurikenLaunch = 83,
        Flamethrower_ignition = 84,
        Flamethrower_loop = 85,
    }
}
