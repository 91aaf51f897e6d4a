/*
 * Turns a hero at its level cap into its next grade and shows both grades side by side. SetData
 * finds the hero's break row and ShowParts spreads the hero to the two heads, the data part and
 * the material slots, whose MatEnough flags feed Refusal. A permitted click sends a WakeupOp; its
 * success hides the figures, fills and plays the result panel and applies the changes to the bag.
 * Once the panel is confirmed, EnsureWakeupResult looks the hero up again and redraws the tab.
 * Figures load with a delay, so a generation number in each head discards those that come too
 * late.
 */
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The wake-up tab: the hero now and after waking, the grade, level and feature skills of both, the material
/// heroes and items with what the player holds of them, and the price. A success shows the result panel, which
/// may be confirmed once 4.8 seconds have passed; confirming shows the woken hero.
/// </summary>
public sealed class UICardWakeup : UICardStrengthenTab
{
    static HeroBreakTemplateManager? HeroBreakTemplates => HeroBreakTemplateManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "UI";
    /// <summary>
    /// Counted from the start of the result animation. The confirm button appears earlier, after
    /// showButtonTime, and clicks before this time are ignored.
    /// </summary>
    public const float ConfirmGuardSeconds = 4.8f;
    public const string NoHeroText = "请选择需要觉醒的使徒", AtTopText = "觉醒已达上限", LevelLowText = "使徒等级不足",
        MaterialShortText = "觉醒材料不足", GoldShortText = "金币不足", FailedText = "使徒觉醒失败";

    public Label? CoinLabel;
    public UICardWakeupHeadCtrller? LeftHeadCtrller, RightHeadCtrller;
    public UICardWakeupDataCtrller? DataCtrller;
    public UICardWakeupMatItemCtrller?[] MatItems = [];
    public SceneObject? ConsumeIcon;
    public Label? ConsumeLabel;
    public Button? WakeupBtn;
    public UICardWakeupResultPanelCtrller? ResultPanel;
    /// <summary>The picked hero's cards pop in; the wake-up button glows while a wake-up is possible; the result.</summary>
    public OrlinAnimatorTotalCommander? PickCardAnim, ActiveBtnAnim, WakeupResultAnim;

    /// <summary>
    /// Below any expected amount of gold, so the first OnUpdate writes the label even when the
    /// player has 0.
    /// </summary>
    int coinCounter = -1;
    Hero? card;
    /// <summary>
    /// Null without a hero, at the last grade, or when the row is missing; Refusal handles these
    /// three cases before the price is read.
    /// </summary>
    HeroBreakTemplate? herobreak;

    public Hero? Card => card;
    public HeroBreakTemplate? Break => herobreak;

    protected override void DoPrepare()
    {
        DebugLog.LogWarning("Left head prepare!", Category);
        LeftHeadCtrller?.Prepare(true, () =>
        {
            DebugLog.LogWarning("Wake up select hero!", Category);
            CardGrowthSelectorIntents.Open(new CardWakeupSelectorIntents(card), CardStrengthenIntent.ETab.Wakeup);
        });
        RightHeadCtrller?.Prepare(false, null);
        // The panel calls back into this tab when the result is confirmed, and its Prepare also
        // hides it.
        ResultPanel?.Prepare(EnsureWakeupResult);
        // The slots receive ShowAvatar so they can hide the head figures while a source popup is
        // open.
        foreach (var item in MatItems) item?.Prepare(ShowAvatar);
        if (WakeupBtn is not null) WakeupBtn.OnClickEvent = _ => OnWakeupClick();
    }

