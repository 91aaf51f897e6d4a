using Orlin.ProjectMirel.Util;

namespace Orlin.ProjectMirel.Config;

/// <summary>The global constants with the daily escort bonus window read from its text.</summary>
public sealed class GlobalConfigTemplateExt : GlobalConfigTemplate
{
    public DailyTimeRange? EscortAdditionTimeRange;

    /// <summary>A window without two blank-separated times is a broken table and fails the load.</summary>
    public override void Init() =>
        EscortAdditionTimeRange = new DailyTimeRange(
            EscortProductPlusTime ?? throw new FormatException("GlobalConfig has no EscortProductPlusTime"), ' ');
}
