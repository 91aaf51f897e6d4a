using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The skill-fragment combining screen's entry and whether the player's level opens it.</summary>
public sealed class FragmentRobCombineIntents : SimpUIIntent
{
    public enum EState
    {
        Able = 0,
        FragmentZero = 1,
        LevelNotEnough = 2,
    }

    /// <summary>The skill the screen opens on.</summary>
    public Orlin.ProjectMirel.UI.DataModel.Skill? defaultSkill;

    public static EState AbleToPerform => PPBackgoundCtrl.IsFeatureActive(FunctionType.FragmentRob) ? EState.Able : EState.LevelNotEnough;

    public override string getUIName() => "FragmentCombine";

    public override string getUIType() => "uifragmentrob";
}