    public override void SetData(Hero? hero, bool needRefreshAll)
    {
        card = hero;
        // Reset before the lookup, so a hero without a further grade cannot inherit the row and
        // price of the one shown before.
        herobreak = null;
        if (ConsumeLabel is not null) ConsumeLabel.Text = "";
        ConsumeIcon?.SetActive(false);
        if (hero?.Config is { } config && config.Template.IsMaxBreak == 0)
        {
            // A row is expected for each hero below its last grade. If it is missing, the parts
            // are emptied while card stays set, and Refusal answers with the failure text.
            herobreak = HeroBreakTemplates?.TryGetItemTemplate(config.ID);
            if (herobreak is null)
            {
                DebugLog.LogError("Not max break, but no break template! id:" + config.ID, Category);
                // The heads, the data part and the materials are not given a hero they cannot show; none is left of the one before.
                ShowParts(null);
                return;
            }
            if (ConsumeLabel is not null) ConsumeLabel.Text = herobreak.BreakPrice.ToString(CultureInfo.InvariantCulture);
            ConsumeIcon?.SetActive(true);
        }
        ShowParts(hero);
    }

    void ShowParts(Hero? hero)
    {
        LeftHeadCtrller?.SetData(hero?.Config);
        // For a hero at its last grade the target is null while the second argument is true, which
        // lets the right head tell this case from no hero at all.
        RightHeadCtrller?.SetData(hero?.Config is { } c ? TargetOf(c) : null, hero is not null);
        DataCtrller?.SetData(hero);
        SetMaterials(hero);
    }

    protected override void DoShowOnscreen()
    {
        DebugLog.Log("Card wakeup show on screen!", Category);
        ResultPanel?.Object.SetActive(false);
        ActiveBtnAnim?.ResetAll();
        WakeupResultAnim?.ResetAll();
        PickCardAnim?.FinishAll();
        // Needs SetData to have run, since CanWakeup reads the hero, its row and the state of the
        // material slots.
        if (CanWakeup()) ActiveBtnAnim?.PlayAll(null);
        if (CardUpData.CardChanged)
        {
            // Consumed here, so the cards pop in once for a newly picked hero and not at each
            // later showing.
            CardUpData.CardChanged = false;
            PickCardAnim?.PlayAll(null);
        }
        ShowAvatar(true);
    }

    /// <summary>Shows or hides both heads' figures (the result, the source boards and the tutorial hide them).</summary>
    public void ShowAvatar(bool show)
    {
        LeftHeadCtrller?.ShowAvatar(show);
        RightHeadCtrller?.ShowAvatar(show);
    }

    protected override void DoClearData()
    {
        LeftHeadCtrller?.ClearData();
        RightHeadCtrller?.ClearData();
        DataCtrller?.ClearData();
        foreach (var item in MatItems) item?.ClearData();
        ResultPanel?.ClearData();
        if (WakeupBtn is not null) WakeupBtn.OnClickEvent = null;
    }

