using Skeletons;
namespace Orlin.ProjectMirel.DevTools;

public enum HeadShape
{
    Round,
    Square,
}
