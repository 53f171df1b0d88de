namespace Quillo.Shared.Core.Pools;

/// <summary>
/// A part of a pooled copy that switches the copy off by itself once its show is over. When the copy is only seen
/// (sparks, dust, a burst: nothing of the game's state rides on it and nobody keeps hold of it) its cluster, finding
/// every copy showing, takes back the one shown longest ago and shows it again at the new spot instead of making
/// another copy in the middle of play.
/// </summary>
public interface IOnlySeenShow
{
    /// <summary>Whether the copy may be taken back while it still shows.</summary>
    bool OnlySeen { get; }
}
