/*
 * Names a figure's head shapes; Round, listed first, is the default value.
 */
using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Figures;

public enum HeadShape
{
    Round,
    Square,
}