    protected override void OnUpdate()
    {
        // Gold is polled and the label rewritten only on a change, so spending elsewhere shows up
        // without an event.
        var gold = Me.PlayerInfo.Gold;
        if (gold == coinCounter) return;
        coinCounter = gold;
        if (CoinLabel is not null) CoinLabel.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when the grade has no row, and otherwise whatever the configuration lookup gives for
    /// the target ID.
    /// </summary>
    static HeroConfig? TargetOf(HeroConfig config) =>
        HeroBreakTemplates?.TryGetItemTemplate(config.ID) is { } row ? HeroConfig.TryGet(row.TargetHeroId) : null;

    void SetMaterials(Hero? hero)
    {
        // An emptied slot reports MatEnough as true, so slots this hero does not use cannot block
        // the wake-up.
        foreach (var item in MatItems) item?.SetItem(null, 1, hero);
        if (hero?.Config is not { } config || config.Template.IsMaxBreak != 0) return;
        if (HeroBreakTemplates?.TryGetItemTemplate(config.ID) is not { } row)
        {
            DebugLog.LogError("break is null! : " + config.ID, Category);
            return;
        }
        // One index runs through both loops: hero materials fill the first slots and items follow.
        // One hero and two items take slots 0 to 2 and leave slot 3 empty. Needs beyond the last
        // slot are not shown.
        var i = 0;
        foreach (var need in row.MaterialCards ?? [])
            if (i < MatItems.Length) MatItems[i++]?.SetItem(HeroConfig.TryGet(need.Id), need.Number, hero);
        foreach (var need in row.Materials ?? [])
            if (i < MatItems.Length) MatItems[i++]?.SetItem(MiscItem.Get(need.Id), need.Number, hero);
    }

    /// <summary>Spare copies of a configuration: not locked, not the hero itself, not standing in the formation.</summary>
    public static int SpareCopies(int configId, Hero? self) =>
        Me.mHeroList.Heroes.Count(h => h.Config?.ID == configId && !h.GetLockStatus() && h.LocalID != self?.LocalID && !Me.HeroInBattleArray(h.LocalID));

    /// <summary>The first refusal of the wake-up button, or null when it may send.</summary>
    public string? Refusal()
    {
        // Checks run from the hero to the price, and the first failure decides the text. The hero
        // must have reached its grade's maximum: at 29 of 30 it is refused, at 30 it goes on to
        // the materials.
        if (card?.Config is not { } config) return NoHeroText;
        if (config.Template.IsMaxBreak >= 1) return AtTopText;
        if (card.Level < config.MaxLevel) return LevelLowText;
        if (herobreak is null)
        {
            DebugLog.LogError("no wake-up row for hero " + config.ID, Category);
            return FailedText;
        }
        // Uses the flags set by the last SetMaterials and does not count again; null slots do not
        // match the pattern and are skipped.
        if (MatItems.Any(m => m is { MatEnough: false })) return MaterialShortText;
        if (Me.PlayerInfo.Gold < herobreak.BreakPrice) return GoldShortText;
        return null;
    }

    public bool CanWakeup() => Refusal() is null;

    public void OnWakeupClick()
    {
        if (Refusal() is { } text)
        {
            Toast(text);
            return;
        }
        // Both grades are taken before sending, because the applied changes may give the hero its
        // new configuration while the result still has to show the old one. The null checks are
        // covered by Refusal.
        var before = card!.Config!;
        var after = HeroConfig.TryGet(herobreak!.TargetHeroId);
        new WakeupOp(card.LocalID).Do(reply =>
        {
            if (reply is not S2CHeroBreakthroughAck ack) return;
            if (ack.Code != S2CHeroBreakthroughAck.ResultCode.Sucess)
            {
                Toast(FailedText);
                return;
            }
            // The figures go first so they do not stand behind the result. SetData must precede
            // PlayAnim, which picks up the after grade for its card switch.
            ShowAvatar(false);
            ResultPanel?.SetData(before, after);
            ResultPanel?.PlayAnim();
            // Updates the bag only; the tab keeps showing the old state under the result until
            // EnsureWakeupResult refreshes it.
            foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
        }, null);
    }

    /// <summary>The result was confirmed: the woken hero, as the applied changes left it.</summary>
    public void EnsureWakeupResult()
    {
        // Searched by local id because the hero keeps that id while the applied changes may have
        // altered its entry.
        var woken = card is null ? null : Me.mHeroList.FindByLocalID(card.LocalID, false);
        SetData(woken, false);
        // Called directly, as the tab is already on screen: it hides the result, brings the
        // figures back and works out the button glow for the new grade.
        DoShowOnscreen();
    }
}

/// <summary>A head of the wake-up tab: the card face of the hero now (left, a click opens the picker) or after waking (right).</summary>
public sealed class UICardWakeupHeadCtrller : Component
{
    /// <summary>The figure drawn a little larger than its own size; the interface root's scale reaches it through its parents.</summary>
    const float FigureScale = 1.1f;

    public SceneObject? EmptyCard;
    public SceneObject? SelectedCard;
    public SceneObject? FigureRoot;
    public UI4CardDisplayer? CardDisplayer;
    /// <summary>
    /// Goes up with each ClearFigure. A delayed load keeps the number it started with and is
    /// dropped if the two differ, so a slow figure cannot appear over a newer hero.
    /// </summary>
    int _generation;

    public bool isLeft { get; private set; }

    public void Prepare(bool left, Action? onSelect)
    {
        isLeft = left;
        // The right head gets no click handler; isLeft later also decides about the empty card and
        // the mirrored figure.
        if (left) EventListener.Get(Object).OnClickEvent = _ =>
        {
            DebugLog.LogWarning("Wake up select hero!", "UI");
            onSelect?.Invoke();
        };
    }

