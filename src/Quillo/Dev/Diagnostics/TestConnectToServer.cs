using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Progress;

namespace Quillo.Dev.Diagnostics;

/// <summary>
/// A developer's script kept for trying out sending the stored progress to a server: it does nothing when it starts,
/// and its completion step is not written yet.
/// </summary>
public sealed class TestConnectToServer : Behaviour
{
    public const int BufferSize = 2048;

    private readonly byte[] _buffer = new byte[BufferSize];

    public int BufferLength => _buffer.Length;

    /// <summary>The parts of the stored progress as one record; nothing fills or reads it.</summary>
    public sealed class SaveToJson
    {
        public ProgressCokies.LevelMission? levels;
        public ProgressCokies.PlayerCars? cars;
        public ProgressCokies.ArenaLevel? arena;
        public ProgressCokies.DontResetProgress? dontReset;
        public ProgressCokies.GameAchievement? gameAchievment;
        public ProgressCokies.BoxProgress? boxProgress;
        public ProgressCokies.ChapterEvent? events;
        public ProgressCokies.SeasonSaves? seasons;
        public ProgressCokies.LevelEndless? endless;
        public ProgressCokies.Progress? progress;
        public ProgressCokies.ProgressRewardRank? rankReward;
        public ProgressCokies.Shop? shop;
    }

    protected override void Start() { }

    /// <summary>The answer of the server arrived: not written yet.</summary>
    public void OnComplete(IAsyncResult result) => throw new NotImplementedException();
}
