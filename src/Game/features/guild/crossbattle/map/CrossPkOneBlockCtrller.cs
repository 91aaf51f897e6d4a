using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>One block of a line: who stands there (none, enemy, a mate, the player), its death mark and its fight effect.</summary>
public sealed class CrossPkOneBlockCtrller : Component
{
    SceneObject? fillType, deathMask, fightEffect;
    OrlinAnimatorTotalCommander? deathAnim;

    public CrossPkFillType Fill { get; private set; }
    public bool Dead => deathMask?.ActiveSelf ?? false;
    public bool Fighting => fightEffect?.ActiveSelf ?? false;

    void Find()
    {
        if (fillType is not null) return;
        foreach (var child in Object.Children)
        {
            if (child.Name.StartsWith("active_", StringComparison.Ordinal)) fightEffect = child;
            else if (child.Name == "fill_type") fillType = child;
            else if (child.Name == "death_mask") deathMask = child;
            else if (child.Name == "animation") deathAnim = child.GetComponent<OrlinAnimatorTotalCommander>();
        }
    }

    public void SetData(CrossPkFillType type)
    {
        Find();
        Fill = type;
        if (fillType is null) return;
        // Exactly one of the three figures shows, none for an empty block.
        foreach (var child in fillType.Children)
            child.SetActive((child.Name, type) is ("enm", CrossPkFillType.Enemy) or ("friend", CrossPkFillType.Friend) or ("myself", CrossPkFillType.MySelf));
    }

    public void ResetDeath()
    {
        Find();
        deathMask?.SetActive(false);
        fightEffect?.SetActive(false);
    }

    public void SetFightEffectActive(bool on)
    {
        Find();
        fightEffect?.SetActive(on);
    }

    public void PlayDeath()
    {
        Find();
        deathMask?.SetActive(true);
        deathAnim?.PlayAll(null);
    }

    public void PlayDeathImmediately()
    {
        Find();
        deathMask?.SetActive(true);
        deathAnim?.FinishAll();
    }

    /// <summary>True while the death animation runs.</summary>
    public bool DeathPlaying => deathAnim?.IsPlaying ?? false;
}

/// <summary>A line's flag: a question mark while unknown, the flag when it holds one, and the points the line is worth.</summary>
public sealed class CrossPkFlagCtrller : Component
{
    public Sprite? question, flag;
    public Label? score;

    public void SetFlag(GuildPkLineFlagType type)
    {
        question?.Object.SetActive(type == GuildPkLineFlagType.Unknow);
        flag?.Object.SetActive(type == GuildPkLineFlagType.HasFlag);
        foreach (var s in new[] { question, flag }) s?.Color = Color.White;
        SetScore(type == GuildPkLineFlagType.HasFlag ? GuildPkData.FlagScore : GuildPkData.NormalScore);
    }

    public void SetScore(int points)
    {
        if (score is not null) score.Text = Utility.F("{0}分", points);
    }

    public void ResetObjects()
    {
        question?.Object.SetActive(true);
        flag?.Object.SetActive(true);
    }
}
