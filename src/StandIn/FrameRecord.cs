namespace StandIn;

/// <summary>One frame seen on a connection. Raw bytes sent by a control carry no message and id -1 when shorter than a header.</summary>
public sealed record FrameRecord(FrameDirection Direction, int Id, object? Message, int Length, DateTimeOffset Time);