    public void ClearData()
    {
        if (isLeft) EventListener.Get(Object).OnClickEvent = null;
        ClearFigure();
    }

    /// <summary>The configuration shown, its figure a frame later; the right head of a hero at its last grade shows nothing.</summary>
    public void SetData(HeroConfig? config, bool hasHero = true)
    {
        ClearFigure();
        // The empty card shows when there is no hero, or on the left when there is no
        // configuration. A right head with a hero but no target grade shows neither card.
        EmptyCard?.SetActive(!hasHero || config is null && isLeft);
        SelectedCard?.SetActive(config is not null);
        if (config is null) return;
        CardDisplayer?.SetHero(config);
        // Read after ClearFigure has raised it, so it stands for this call; a second SetData
        // within the frame makes the delayed load below do nothing.
        var generation = _generation;
        if (FigureRoot is { } root)
            Defer.Frames(1, () =>
            {
                if (generation == _generation && !root.IsDestroyed) LoadUIHero(config.ID, root, isLeft);
            });
    }

    public void ShowAvatar(bool show) => FigureRoot?.SetActive(show);

    /// <summary>Loads the figure under the root; the left one is turned to face right.</summary>
    public void LoadUIHero(int configId, SceneObject parent, bool left)
    {
        // A temporary object carries the loader. It sits under the same parent as the figure, so
        // ClearFigure also removes a load still in progress.
        var o = new SceneObject(Object.Name, parent);
        var loader = o.AddComponent<UIHeroLoader>();
        loader.TargetObject = parent;
        var generation = _generation;
        loader.E_OnInitialized = ok =>
        {
            // Detached at once, so a repeated report cannot place the figure twice.
            loader.E_OnInitialized = null;
            // A figure that loaded well but belongs to an older generation is left unplaced
            // without a log entry; only a failed load is logged below.
            if (ok && generation == _generation && loader.Figure is { } figure && !parent.IsDestroyed)
            {
                var placed = figure.Object;
                placed.SetParent(parent, false);
                placed.SetLayerRecursively(parent.Layer);
                placed.Transform.LocalPosition = Vector3.Zero;
                // Scales relative to the figure's own size: a figure at 1 becomes 1.1, and on the
                // left its X becomes -1.1, which mirrors it.
                var scale = placed.Transform.LocalScale * FigureScale;
                if (left) scale.X = -scale.X;
                placed.Transform.LocalScale = scale;
                // The figure draws just above the screen's own panel.
                if (figure.Renderer is { } renderer && parent.GetComponentInParent<Panel>() is { } panel) renderer.SortingOrder = panel.SortingOrder + 1;
            }
            else if (!ok) DebugLog.Log("no figure for hero " + configId, "UI");
            // Comes last because the loader on this object is still read above; it runs for failed
            // and outdated loads as well.
            EngineObject.Destroy(o);
        };
        // The callback is attached before this call, so it is not missed should the load finish
        // immediately.
        loader.SetHero(configId, displayShadow: true, 10, UIArrayUtilities.HSVTopShader, blocker: true);
    }

    void ClearFigure()
    {
        // Raised even without a root, so pending loads are outdated in any case.
        _generation++;
        if (FigureRoot is null) return;
        // Works on a copy of the list, since destroying a child may change Children during the
        // loop.
        foreach (var child in FigureRoot.Children.ToArray()) EngineObject.Destroy(child);
    }
}

/// <summary>Grade, level and feature skills before and after the wake-up.</summary>
public sealed class UICardWakeupDataCtrller : Component
{
    static HeroBreakTemplateManager? HeroBreakTemplates => HeroBreakTemplateManager.Instance;
    static SkillTextTemplateManager? SkillTextTemplates => SkillTextTemplateManager.Instance;

    const string Category = "UI";
    public static readonly Color FullLvColor = Color.FromBytes(55, 55, 55), NotFullLvColor = Color.FromBytes(193, 18, 0);

    const float SkillIconScale = 0.5f;

