/*
 * Lets a figure look choose its head outline, round or square.
 */
using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Art.Figures;

public enum HeadShape
{
    Round,
    Square,
}
