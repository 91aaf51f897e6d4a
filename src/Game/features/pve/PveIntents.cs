using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class PveIntents : SimpUIIntent
{
    /// <summary>Set by a navigation link: the map fills its data on entry.</summary>
    public bool bSetData { get; set; }

    /// <summary>Runs once its panel has entered.</summary>
    public Action? OnEnterFinished { get; set; }

    public override string getUIName() => "PVE";

    public override string getUIType() => "uipve";
}