    public Label? BeforeBreakCounter, AfterBreakCounter, BeforeLv, AfterLv;
    /// <summary>Where the talent skill icons are made; the star rows sit beside them.</summary>
    public SceneObject? BeforeSkillHolder, AfterSkillHolder;
    public UICmItemIcon? BeforeSkill, AfterSkill;
    public UICeSkillStar? BeforeSkillStars, AfterSkillStars;
    public UICardWakupAoyiItemCtrller?[] BeforeAoyiArray = [], AfterAoyiArray = [];
    public SceneObject?[] Arrows = [];
    public SceneObject? MaxText;

    Hero? card;
    HeroConfig? afterCard;
    /// <summary>
    /// Kept so that the old trigger can be cleared before a new one is bound to the same icon.
    /// </summary>
    TipTriger? beforeSkillTip, afterSkillTip;

    public void ClearData()
    {
        card = null;
        afterCard = null;
        beforeSkillTip?.Clear();
        afterSkillTip?.Clear();
        beforeSkillTip = afterSkillTip = null;
    }

    public void SetData(Hero? hero)
    {
        card = hero;
        // Null for a hero at its last grade or without a row; RefreshUI takes that as the maximum
        // and hides the after side.
        afterCard = hero?.Config is { } c && HeroBreakTemplates?.TryGetItemTemplate(c.ID) is { } row ? HeroConfig.TryGet(row.TargetHeroId) : null;
        RefreshUI();
    }

    /// <summary>
    /// A grade of 2 gives "+2", while 0 stays "0" without a sign.
    /// </summary>
    public static string GenBreakCounterText(int counter) => counter >= 1 ? "+" + counter : counter.ToString(CultureInfo.InvariantCulture);

    public void RefreshUI()
    {
        // Sets the look of a hero that can still wake, arrows on and maximum text off, and hides
        // the feature rows; the branches below then change what differs.
        foreach (var a in Arrows) a?.SetActive(true);
        foreach (var item in BeforeAoyiArray.Concat(AfterAoyiArray)) item?.Object.SetActive(false);
        MaxText?.SetActive(false);
        if (card?.Config is not { } config)
        {
            foreach (var label in new[] { BeforeBreakCounter, AfterBreakCounter, BeforeLv, AfterLv })
                if (label is not null) label.Text = "";
            ShowSkill(ref BeforeSkill, BeforeSkillHolder, BeforeSkillStars, null, ref beforeSkillTip);
            ShowSkill(ref AfterSkill, AfterSkillHolder, AfterSkillStars, null, ref afterSkillTip);
            return;
        }
        if (BeforeBreakCounter is not null) BeforeBreakCounter.Text = GenBreakCounterText(config.Break);
        if (BeforeLv is not null)
        {
            BeforeLv.Text = card.Level + "/" + config.MaxLevel;
            // 30/30 gets the full colour and 29/30 the other one, matching the level check in
            // Refusal.
            BeforeLv.Color = card.Level >= config.MaxLevel ? FullLvColor : NotFullLvColor;
        }
        // The hero's own talent goes before the one of its configuration, which serves as the
        // fallback.
        ShowSkill(ref BeforeSkill, BeforeSkillHolder, BeforeSkillStars, card.Talent ?? config.Talent, ref beforeSkillTip);
        var features = config.GetUnitedFeatures();
        if (features.Count > 3)
        {
            DebugLog.LogError("features can not over 3! card:" + config.ID, Category);
            return;
        }
        // Both sides list the same united features in the same order, so the rows line up; what
        // differs is which of them the grade lights.
        ShowFeatures(BeforeAoyiArray, features, config);
        if (afterCard is not null)
        {
            if (AfterBreakCounter is not null) AfterBreakCounter.Text = GenBreakCounterText(afterCard.Break);
            // The after side starts from the next grade's base level, as there is no hero of that
            // grade yet whose level could be shown.
            if (AfterLv is not null) AfterLv.Text = afterCard.BaseLevel + "/" + afterCard.MaxLevel;
            ShowSkill(ref AfterSkill, AfterSkillHolder, AfterSkillStars, afterCard.Talent, ref afterSkillTip);
            ShowFeatures(AfterAoyiArray, features, afterCard);
            return;
        }
        // No further grade: the arrows go, the maximum text appears and the after side is emptied
        // of the previous hero's values.
        foreach (var a in Arrows) a?.SetActive(false);
        MaxText?.SetActive(true);
        if (AfterBreakCounter is not null) AfterBreakCounter.Text = "";
        if (AfterLv is not null) AfterLv.Text = "";
        ShowSkill(ref AfterSkill, AfterSkillHolder, AfterSkillStars, null, ref afterSkillTip);
    }

