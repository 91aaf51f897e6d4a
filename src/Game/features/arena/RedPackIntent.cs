using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class RedPackIntent : SimpUIIntent
{
    public RedPackIntent(Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum tab)
    {
        Tab = tab;
    }

    public Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum Tab { get; }

    public override string getUIName() => "UIRedPack";

    public override string getUIType() => "uiredpack";
}
