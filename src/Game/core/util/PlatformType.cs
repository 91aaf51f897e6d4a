/*
 * Tells two platform kinds apart; an unset value reads as IDE.
 */
namespace Defines;

public enum PlatformType
{
    IDE = 0,
    DEVICE = 1,
}
