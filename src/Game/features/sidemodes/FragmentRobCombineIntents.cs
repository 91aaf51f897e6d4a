using Orlin.ProjectMirel.Config;

/// <summary>The fragment-combining screen's entry; for now only whether the player's level opens it.</summary>
public static class FragmentRobCombineIntents
{
    public enum EState
    {
        Able = 0,
        FragmentZero = 1,
        LevelNotEnough = 2,
    }

    public static EState AbleToPerform => PPBackgoundCtrl.IsFeatureActive(FunctionType.FragmentRob) ? EState.Able : EState.LevelNotEnough;
}
