namespace Widgets;

public enum LoopStyle
{
    Once,
    Loop,

    /// <summary>Forward, then back, then forward again.</summary>
    PingPong,
}
