namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The operational-activity info, alive from login to logout.</summary>
public sealed class OpActivityInfo
{
    static OpActivityInfo? instance;

    public static OpActivityInfo GetInstance() => instance ??= new OpActivityInfo();

    public static void Release() => instance = null;

    public static bool Exists => instance is not null;
}
