namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The ten material slots of the level-up tab, the counter and the auto-add button. A click on a filled slot takes
/// its material out; one on an empty slot opens the material picker; auto-add fills the gap to the cap with the
/// cheapest spare heroes.
/// </summary>
public sealed class UICardLevelupMatGroupCtrller : Component
{
    static Me Me => Me.Ins;
    static Orlin.ProjectMirel.Config.HeroLevelTemplateManager? HeroLevelTemplates => Orlin.ProjectMirel.Config.HeroLevelTemplateManager.Instance;

    /// <summary>The text key of what to choose while no hero is shown.</summary>
    public const string NoHeroKey = "choose_levelup_card";

    const string Category = "UI";
    public const int MAT_MAX = 10;
    public const string NoLowRarityText = "无低品质使徒材料可添加", NothingToAddText = "无可添加材料";

    public UIStrengthenMatBtnCtrller?[] MatButtons = new UIStrengthenMatBtnCtrller?[MAT_MAX];
    public Button? AutoAddBtn;
    public Label? MatCounter;

    Hero? card;
    int matExp;
    Action? onMatChange;
    readonly HashSet<int> CardsOnField = [];

    public List<Hero> Cards { get; } = [];
    public int TotalExp => matExp;
    public int MatCount => Cards.Count;
    public List<Hero> MatsList => Cards;

    /// <summary>What an empty slot does: opens the material picker with the chosen materials; set by the tab.</summary>
    public Action<List<Hero>>? E_OnPickMaterials { get; set; }

    public void Prepare(Action? onChange)
    {
        ClearMaterials();
        CardsOnField.Clear();
        foreach (var hero in Me.ActiveArray?.MyCards ?? []) CardsOnField.Add(hero.LocalID);
        foreach (var slot in MatButtons)
        {
            if (slot is null) continue;
            slot.Prepare();
            slot.onClick = OnSlotClick;
        }
        if (AutoAddBtn is not null) AutoAddBtn.OnClickEvent = _ => AutoSelectMaterials();
        onMatChange = onChange;
    }

    public void ClearData()
    {
        ClearMaterials();
        foreach (var slot in MatButtons)
            if (slot is not null) slot.onClick = null;
        if (AutoAddBtn is not null) AutoAddBtn.OnClickEvent = null;
        onMatChange = null;
    }

    public void ClearMaterials()
    {
        Cards.Clear();
        RefreshData();
    }

    public void SetMainCard(Hero? hero)
    {
        card = hero;
        RefreshData();
        DebugLog.Log("SetMainCard: level up mats: " + Cards.Count + " exp:" + matExp, Category);
    }

    public void RefreshData()
    {
        matExp = Cards.Sum(GetHeroEatExp);
        for (var i = 0; i < MatButtons.Length; i++) MatButtons[i]?.SetData(i < Cards.Count ? Cards[i] : null);
        if (MatCounter is not null) MatCounter.Text = Cards.Count + "/" + MAT_MAX;
    }

    /// <summary>The heroes the picker handed back, appended to the materials the tab's preparation emptied.</summary>
    public void CheckMatChange()
    {
        DebugLog.Log("CheckMatChange", Category);
        if (CardUpData.LvupSelectMats.Count == 0) return;
        Cards.AddRange(CardUpData.LvupSelectMats.Take(MAT_MAX - Cards.Count));
        RefreshData();
        CardUpData.LvupSelectMats.Clear();
    }

    public bool HasHighRarityCard() => Cards.Any(h => h.Config is { CardType: HeroCardType.BattleFieldCard, Rarity: >= ERarity.Blue });

    public static int GetHeroEatExp(Hero hero) => UIStrengthenMatBtnCtrller.GetHeroEatExp(hero);

    public bool AlreadyContainsMat(int localId) => Cards.Any(h => h.LocalID == localId);

    /// <summary>No main hero, or one at the player's hero cap or its own maximum: refused with the key's text.</summary>
    public bool IsIllegalState()
    {
        if (IllegalKey(card) is not { } key) return false;
        UICardStrengthen.Toast(ModelConfig.Tr(key) is { Length: > 0 } text ? text : key);
        return true;
    }

