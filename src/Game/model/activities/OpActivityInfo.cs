namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The lucky wheel and the limited card draw, alive from login to logout.</summary>
public sealed class OpActivityInfo
{
    static OpActivityInfo? instance { get => ClientSession.Current.Find<OpActivityInfo>(); set => ClientSession.Current.Keep(value); }

    public static OpActivityInfo Instance => GetInstance();

    public static OpActivityInfo GetInstance() => instance ??= new OpActivityInfo();

    public static void Release() => instance = null;

    public static bool Exists => instance is not null;

    public BigWhellInfo Op_7_BigWhell { get; } = new();

    public LimitDrawCardInfo Op_8_LimitDrawCard { get; } = new();
}