    /// <summary>A talent skill's icon, made on first use under its holder, with its stars and its tip; none hides it.</summary>
    static void ShowSkill(ref UICmItemIcon? icon, SceneObject? holder, UICeSkillStar? stars, Skill? talent, ref TipTriger? tip)
    {
        // A missing talent sets 0 stars. The icon is then only hidden, not destroyed, so the next
        // hero can use it again.
        stars?.SetDetails(talent?.Star ?? 0);
        if (talent is null)
        {
            icon?.Object.SetActive(false);
            return;
        }
        // The icon is passed by reference so that the made one lands in the caller's field and is
        // loaded once. Without a holder or a loaded template the method ends with no icon and no
        // tip.
        if (icon is null && holder is not null && UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, holder) is { } made)
        {
            made.Transform.LocalScale = new Vector3(SkillIconScale, SkillIconScale, 1);
            icon = made;
        }
        if (icon is null) return;
        icon.Object.SetActive(true);
        icon.Item = talent;
        icon.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        tip = BindTips(icon.Object, talent, tip);
    }

    /// <summary>A tip with the thing's text on the object's press, 60 units above it; the old trigger is cleared first.</summary>
    public static TipTriger BindTips(SceneObject o, Thing? thing, TipTriger? old)
    {
        // Clearing first keeps two triggers from answering the same press after a change of hero.
        old?.Clear();
        return new AutoTipTriger(EventListener.Get(o), () => thing is null ? null
            : new TipData { text = TipTextGenerator.CreateThingTipText(thing), parenet = o.Transform, offsetY = 60, maxCharPerLine = 15 });
    }

    static void ShowFeatures(UICardWakupAoyiItemCtrller?[] items, List<int> features, HeroConfig grade)
    {
        var active = grade.Template.Features ?? [];
        // Bounded by both lists. With features 101, 102 and 103 and a grade that has 101 and 102,
        // three rows appear and the third is unlit.
        for (var i = 0; i < features.Count && i < items.Length; i++)
        {
            if (items[i] is not { } item) continue;
            item.Object.SetActive(true);
            item.SetAoyi(SkillTextTemplates?.TryGetItemTemplate(features[i])?.Name ?? "", active.Contains(features[i]));
        }
    }
}

/// <summary>One feature skill: lit when the grade has it.</summary>
public sealed class UICardWakupAoyiItemCtrller : Component
{
    public static readonly Color ActiveColor = Color.FromBytes(240, 219, 45), InActiveColor = Color.FromBytes(230, 230, 230);

    public Sprite? Bg;
    public Label? NameLabel;

    public void SetAoyi(string name, bool active)
    {
        if (Bg is not null) Bg.SpriteName = active ? "AoyiBg_Active" : "AoyiBg_InActive";
        if (NameLabel is null) return;
        NameLabel.Color = active ? ActiveColor : InActiveColor;
        NameLabel.Text = name;
    }
}

