/*
 * Shows one hero on the card detail screen and lets the user browse, lock, strengthen or trace it.
 * Set opens a hero and Step moves to a neighbour; both empty the screen with ClearCard, store the
 * new hero in the card field and run Fill, which writes every section. Button handlers read that
 * field when pressed, so they follow the browsing without being bound again, and pass the hero to
 * callbacks supplied by the screen's owner. The 3D figure arrives later through a loader callback,
 * so code that touches it must cope with there being none yet.
 */
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>
/// The card detail screen: one hero card in full (portrait, figure, name, level, power, the thirteen attributes, its
/// bonds judged against a formation, talent and features, qi badge), with the lock, the drop sources, the way to
/// strengthening, the attribute help and, opened from the bag, arrows through the bag's battle cards.
/// </summary>
public sealed class UICardEditor : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const string EmptyBondText = "该使徒无羁绊信息", HelpTemplate = "CardInfoDisplayer", Bundle = "uicardeditor";
    const string Category = "UI";
    /// <summary>
    /// Multiplies the scale the loaded figure already has; it does not replace it.
    /// </summary>
    const float FigureScale = 2f;

    public OrlinUIBtnGroup? Tabs;
    /// <summary>
    /// Indexed like the tab buttons: attributes, bonds, features.
    /// </summary>
    public SceneObject?[] TabContents = new SceneObject?[3];
    public SceneObject? TabButton2;
    public ScrollView? ScrollView;
    public ScrollBar? ScrollBar;
    public new Label? Name;
    public Label? CurLv, LvMax, PowerText, CardDesc, TalentName, TalentDesc;
    public Label? HealthText, DefenceText, AttackText, SpiritText, SpeedText, CriticalText, AntiCriticalText, ComboText, AntiComboText,
        MissText, AntiMissText, BlockText, AntiBlockText;
    public SceneObject? TalentHolder;
    /// <summary>
    /// Null until a hero with a talent is shown; the icon loaded then is reused for later heroes.
    /// </summary>
    public UICmItemIcon? Talent;
    public UICeSkillStar? TalentStars;
    public CardEditorAttributeLVTxtAlignment? LVAlignment;
    public UICeCouplingDisplayer?[] couplingDisps = [];
    public Table? CouplingTable;
    public Label? EmptyCouplingTip;
    public UICeReincarnationDisplayer? Reincarnation;
    public UICardFullBodyPortraitForArrayEditor? portrait;
    public BaQiIcon? baqiIcon;
    public SceneObject? ProtectIcon, LockMask;
    public Sprite? protectText;
    public EventListener? HomePageButton, ReturnButton, SourceBtn, StrengthenBtn, ProtectBtn, helpBtn, leftArrow, rightArrow;
    public SceneObject? StrengthenButtonEnable, StrengthenButtonDisable, ProtectButtonEnable, ProtectButtonDisable;
    public SceneObject? FunnyRendererPlaceHolder;

    public Action? OnHomePage, OnReturn;
    /// <summary>
    /// Raised with the hero shown at the moment of the press, and not at all while there is none.
    /// DoDispose drops them, so the owner has to set them again after a disposal.
    /// </summary>
    public Action<Hero>? OnDigSource, OnStrengthened, OnProtected;

    /// <summary>
    /// Null between ClearCard and the next assignment, and when Set was given no hero.
    /// </summary>
    Hero? card;
    /// <summary>
    /// Set only while a figure is loading: the callback clears it at the end, and DestroyFigure
    /// clears it when the load is dropped.
    /// </summary>
    UIHeroLoader? uiHeroLoader;
    /// <summary>
    /// The figure in place, or null while one is loading or after DestroyFigure.
    /// </summary>
    SceneObject? funnyRenderer;

    /// <summary>
    /// Kept in the client session and not in a static field, so each session has its own current
    /// panel.
    /// </summary>
    static UICardEditor? _current { get => ClientSession.Current.Find<UICardEditor>(); set => ClientSession.Current.Keep(value); }

    /// <summary>The current detail panel, or none once it is destroyed.</summary>
    public static UICardEditor? CardEditor
    {
        get => _current is { IsDestroyed: false } ? _current : null;
        private set => _current = value;
    }

    public Hero? ShownCard => card;
    /// <summary>
    /// Survives Step, so the bonds of every browsed hero are judged against the formation given to
    /// Set.
    /// </summary>
    public BattleArray? exhibitArray { get; private set; }
    /// <summary>
    /// Empty outside browse mode.
    /// </summary>
    public List<Hero> rollCards { get; } = [];
    /// <summary>
    /// Position in rollCards; -1 when not browsing or when the shown hero is not in the list.
    /// </summary>
    public int rollIndex { get; private set; } = -1;

    /// <summary>The attribute labels with the hero attribute each shows, in filling order.</summary>
    IEnumerable<(Label? Label, Func<Hero, Orlin.ProjectMirel.UI.DataModel.Attribute> Of)> AttributeLabels =>
    [
        (HealthText, h => h.Health), (DefenceText, h => h.Defence), (AttackText, h => h.Attack), (SpiritText, h => h.Spirit),
        (SpeedText, h => h.Speed), (CriticalText, h => h.Critical), (AntiCriticalText, h => h.AntiCritical), (ComboText, h => h.Combo),
        (AntiComboText, h => h.AntiCombo), (MissText, h => h.Miss), (AntiMissText, h => h.AntiMiss), (BlockText, h => h.Block),
        (AntiBlockText, h => h.AntiBlock),
    ];

    /// <summary>The base value in black, then the bonus in green or the shortfall in red.</summary>
    public static string AttributeText(int total, int baseValue) => "[000000]" + baseValue + (total == baseValue ? ""
        : total > baseValue ? "[0d6f00]+" + (total - baseValue) : "[c00202]-" + (baseValue - total));

    protected override void DoInit()
    {
        CardEditor = this;
        foreach (var displayer in couplingDisps) displayer?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// Bind replaces a handler instead of adding one, so preparing again does not make a press
    /// count twice. The arrows are missing here because only Set, in browse mode, gives them a
    /// handler.
    /// </summary>
    protected override void DoPrepare()
    {
        CardEditor = this;
        // The lambda reads the callback field at the press, so the owner may set OnHomePage after
        // this has run.
        Bind(HomePageButton, () => DelegateX.InvokeSafely(OnHomePage));
        Bind(ReturnButton, () => DelegateX.InvokeSafely(OnReturn));
        Bind(SourceBtn, () => Raise(OnDigSource));
        Bind(StrengthenBtn, () => Raise(OnStrengthened));
        Bind(ProtectBtn, () => Raise(OnProtected));
        Bind(helpBtn, ShowHelp);
    }

    protected override void DoDispose()
    {
        // Comes first while the card is still known, since its image can only be released through
        // the card's config.
        ClearCard();
        OnHomePage = OnReturn = null;
        OnDigSource = OnStrengthened = OnProtected = null;
        foreach (var button in new[] { HomePageButton, ReturnButton, SourceBtn, StrengthenBtn, ProtectBtn, helpBtn, leftArrow, rightArrow })
            if (button is not null) button.OnClickEvent = null;
        DestroyFigure();
        Talent?.Clear();
    }

    static void Bind(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    void Raise(Action<Hero>? handler)
    {
        if (card is not null) DelegateX.InvokeSafely(handler, card);
    }

    /// <summary>Shows a card; in browse mode the arrows step through the bag's battle cards in the bag's order.</summary>
    public void Set(Hero? shown, bool rolling, BattleArray? formation)
    {
        Prepare();
        // Has to precede the new assignment: it unloads the old card's image, which it finds
        // through the card field.
        ClearCard();
        // Set before Fill, because FillBonds reads it.
        exhibitArray = formation;
        card = shown;
        Fill(shown);
        // Cleared before the early return below, so that opening without browsing leaves no list
        // from an earlier visit.
        rollCards.Clear();
        rollIndex = -1;
        if (!rolling)
        {
            leftArrow?.Object.SetActive(false);
            rightArrow?.Object.SetActive(false);
            return;
        }
        rollCards.AddRange(Me.FilterCardList(false).Where(h => h.Config?.CardType == HeroCardType.BattleFieldCard));
        // Compares LocalID, not the object, so another instance of the same hero is found too. If
        // none matches, the index is -1 and SetArrows hides both arrows.
        rollIndex = shown is null ? -1 : rollCards.FindIndex(h => h.LocalID == shown.LocalID);
        Bind(leftArrow, () => Step(-1));
        Bind(rightArrow, () => Step(1));
        SetArrows();
    }

    /// <summary>Shows the previous or next card of the browse list; the list is not rebuilt.</summary>
    public void Step(int by)
    {
        // The index moves even past an end; then the shown hero stays and only the arrows are
        // updated. SetArrows normally prevents this by hiding the arrow at that end.
        rollIndex += by;
        if (rollIndex >= 0 && rollIndex < rollCards.Count)
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            ClearCard();
            card = rollCards[rollIndex];
            Fill(card);
            // Fill does not touch the lock display, so it is brought up to date here; Set does not
            // do this, and its caller has to.
            HandleProtectIconChanged(card.GetLockStatus());
        }
        SetArrows();
    }

    /// <summary>
    /// With three cards, index 0 shows only the right arrow, 1 shows both and 2 only the left. An
    /// index of -1, or a list of one, shows neither.
    /// </summary>
    void SetArrows()
    {
        var count = rollCards.Count;
        leftArrow?.Object.SetActive(rollIndex > 0 && rollIndex < count);
        rightArrow?.Object.SetActive(rollIndex >= 0 && rollIndex < count - 1);
    }

    public void ShowButtons(bool show)
    {
        StrengthenButtonEnable?.SetActive(show);
        StrengthenButtonDisable?.SetActive(!show);
        ProtectButtonEnable?.SetActive(show);
        ProtectButtonDisable?.SetActive(!show);
        // The disabled forms keep presses from the handlers behind them.
        if (StrengthenBtn?.Object.GetComponent<BoxCollider>() is { } strengthen) strengthen.Enabled = show;
        if (ProtectBtn?.Object.GetComponent<BoxCollider>() is { } protect) protect.Enabled = show;
    }

    /// <summary>
    /// The portrait is told as well through Covered. Without a mask object nothing happens, not
    /// even that.
    /// </summary>
    public void ShowLockMask(bool show)
    {
        if (LockMask is null) return;
        LockMask.SetActive(show);
        if (portrait is not null) portrait.Covered = show;
    }

    public void HandleProtectIconChanged(bool locked)
    {
        if (protectText is not null)
        {
            // The button's caption names what a press would do, so a locked hero gets the cancel
            // picture. The size is taken anew since the two pictures may differ in it.
            protectText.SpriteName = locked ? "UICETxtCancel" : "UICETxtLock";
            protectText.MakePixelPerfect();
        }
        ProtectIcon?.SetActive(locked);
    }

    public void ActivateFunnyRenderer(bool active)
    {
        // Without a finished figure this does nothing, and the wish is not remembered for one that
        // is still loading.
        if (funnyRenderer is not null) FigureRenderers.SetActive(funnyRenderer, active);
    }

    /// <summary>
    /// Empties texts, talent and bonds and releases the card's image. The figure, browse list and
    /// formation stay: Fill replaces the figure, and Step still needs the other two.
    /// </summary>
    void ClearCard()
    {
        Talent?.Clear();
        Talent?.Object.SetActive(false);
        TalentStars?.SetDetails(0);
        foreach (var displayer in couplingDisps) displayer?.Set(null, null, null);
        if (card?.Config is { } config) Global?.BundleManager?.UnloadBundle(config.Image, "cardimages", true);
        foreach (var label in new[] { PowerText, TalentName, TalentDesc, LvMax, CurLv, Name, CardDesc })
            if (label is not null) label.Text = "";
        foreach (var (label, _) in AttributeLabels)
            if (label is not null) label.Text = "";
        // Must stay last, because the unloading above reads the card's config.
        card = null;
    }

    /// <summary>
    /// Expects an emptied screen and the card field already set. A hero without a config, or none,
    /// ends in the message of NoCard with the screen left blank.
    /// </summary>
    void Fill(Hero? shown)
    {
        if (shown?.Config is not { } config)
        {
            NoCard();
            return;
        }
        FillBonds(shown, config);
        DestroyFigure();
        LoadFigure(config.ID);
        Tabs?.SelectButton(0, false);
        Tabs?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        // Shown again first, as the previous hero may have hidden it; the check for united
        // features further down hides it if needed.
        TabButton2?.SetActive(true);
        if (Tabs is not null)
        {
            // Fill runs for every hero shown. Removing before adding keeps a single subscription;
            // without it each step would make SwitchTab run once more for a tab press.
            Tabs.OnButtonSelected_Index -= SwitchTab;
            Tabs.OnButtonSelected_Index += SwitchTab;
        }
        FillTexts(shown, config);
        if (portrait is not null)
        {
            portrait.Card = config;
            // The picture is requested only from the entry callback, while the card's other data
            // is set in the line before.
            portrait.EnterScreen(portrait.onLoadTexture, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        if (config.GetUnitedFeatures().Count == 0) TabButton2?.SetActive(false);
        Reincarnation?.SetDetails(shown);
        FillTalent(shown);
        // Whichever tab the previous hero was left on, these two calls hide contents 1 and 2 and
        // show 0.
        SwitchTab(1, 0);
        SwitchTab(2, 0);
        // The qi badge is kept for Purple rarity and above; below that it is hidden and its level
        // is not updated.
        var qi = config.Rarity >= ERarity.Purple;
        baqiIcon?.SetVisible(qi);
        if (qi) baqiIcon?.SetLevel(shown.GasLevel);
    }

    void FillBonds(Hero shown, HeroConfig config)
    {
        if (CardDesc is not null) CardDesc.Text = config.Desc;
        var bonds = config.Couplings?.ToList() ?? [];
        // Walks the rows, not the bonds: with two bonds and four rows, rows 0 and 1 are filled and
        // 2 and 3 hidden, while bonds beyond the last row are left out.
        for (var i = 0; i < couplingDisps.Length; i++)
        {
            if (couplingDisps[i] is not { } displayer) continue;
            if (i < bonds.Count)
            {
                displayer.Set(bonds[i], shown, exhibitArray);
                displayer.Object.SetActive(true);
                displayer.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
            else displayer.Object.SetActive(false);
        }
        if (EmptyCouplingTip is not null)
        {
            EmptyCouplingTip.Text = bonds.Count == 0 ? EmptyBondText : "";
            EmptyCouplingTip.Object.SetActive(bonds.Count == 0);
        }
        // Comes after the loop, since the layout depends on which rows have just been shown or
        // hidden.
        CouplingTable?.Reposition();
    }

    void FillTexts(Hero shown, HeroConfig config)
    {
        var template = config.Template;
        if (Name is not null)
            Name.Text = "[000000]" + config.Name + config.GetHeroProfreesionName() + "[-]" + (template.Break > 0 ? " [007c00]+" + template.Break + "[-]" : "");
        if (CurLv is not null) CurLv.Text = shown.Level.ToString(CultureInfo.InvariantCulture);
        if (LvMax is not null) LvMax.Text = template.MaxLevel.ToString(CultureInfo.InvariantCulture);
        // Needs both numbers in place, because the position of separator and cap depends on the
        // text widths.
        LVAlignment?.FixAlignment();
        if (PowerText is not null) PowerText.Text = shown.Power.ToString(CultureInfo.InvariantCulture);
        foreach (var (label, of) in AttributeLabels)
        {
            if (label is null) continue;
            var attribute = of(shown);
            // A total of 120 on a base of 100 gives a black 100 and a green +20, a total of 90
            // gives a red -10, and an equal total only the base.
            label.Text = AttributeText(attribute.Value, attribute.BaseValue);
        }
    }

    void FillTalent(Hero shown)
    {
        var talent = shown.Talent;
        // Loads the icon once, on first need. The load can yield null, which is why the icon is
        // checked again before use.
        if (talent is not null && Talent is null && TalentHolder is not null)
        {
            Talent = UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, TalentHolder);
            if (Talent is not null)
            {
                Talent.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
                // Bound only once, which is enough because OpenTalent looks up the shown hero's
                // talent when pressed.
                Talent.OnClicked = _ => OpenTalent();
            }
        }
        if (talent is not null && Talent is not null)
        {
            Talent.Object.SetActive(true);
            Talent.Item = talent;
        }
        TalentStars?.SetDetails(talent?.Star ?? 0);
        var title = talent is null ? "" : Utility.F("[{0}]", talent.Name);
        if (TalentName is not null) TalentName.Text = title;
        if (TalentDesc is not null) TalentDesc.Text = talent is null ? "" : TalentPadding(title.Length, talent.Desc.Length) + talent.Desc;
        Talent?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>The skill popup on the shown hero's talent, as a holding of its own that no slot holds, over this screen.</summary>
    void OpenTalent()
    {
        if (card?.Talent is not { } talent) return;
        new SkillPopupIntent(card, new SkillHolding(talent, -1, 1), -1).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }

    /// <summary>Blanks that start the description after the talent's bracketed name on the first line.</summary>
    public static string TalentPadding(int nameLength, int descLength)
    {
        // Blanks per character of the bracketed name, rising with the description's length. A
        // title of 6 characters gets 18 blanks before 40 characters of text, 24 before 55, and 25
        // before 80, as 25.2 is cut to a whole number.
        var k = descLength < 50 ? 3f : descLength < 60 ? 4f : 4.2f;
        return new string(' ', (int)(k * nameLength));
    }

    /// <summary>
    /// Indexes outside TabContents are ignored. Hiding comes before showing, so a call with the
    /// same index twice leaves that content visible.
    /// </summary>
    void SwitchTab(int from, int to)
    {
        if (from >= 0 && from < TabContents.Length) TabContents[from]?.SetActive(false);
        if (to >= 0 && to < TabContents.Length) TabContents[to]?.SetActive(true);
        // Only the bond tab scrolls, so on the other two the scroll bar is made transparent.
        if (to is 0 or 2 && ScrollBar is not null)
            foreach (var widget in ScrollBar.Object.GetComponentsInChildren<Widget>(true)) widget.Alpha = 0;
        if (to == 1)
        {
            // The table is laid out later, not at once, as its content has only just been
            // activated; the scroll view goes back to its start.
            CouplingTable?.RepositionLater();
            ScrollView?.ResetPosition();
        }
    }

    void LoadFigure(int configId)
    {
        // Blocks the screen until the callback below unblocks it in its finally block, whether or
        // not a figure came or placing it threw.
        ScreenLoadingBlocker.Block();
        DestroyFigure();
        // This object only carries the loader and is destroyed when loading ends; the figure
        // belongs under TargetObject to outlive it.
        var o = new SceneObject(Object.Name, FunnyRendererPlaceHolder ?? Object);
        var loader = uiHeroLoader = o.AddComponent<UIHeroLoader>();
        loader.TargetObject = FunnyRendererPlaceHolder ?? Object;
        // Set before SetHero starts the load, so that the result cannot be missed.
        loader.E_OnInitialized = ok =>
        {
            try
            {
                if (ok && loader.Figure is { } figure)
                {
                    var placed = figure.Object;
                    placed.SetLayerRecursively(loader.TargetObject!.Layer);
                    placed.Transform.LocalPosition = Vector3.Zero;
                    placed.Transform.LocalScale *= FigureScale;
                    // The figure draws just above the screen's own panel, below anything opened over it.
                    var order = (Object.GetComponent<Panel>()?.Depth ?? 0) + 1;
                    foreach (var renderer in placed.GetComponentsInChildren<MeshRenderer>(true)) renderer.SortingOrder = order;
                    DebugLog.Log("FunnyRendererPlaceHolder Layer" + loader.TargetObject.Layer, Category);
                    funnyRenderer = placed;
                }
                loader.E_OnInitialized = null;
            }
            finally
            {
                ScreenLoadingBlocker.Unblock();
                // A newer load may have taken the field meanwhile, and its loader must not be
                // forgotten, so only the callback's own loader is cleared.
                if (uiHeroLoader == loader) uiHeroLoader = null;
                EngineObject.Destroy(o);
            }
        };
        loader.SetHero(configId, displayShadow: true, 10, shader: null, blocker: true);
    }

    /// <summary>
    /// Drops a load in progress, then forgets the figure and destroys all that hangs under the
    /// placeholder. It can be called with nothing loaded, and LoadFigure does so again on its own
    /// account.
    /// </summary>
    void DestroyFigure()
    {
        if (uiHeroLoader is { } loader)
        {
            loader.Clear();
            EngineObject.Destroy(loader.Object);
            uiHeroLoader = null;
        }
        funnyRenderer = null;
        if (FunnyRendererPlaceHolder is null) return;
        // Walks a copy, because destroying a child can change the list being read.
        foreach (var child in FunnyRendererPlaceHolder.Children.ToArray()) EngineObject.Destroy(child);
    }

    /// <summary>Going to the background: the figure and its loader go.</summary>
    public void ReleaseFigure() => DestroyFigure();

    void NoCard()
    {
        ActivateFunnyRenderer(false);
        Global?.FloatingBoardManager?.ShowMessage("", "当前操作产生未知错误", () => Leave(), null, true);
    }

    void Leave()
    {
        ActivateFunnyRenderer(true);
        // The previous panel is not restored, since the callback given here opens the formation
        // editor in its place.
        IntentStack.RevokeCurrentIntent(() => new ArrayEditorIntent(null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), restorePreviousPanel: false, playEnterEffects: false, playExitEffects: true, releaseMemory: true);
    }

    void ShowHelp()
    {
        ActivateFunnyRenderer(false);
        // The stored text marks a line break with a backslash, an n and a blank; all three become
        // one real line break. A missing template gives an empty text.
        var text = (TextTemplates?.GetItemTemplate("Property_define")?.Text ?? "").Replace("\\n ", "\n", StringComparison.Ordinal);
        // Loaded beside this screen, under the same parent, and not inside it.
        var help = UILoader.Load<UICardInfoDisplayer>(HelpTemplate, Bundle, Object.Parent);
        if (help is null) return;
        help.Sentence = text;
        help.Prepare();
        help.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        help.Transform.LocalPosition = Vector3.Zero;
    }
}
