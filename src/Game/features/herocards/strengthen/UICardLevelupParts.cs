namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>The main hero's slot of the level-up tab: an empty frame or the hero's card face; a click opens the picker.</summary>
public sealed class UICardLevelupHeadCtrller : Component
{
    public SceneObject? EmptyCard;
    public SceneObject? SelectedCard;
    public UI4CardDisplayer? CardDisplayer;

    Hero? card;

    /// <summary>What a click on the head does (opens the main-hero picker); set by the tab.</summary>
    public Action? E_OnSelect { get; set; }

    public void Prepare() => EventListener.Get(Object).OnClickEvent = _ => SelectHero();

    public void ClearData()
    {
        EventListener.Get(Object).OnClickEvent = null;
        card = null;
    }

    public void SetData(Hero? hero)
    {
        card = hero;
        RefreshUI();
    }

    public void RefreshUI()
    {
        EmptyCard?.SetActive(card is null);
        SelectedCard?.SetActive(card is not null);
        if (card?.Config is { } config) CardDisplayer?.SetHero(config);
    }

    public void SelectHero() => E_OnSelect?.Invoke();
}

/// <summary>Level and the four main attributes now and at the previewed level.</summary>
public sealed class UICardLevelupDataCtrller : Component
{
    public enum CardStatus { Level = 0, HP = 1, ATK = 2, DEF = 3, SPI = 4 }

    public Label?[] OrgStatus = new Label?[5];
    public Label?[] NewStatus = new Label?[5];
    /// <summary>Between the two rows; shown only while the preview row has values to point at.</summary>
    public SceneObject?[] Arrows = new SceneObject?[5];
    public ChoiceBoard? Choice;

    Hero? card;
    int afterLevel;

    public int AfterLevel => afterLevel;

    public void SetData(Hero? hero)
    {
        card = hero;
        ClearLabels(true);
        ClearLabels(false);
        Choice?.Show(hero is not null, "");
        if (hero is null) return;
        Write(OrgStatus, hero.Level, hero.Health.BaseValue, hero.Attack.BaseValue, hero.Defence.BaseValue, hero.Spirit.BaseValue);
    }

    /// <summary>The preview row at a level: each attribute grows evenly along the template from the current base value.</summary>
    public void SetAfterLevel(int level)
    {
        if (card?.Config is not { } config) return;
        afterLevel = level;
        if (level < card.Level)
        {
            ClearLabels(false);
            return;
        }
        var t = config.Template;
        var delta = level - card.Level;
        foreach (var arrow in Arrows) arrow?.SetActive(true);
        int Grow(int value, int baseValue, int maxValue) => value + checkUpAttr(t.BaseLevel, t.MaxLevel, baseValue, maxValue, delta);
        Write(NewStatus, level,
            Grow(card.Health.BaseValue, t.Hp?.Base ?? 0, t.Hp?.Max ?? 0),
            Grow(card.Attack.BaseValue, t.Attack?.Base ?? 0, t.Attack?.Max ?? 0),
            Grow(card.Defence.BaseValue, t.Defense?.Base ?? 0, t.Defense?.Max ?? 0),
            Grow(card.Spirit.BaseValue, t.Spirit?.Base ?? 0, t.Spirit?.Max ?? 0));
    }

    /// <summary>The growth over a level delta, computed in single precision and cut toward zero; none for an empty span.</summary>
    public static int checkUpAttr(int baseLevel, int maxLevel, int baseValue, int maxValue, int delta) =>
        maxLevel == baseLevel ? 0 : (int)((float)(maxValue - baseValue) / (maxLevel - baseLevel) * delta);

    public void ClearData()
    {
        card = null;
        ClearLabels(true);
        ClearLabels(false);
    }

    public void ClearLabels(bool current)
    {
        foreach (var label in current ? OrgStatus : NewStatus)
            if (label is not null) label.Text = "";
        if (!current)
            foreach (var arrow in Arrows) arrow?.SetActive(false);
    }

