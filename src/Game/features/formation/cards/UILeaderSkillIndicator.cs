namespace Orlin.ProjectMirel.Features.Formation.Cards;

/// <summary>The leader skill of one captain: its name in the rarity's colour, a filled or empty icon, and a cover when it does not take effect.</summary>
public sealed class UILeaderSkillIndicator : Component
{
    public const string Nothing = "ArrayConfirmSkillSlotBlack";
    public const string Something = "ArrayConfirmSkillBtn";
    public const string LeaderSkillDuplicatedTip = "leader_skill_tip";

    public Label? SkillLabel { get; set; }
    public SceneObject? DisableCover { get; set; }
    public Sprite? Icon { get; set; }
    /// <summary>The press on the indicator that shows its tooltip.</summary>
    public EventListener? listener { get; set; }

    /// <summary>The tooltip text a press shows, or null when the indicator is empty.</summary>
    public string? TipText { get; private set; }

    AutoTipTriger? tip;

    public void Set(Hero? leader, bool newLineRedTip, bool duplicate)
    {
        if (leader?.LeaderSkill is { } skill)
        {
            var colors = WordDefines.UI_Leader_Skill_Colors;
            if (SkillLabel is not null) SkillLabel.Text = colors[Math.Clamp((int)skill.Rarity, 0, colors.Length - 1)] + skill.Name;
            if (Icon is not null) Icon.SpriteName = Something;
            TipText = newLineRedTip ? skill.Desc + "\n" + ConfigTools.GetText(LeaderSkillDuplicatedTip) : skill.Desc;
            BindTip();
        }
        else
        {
            if (SkillLabel is not null) SkillLabel.Text = "";
            if (Icon is not null) Icon.SpriteName = Nothing;
            TipText = null;
            DropTip();
        }
        DisableCover?.SetActive(duplicate);
    }

    void BindTip()
    {
        DropTip();
        if (listener is not { } press) return;
        tip = new AutoTipTriger(press, () => TipText is null ? null : new TipData { text = TipText, offsetY = 50, parenet = press.Transform });
    }

    void DropTip()
    {
        tip?.Clear();
        tip = null;
    }

    protected override void OnDestroy() => DropTip();

    /// <summary>
    /// Of a captain and a supporter whose leader skills share a group, the weaker one is flagged: the captain's when its
    /// star is lower, else the supporter's.
    /// </summary>
    public static (bool Captain, bool Supporter) calculateDuplication(Hero? captain, Hero? supporter)
    {
        if (captain?.LeaderSkill is not { } a || supporter?.LeaderSkill is not { } b || a.GroupID != b.GroupID) return (false, false);
        return a.Star < b.Star ? (true, false) : (false, true);
    }
}

/// <summary>The captain and supporter lines of one column; a supporter standing above a leader is shown first.</summary>
public sealed class UILeaderSkillIndicators : Component
{
    public UILeaderSkillIndicator?[] Indicators { get; set; } = new UILeaderSkillIndicator?[2];

    public void Set(Hero? leader, Hero? supporter, bool upSideDown)
    {
        var (captainFlag, supporterFlag) = UILeaderSkillIndicator.calculateDuplication(leader, supporter);
        if (upSideDown)
        {
            Indicators[0]?.Set(supporter, true, supporterFlag);
            Indicators[1]?.Set(leader, true, captainFlag);
        }
        else
        {
            Indicators[0]?.Set(leader, true, captainFlag);
            Indicators[1]?.Set(supporter, true, supporterFlag);
        }
    }

    public void Clear()
    {
        foreach (var indicator in Indicators) indicator?.Set(leader: null, newLineRedTip: false, duplicate: false);
    }
}

/// <summary>A captain-and-supporter pair per column.</summary>
public sealed class UILeaderSkillMultiLines : Component
{
    public UILeaderSkillIndicators?[] Indicators { get; set; } = [];

    public void Set(BattleArray? ary)
    {
        if (ary is null)
        {
            Clear();
            return;
        }
        for (var c = 0; c < ary.ColumnCount && c < Indicators.Length; c++)
            Indicators[c]?.Set(ary.ActiveCaptain(c), ary.Supporter(c), ary.IsSupporterUpSideDown(c));
    }

    public void Clear()
    {
        foreach (var pair in Indicators) pair?.Clear();
    }
}

/// <summary>One captain line per column, as the editor shows them.</summary>
public sealed class UILeaderSkillSingleLine : Component
{
    public UILeaderSkillIndicator?[] Indicators { get; set; } = new UILeaderSkillIndicator?[3];

    public void Set(BattleArray? ary)
    {
        if (ary is null)
        {
            Clear();
            return;
        }
        for (var c = 0; c < ary.ColumnCount && c < Indicators.Length; c++) Indicators[c]?.Set(ary.ActiveCaptain(c), newLineRedTip: false, duplicate: false);
    }

    public void Clear()
    {
        foreach (var indicator in Indicators) indicator?.Set(leader: null, newLineRedTip: false, duplicate: false);
    }
}

/// <summary>The label over a column that opens at a level.</summary>
public sealed class UILockedColumnDisplayer : Component
{
    public Label? Lv { get; set; }

    public void Set(bool active, int lockLevel)
    {
        Object.SetActive(active);
        if (Lv is not null) Lv.Text = "LV." + lockLevel;
    }
}
