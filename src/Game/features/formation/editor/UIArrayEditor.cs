using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.UI;

/// <summary>The formation editor's panel.</summary>
public sealed partial class UIArrayEditor : OrlinUIBase
{
    /// <summary>The hero the grid selects when it is filled; none selects the first one standing.</summary>
    public static Hero? DefaultHero { get; set; }
}
