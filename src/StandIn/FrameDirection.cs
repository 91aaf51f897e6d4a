/*
 * Marks whether a recorded frame was received or sent.
 */
namespace StandIn;

public enum FrameDirection
{
    Received,
    Sent,
}