    static void Write(Label?[] row, params int[] values)
    {
        for (var i = 0; i < row.Length && i < values.Length; i++)
            if (row[i] is { } label) label.Text = values[i].ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The exp preview: previewed level against the cap, bars, gaps, wasted exp and the gold cost.</summary>
public sealed class UICardLevelupExpCtrller : Component
{
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const string ColorGreen = "[00ff00]";
    public const float XOffset1 = 45, XOffset2 = 60, XOffset3 = 72;

    public Label? LvLabel, LvMaxLabel, GainExpLabel, OverExpLabel, OverTitle, BarPercentLabel, NextLvGapLabel, FullGapLabel, ConsumeLabel;
    public SceneObject? ExpRoot, Max;
    public Sprite? BlueBar, GreenBar, AddtiveEffect;

    /// <summary>With no hero the board says what to choose in place of its empty rows.</summary>
    public ChoiceBoard? Choice;

    Hero? card;
    int gainExp, cost, predictLevel, nextGap, fullGap, wasted;

    public int TotalCost => cost;
    public int AfterLevel => predictLevel;
    public int NextGap => nextGap;
    public int FullGap => fullGap;
    public int Wasted => wasted;

    public void Prepare()
    {
        foreach (var label in new[] { LvLabel, LvMaxLabel, GainExpLabel, OverExpLabel, BarPercentLabel, NextLvGapLabel, FullGapLabel, ConsumeLabel })
            if (label is not null) label.Text = "";
        foreach (var bar in new[] { BlueBar, GreenBar, AddtiveEffect })
            if (bar is not null) bar.FillAmount = 0;
        ExpRoot?.SetActive(false);
        Max?.SetActive(false);
        gainExp = 0;
    }

    public void SetMainCard(Hero? hero)
    {
        card = hero;
        Choice?.Show(hero is not null, ModelConfig.Tr(UICardLevelupMatGroupCtrller.NoHeroKey));
        SetGainExp(0);
    }

    /// <summary>The level cap: the hero's own maximum or the hero cap of the player's level, the lower.</summary>
    public static int Cap(Hero hero) => Math.Min(hero.Config?.MaxLevel ?? 0, ModelConfig.PlayerLevelRow(Me.PlayerInfo.Level)?.HeroMax ?? 0);

    static HeroLevelTemplateManager? Levels => HeroLevelTemplateManager.Instance;

    public void SetGainExp(int exp)
    {
        DebugLog.Log("SetGainExp " + exp, Category);
        gainExp = exp;
        if (card?.Config is not { } config || Levels is not { } levels)
        {
            Prepare();
            cost = predictLevel = nextGap = fullGap = wasted = 0;
            return;
        }
        Max?.SetActive(false);
        var type = config.Template.ExpType;
        var (lv, total, cap) = (card.Level, card.ExpTotal, Cap(card));
        var x = total + exp;
        var p = levels.GetLevelFromTotalExp(x, type);
        var capped = false;
        var overfull = false;
        if (p >= cap) (p, capped) = (cap, true);
        if (p < lv)
        {
            DebugLog.LogError("Cheat data! card lv over limit!", Category);
            (p, capped, overfull) = (lv, true, true);
        }
        (nextGap, fullGap) = capped ? (0, 0) : (levels.GetExp(p + 1, type) - x, levels.GetExp(cap, type) - x);
        var absorbed = !capped ? exp : lv >= config.MaxLevel || overfull ? 0 : levels.GetExp(cap, type) - total;
        wasted = exp - absorbed;
        predictLevel = p;
        cost = CalculateCost(absorbed);

        if (LvLabel is not null) LvLabel.Text = ColorGreen + p;
        if (LvMaxLabel is not null)
        {
            LvMaxLabel.Text = "/" + config.MaxLevel;
            var at = LvMaxLabel.Transform.LocalPosition;
            LvMaxLabel.Transform.LocalPosition = new Vector3((LvLabel?.Transform.LocalPosition.X ?? 0) + MaxLabelX(p), at.Y, at.Z);
        }
        if (exp < 1)
        {
            ExpRoot?.SetActive(false);
            if (GainExpLabel is not null) GainExpLabel.Text = "";
        }
        else
        {
            ExpRoot?.SetActive(true);
            if (GainExpLabel is not null) GainExpLabel.Text = "+" + exp;
            // Nothing wasted shows nothing, not a red 0 beside the gain.
            if (OverExpLabel is not null) OverExpLabel.Text = wasted >= 1 ? wasted.ToString(CultureInfo.InvariantCulture) : "";
            OverTitle?.Object.SetActive(wasted >= 1);
            if (wasted >= 1 && OverExpLabel is not null && OverTitle is not null)
            {
                var at = OverExpLabel.Transform.LocalPosition;
                OverTitle.Transform.LocalPosition = new Vector3(at.X - OverExpLabel.Width - 5, at.Y, at.Z);
            }
        }
        if (lv < config.MaxLevel)
        {
            var green = capped ? 0 : GetExpPercentInCurrentLv(x, type, config.MaxLevel);
            var blue = lv >= p ? GetExpPercentInCurrentLv(total, type, config.MaxLevel) : 0;
            if (GreenBar is not null) GreenBar.FillAmount = green;
            if (BlueBar is not null) BlueBar.FillAmount = blue;
            if (BarPercentLabel is not null) BarPercentLabel.Text = (int)MathF.Floor(green * 100) + "%";
        }
        else
        {
            if (GreenBar is not null) GreenBar.FillAmount = 0;
            if (BlueBar is not null) BlueBar.FillAmount = 0;
            if (BarPercentLabel is not null) BarPercentLabel.Text = "0%";
            if (config.Template.IsMaxBreak > 0 && Max is not null && LvMaxLabel is not null)
            {
                var at = LvMaxLabel.Transform.LocalPosition;
                Max.Transform.LocalPosition = new Vector3(at.X + LvMaxLabel.Width + 2, at.Y, at.Z);
                Max.SetActive(true);
            }
        }
        if (AddtiveEffect is not null) AddtiveEffect.FillAmount = 1;
        if (NextLvGapLabel is not null) NextLvGapLabel.Text = nextGap.ToString(CultureInfo.InvariantCulture);
        if (FullGapLabel is not null) FullGapLabel.Text = fullGap.ToString(CultureInfo.InvariantCulture);
        if (ConsumeLabel is not null) ConsumeLabel.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where the maximum label stands from the level label: further right for a previewed level of two or three digits.</summary>
    public static float MaxLabelX(int level) => level < 10 ? XOffset1 : level < 100 ? XOffset2 : XOffset3;

    /// <summary>The gold for the absorbed exp at the rate of the main hero's rarity and star, cut toward zero.</summary>
    public int CalculateCost(int absorbed)
    {
        if (card?.Config is not { } config) return 0;
        var costs = ModelConfig.Global.HeroEatCosts ?? [];
        var i = CostIndex(config.Rarity, config.Star);
        return i < costs.Length ? (int)(costs[i] * absorbed) : 0;
    }

    public static int CostIndex(ERarity rarity, int star)
    {
        switch (rarity)
        {
            case ERarity.Green: return 1;
            case ERarity.Blue: return 2;
            case ERarity.Purple:
                if (star is >= 4 and <= 6) return star - 1;
                DebugLog.LogError("unknow purple card star:" + star, Category);
                return 3;
            case ERarity.Golden: return 6;
            default: return 0;
        }
    }

    /// <summary>How far an exp lies into its level; 0 at or beyond the hero's maximum level.</summary>
    public static float GetExpPercentInCurrentLv(int exp, int expType, int maxLevel)
    {
        if (Levels is not { } levels) return 0;
        var level = levels.GetLevelFromTotalExp(exp, expType);
        if (level >= maxLevel) return 0;
        var span = levels.GetLvUpNeedExp(level, expType);
        return span <= 0 ? 0 : (exp - levels.GetExp(level, expType)) / (float)span;
    }
}

/// <summary>At most one of the four results of a level-up.</summary>
public sealed class UICardLevelupSuccessCtrller : Component
{
    public SceneObject? NormalSuccess, BigSuccess, ChaoSuccess, JiujiSuccess;

    SceneObject?[] All => [NormalSuccess, BigSuccess, ChaoSuccess, JiujiSuccess];

    public void Prepare()
    {
        foreach (var o in All) o?.SetActive(false);
    }

    public void ShowResult(int code)
    {
        Prepare();
        if (code is >= 1 and <= 4) All[code - 1]?.SetActive(true);
    }
}
