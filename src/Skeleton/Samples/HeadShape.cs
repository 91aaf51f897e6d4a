namespace Skeletons.Samples;

public enum HeadShape
{
    Round,
    Square,
}
