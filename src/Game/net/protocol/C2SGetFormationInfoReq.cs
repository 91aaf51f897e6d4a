namespace Orlin.ProjectMirel.Protocol;

public partial class C2SGetFormationInfoReq
{
    int _crossType;

    /// <summary>Every set is logged, a repeated value included, before it is stored.</summary>
    public partial int CrossType
    {
        get => _crossType;
        set
        {
            Engine.Log.Info("Net", "_CrossType IS:" + value);
            _crossType = value;
        }
    }
}