/// <summary>A wake-up material: a hero configuration (spare copies counted) or an item (the bag's count) against the need.</summary>
public sealed class UICardWakeupMatItemCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public static readonly Color EnoughColor = Color.White, NotEnoughColor = Color.FromBytes(249, 45, 47);

    public TextureWidget? ItemIcon;
    public Label? MatCounter;
    public SceneObject? CheckMark;

    AbstractItem? item;
    int myItemCount;
    Action<bool>? showAvatar;

    /// <summary>A click shows the material's drop sources, the heads' figures hidden until that board closes.</summary>
    public void Prepare(Action<bool>? onShowAvatar)
    {
        showAvatar = onShowAvatar;
        myItemCount = 0;
        EventListener.Get(Object).OnClickEvent = _ => OnClick();
    }

    /// <summary>
    /// The slot ends up empty and counts as satisfied, with its click and its link to the heads
    /// removed.
    /// </summary>
    public void ClearData()
    {
        EventListener.Get(Object).OnClickEvent = null;
        showAvatar = null;
        SetItem(null, 1, null);
    }

    public void OnClick()
    {
        if (item is null) return;
        // Hidden before the popup opens and shown again by its close callback; an empty slot
        // returns earlier and leaves the figures alone.
        DelegateX.InvokeSafely(showAvatar, false);
        Global?.FloatingBoardManager?.ShowSourcePopup(item, () => DelegateX.InvokeSafely(showAvatar, true), null);
    }

    /// <summary>
    /// Starts as true, so a slot that has never been given a material does not hold up the wake-up.
    /// </summary>
    public bool MatEnough { get; private set; } = true;
    public AbstractItem? Item => item;
    public int MyItemCount => myItemCount;

    public void SetItem(AbstractItem? thing, int needed, Hero? main)
    {
        item = thing;
        if (thing is null)
        {
            CheckMark?.SetActive(false);
            ItemIcon?.Object.SetActive(false);
            if (MatCounter is not null) MatCounter.Text = "";
            MatEnough = true;
            return;
        }
        // Hero materials are counted as spare copies without the hero being woken; anything else
        // is counted by the bag.
        myItemCount = thing is HeroConfig hero ? UICardWakeup.SpareCopies(hero.ID, main) : Me.Luggage.GetHoldingCount(thing);
        if (ItemIcon is not null)
        {
            ItemIcon.Object.SetActive(true);
            Global?.BundleManager?.SetUITexture(ItemIcon, thing is HeroConfig ? "icon_heroes" : "icon_items", thing.Icon, null);
        }
        // Holding 3 of 5 shows "3/5" in red without the check mark; 5 of 5 shows white with it.
        // Holding exactly the need is enough.
        MatEnough = myItemCount >= needed;
        if (MatCounter is not null)
        {
            MatCounter.Text = myItemCount + "/" + needed;
            MatCounter.Color = MatEnough ? EnoughColor : NotEnoughColor;
        }
        CheckMark?.SetActive(MatEnough);
    }
}

/// <summary>The result of a wake-up: the maximum levels before and after and the feature gained; confirmed after 4.8 s.</summary>
public sealed class UICardWakeupResultPanelCtrller : Component
{
    static SkillTextTemplateManager? SkillTextTemplates => SkillTextTemplateManager.Instance;

    const string Category = "UI";

    public UI4CardDisplayer? cardBig;
    public OrlinAnimatorTotalCommander? wakeAnim;
    /// <summary>One background per rarity value; the before grade's shows.</summary>
    public SceneObject?[] rarityBgAnims = [];
    public Label? beforeLv, afterLv, aoyiLabel;
    /// <summary>Where the talent skill icons before and after are made.</summary>
    public SceneObject? beforeSkillHolder, afterSkillHolder;
    public UniIcon? beforeSkill, afterSkill;
    public Button? confirmBtn;
    public float switchCardTime = 1f, showButtonTime = 2f;

    Action? OnEnsue;
    /// <summary>
    /// Set by a timer in PlayAnim and reset at its start, so a later wake-up has to wait again.
    /// </summary>
    bool canEnsure;
    HeroConfig? beforeCard, afterCard;

    public bool CanEnsure => canEnsure;

    public void Prepare(Action onEnsure)
    {
        OnEnsue = onEnsure;
        if (confirmBtn is not null) confirmBtn.OnClickEvent = _ => EnsureWakeup();
        Object.SetActive(false);
    }

    public void ClearData()
    {
        if (confirmBtn is not null) confirmBtn.OnClickEvent = null;
    }

