namespace Quillo.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops when the game is paused.</summary>
    Normal,

    /// <summary>Real time: runs through pauses and slow motion.</summary>
    UnscaledTime,
}
