namespace Orlin.ProjectMirel.Config;

/// <summary>A card level with its five experience columns as one array.</summary>
public sealed class HeroLevelTemplateExt : HeroLevelTemplate
{
    public int[] exps_ = [];

    public override void Init() => exps_ = [Exp_1, Exp_2, Exp_3, Exp_4, Exp_5];

    /// <summary>The cumulative experience of this level in column k (1 to 5).</summary>
    public int GetExp(int k) => exps_[k - 1];

    public static bool IsCorrectExpType(int k) => k is >= 1 and <= 5;
}