    public void SetData(HeroConfig? before, HeroConfig? after)
    {
        // Both grades are needed. If one is missing the panel keeps its earlier content and the
        // error is logged.
        if (before is null || after is null)
        {
            DebugLog.LogError("_beforeCard or _afterCard card is null!", Category);
            return;
        }
        (beforeCard, afterCard) = (before, after);
        SetUI(before, after);
    }

    void SetUI(HeroConfig before, HeroConfig after)
    {
        // The rarity value is the array index; a value beyond the array leaves no background on.
        for (var i = 0; i < rarityBgAnims.Length; i++) rarityBgAnims[i]?.SetActive(i == (int)before.Rarity);
        // Begins with the old grade; PlayAnim replaces it with the new one after switchCardTime.
        cardBig?.SetHero(before);
        beforeSkill = ShowSkill(beforeSkill, beforeSkillHolder, before.Talent);
        afterSkill = ShowSkill(afterSkill, afterSkillHolder, after.Talent);
        if (beforeLv is not null) beforeLv.Text = before.MaxLevel.ToString(CultureInfo.InvariantCulture);
        if (afterLv is not null) afterLv.Text = after.MaxLevel.ToString(CultureInfo.InvariantCulture);
        if (aoyiLabel is not null) aoyiLabel.Text = GainedFeatureText(before, after);
    }

    static UniIcon? ShowSkill(UniIcon? icon, SceneObject? holder, Skill? talent)
    {
        // Made once under the holder and returned for the caller to keep, so a later result uses
        // the same icon again.
        icon ??= holder is null ? null : UniIcon.Add(holder);
        if (icon is null) return null;
        icon.Object.SetActive(talent is not null);
        icon.SetByConfig(talent);
        icon.ShowSkillStar(talent is not null);
        return icon;
    }

    /// <summary>The one feature the after grade has and the before grade lacks, its name in colour and its description.</summary>
    public static string GainedFeatureText(HeroConfig before, HeroConfig after)
    {
        const string Unknown = "[f0db2d][Name][-]Desc.";
        var had = before.Template.Features ?? [];
        // Set difference: 11 and 12 before against 11, 12 and 15 after leaves 15, the single
        // feature gained.
        var gained = (after.Template.Features ?? []).Except(had).ToList();
        // None or several gained features do not fit the one label, so the lists are logged and a
        // fixed text is shown.
        if (gained.Count != 1)
        {
            DebugLog.LogError("active feature count != 1", Category);
            if (had.Length == 0) DebugLog.LogError("Before aoyi is null!", Category);
            foreach (var id in had) DebugLog.LogError("Before aoyi:" + id, Category);
            foreach (var id in gained) DebugLog.LogError("After aoyi:" + id, Category);
            return Unknown;
        }
        DebugLog.Log("Active feature " + gained[0], Category);
        var text = SkillTextTemplates?.TryGetItemTemplate(gained[0]);
        // If the feature has no text row, name and description are simply empty, and the colour
        // tags and brackets remain.
        return "[f0db2d][" + text?.Name + "][-]" + text?.Description;
    }

    public void PlayAnim()
    {
        canEnsure = false;
        Object.SetActive(true);
        confirmBtn?.Object.SetActive(false);
        wakeAnim?.PlayAll(null);
        // Held in a local so that the delayed switch shows the grade this animation was started
        // with, even if the field changes.
        var after = afterCard;
        // The timers outlive the panel, so those that touch its objects first check that it still
        // exists.
        Defer.Seconds(switchCardTime, () => { if (after is not null && !IsNullOrDestroyed(this)) cardBig?.SetHero(after); });
        Defer.Seconds(showButtonTime, () => { if (!IsNullOrDestroyed(this)) confirmBtn?.Object.SetActive(true); });
        Defer.Seconds(UICardWakeup.ConfirmGuardSeconds, () => canEnsure = true);
    }

    public void EnsureWakeup()
    {
        DebugLog.Log("Ensure wakeup!", Category);
        // The button can be visible before the guard time is over; a click in that span does
        // nothing.
        if (!canEnsure) return;
        // The panel hides itself before the callback, in which the tab reads the woken hero and
        // redraws.
        Object.SetActive(false);
        DelegateX.InvokeSafely(OnEnsue);
    }
}
