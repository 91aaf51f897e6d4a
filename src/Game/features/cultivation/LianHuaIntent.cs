using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class LianHuaIntent : SimpUIIntent
{
    public LianHuaIntent(int chooseType)
    {
        ChooseLianHuaType = chooseType;
    }

    /// <summary>The preselected kind, -1 for none.</summary>
    public int ChooseLianHuaType { get; set; }

    public override string getUIName() => "UILianHua";

    public override string getUIType() => "uilianhua";
}