    public static string? IllegalKey(Hero? hero)
    {
        if (hero?.Config is not { } config) return NoHeroKey;
        if (hero.Level >= (ModelConfig.PlayerLevelRow(Me.PlayerInfo.Level)?.HeroMax ?? 0))
        {
            DebugLog.Log("Pop up card lv high than HeroMax!", Category);
            return "card_level_max2";
        }
        if (hero.Level >= config.MaxLevel)
        {
            DebugLog.Log("Pop up card lv max dialog!", Category);
            return "card_level_max";
        }
        return null;
    }

    /// <summary>The exp still missing to the level cap.</summary>
    public int FullExpGap()
    {
        if (card?.Config is not { } config) return 0;
        var cap = UICardLevelupExpCtrller.Cap(card);
        if (card.Level >= cap) return 0;
        var gap = (HeroLevelTemplates?.GetExp(cap, config.Template.ExpType) ?? 0) - card.ExpTotal;
        if (gap >= 0) return gap;
        DebugLog.LogError("max exp < current exp!", Category);
        return 0;
    }

    void OnSlotClick(SceneObject clicked)
    {
        if (IsIllegalState()) return;
        var index = Array.FindIndex(MatButtons, b => b?.Object == clicked);
        if (index < 0)
        {
            DebugLog.LogError("Illegal button! : " + clicked.Name, Category);
            return;
        }
        if (index < Cards.Count)
        {
            Cards.RemoveAt(index);
            RefreshData();
            onMatChange?.Invoke();
            return;
        }
        CardUpData.LvupSelectMats.Clear();
        CardUpData.LvupSelectMats.AddRange(Cards);
        E_OnPickMaterials?.Invoke([.. Cards]);
    }

    public void AutoSelectMaterials()
    {
        if (IsIllegalState() || card is null) return;
        var free = MAT_MAX - Cards.Count;
        if (free < 1) return;
        var gap = FullExpGap();
        if (matExp >= gap) return;
        var (candidates, skippedHighRarity) = Candidates(card, Me.mHeroList.Heroes, Cards, CardsOnField);
        candidates.Sort(CardLvupMatComparer.Instance);
        var n = Math.Min(candidates.Count, free);
        if (n == 0)
        {
            UICardStrengthen.Toast(skippedHighRarity ? NoLowRarityText : NothingToAddText);
            return;
        }
        var sum = 0;
        for (var i = 0; i < n; i++)
        {
            Cards.Add(candidates[i]);
            sum += GetHeroEatExp(candidates[i]);
            if (matExp + sum >= gap) break;
        }
        RefreshData();
        onMatChange?.Invoke();
    }

    /// <summary>
    /// Spare heroes that may be fed: material cards, and white or green battle cards that are not the main hero, not
    /// in the formation, not gold cards and not locked. A locked hero is never fed, material cards included.
    /// </summary>
    public static (List<Hero> Candidates, bool SkippedHighRarity) Candidates(Hero main, IEnumerable<Hero> heroes, IReadOnlyCollection<Hero> chosen, IReadOnlySet<int> onField)
    {
        var candidates = new List<Hero>();
        var skipped = false;
        foreach (var hero in heroes)
        {
            if (chosen.Any(c => c.LocalID == hero.LocalID) || hero.Config is not { } config || hero.GetLockStatus()) continue;
            if (config.CardType == HeroCardType.MaterialCard)
            {
                candidates.Add(hero);
                continue;
            }
            if (hero.LocalID == main.LocalID || onField.Contains(hero.LocalID) || config.CardType == HeroCardType.GoldCard) continue;
            if (config.Rarity >= ERarity.Blue)
            {
                skipped = true;
                continue;
            }
            candidates.Add(hero);
        }
        return (candidates, skipped);
    }
}

/// <summary>Material cards first, then fewer stars, lower level, lower profession.</summary>
public sealed class CardLvupMatComparer : IComparer<Hero>
{
    public static readonly CardLvupMatComparer Instance = new();

    public int Compare(Hero? a, Hero? b)
    {
        if (a?.Config is not { } x || b?.Config is not { } y) return 0;
        var byType = ((int)y.CardType).CompareTo((int)x.CardType);
        if (byType != 0) return byType;
        var byStar = x.Star.CompareTo(y.Star);
        if (byStar != 0) return byStar;
        var byLevel = a.Level.CompareTo(b.Level);
        return byLevel != 0 ? byLevel : ((int)x.Profession).CompareTo((int)y.Profession);
    }
}
