/*
 * Runs the qi tab and its material cells, from showing a hero to inserting materials and raising
 * the level. SetData is the one way to redraw: it looks the hero up again, fills the cells and
 * ends in CheckReady. A cell's click opens a popup whose action sends the insert request; on
 * success the cell calls back into the tab, which redraws. The level-up button goes through
 * Refusal before its request is sent, and the reply also leads to SetData. Tab, cells and preview
 * share the chosen hero through BaQiDataCenter.SelectedHero, so DoPrepare must run before the
 * cells can call back.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The qi tab: the hero's qi level and the up to six materials of that level, inserted one at a time; once all are
/// in and the player's level suffices, the level rises and the next level's materials show. The tab never changes
/// the hero itself: it redraws from the hero list after each reply.
/// </summary>
public sealed class UICardBaQi : UICardStrengthenTab
{
    static Orlin.Client.PreferenceConfigManager Preferences => Orlin.Client.PreferenceConfigManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;

    const string Category = "UI";
    public const float PlayingSeconds = 3f;
    public const string NoQiText = "该使徒无法升级霸气";

    public UICardNurtureHeadCtrller? HeadCtrller;
    /// <summary>
    /// Cell i shows material i of the level; a null cell is skipped throughout.
    /// </summary>
    public UICardBaQiItemCell?[] Items = new UICardBaQiItemCell?[6];
    public Label? BaqiLabel, CoinLabel;
    public Button? LvupBtn, ItemListBtn, ProShowBtn;
    /// <summary>The developer's button: shown only in debug mode, it asks the server for the level's materials.</summary>
    public Button? gmE;
    public const float GmInterval = 0.2f;
    public SceneObject? ReadyMark, MaxMark;

    /// <summary>
    /// Null while no hero is chosen or the hero's group has no qi levels. SetData sets it together
    /// with BaQiDataCenter.SelectedHero, and the two must stay the same hero.
    /// </summary>
    Hero? card;
    /// <summary>
    /// Starts at -1, which no ordinary balance equals, so the first update writes the label.
    /// </summary>
    int crystalCount = -1;
    bool isplaying;

    public Hero? Card => card;
    public bool IsPlaying => isplaying;

    protected override void DoPrepare()
    {
        // The lambda reads card when the head is pressed, so the picker gets the hero shown at
        // that time and not the one present during preparation.
        HeadCtrller?.Prepare(() => CardGrowthSelectorIntents.Open(new CardGasSelectorIntents(card), CardStrengthenIntent.ETab.BaQi));
        isplaying = false;
        ReadyMark?.SetActive(false);
        MaxMark?.SetActive(false);
        // This value is static and outlives the tab, so a hero from an earlier visit must be
        // dropped before any button can read it.
        BaQiDataCenter.SelectedHero = null;
        // The first callback checks the ready mark a second later, the second redraws the whole
        // tab. The cell calls them in that order after a successful insert.
        foreach (var cell in Items) cell?.Prepare(() => Defer.Seconds(1f, CheckReady), () => SetData(card, false));
        if (LvupBtn is not null) LvupBtn.OnClickEvent = _ => OnLevelupClick();
        if (ItemListBtn is not null) ItemListBtn.OnClickEvent = _ => OnItemListClick();
        if (ProShowBtn is not null) ProShowBtn.OnClickEvent = _ => OnPropsClick();
        if (gmE is not null)
        {
            gmE.Object.SetActive(Preferences.GameSettingsDesc.IsDebugMode);
            gmE.OnClickEvent = _ => OnGmClick();
        }
        if (CoinLabel is not null) CoinLabel.Text = "0";
    }

    protected override void DoShowOnscreen() => Notices.NotifyStatusOff(NotifyType.NewFunction_Gas);

    protected override void DoClearData()
    {
        HeadCtrller?.ClearData();
        if (LvupBtn is not null) LvupBtn.OnClickEvent = null;
        if (ItemListBtn is not null) ItemListBtn.OnClickEvent = null;
        if (ProShowBtn is not null) ProShowBtn.OnClickEvent = null;
        if (gmE is not null) gmE.OnClickEvent = null;
    }

    /// <summary>The chat command that gives the player a material: by its kind, its id and the count the level needs.</summary>
    public static string GmCommand(CardBaQiItem material) => material.mateType switch
    {
        1 or 3 => "@addskill " + material.id + " " + material.total,
        2 => "@addequip " + material.id + " " + material.total,
        4 => "@additem " + material.id + " " + material.total,
        _ => "@additem 450000042 10",
    };

    /// <summary>One command per material of the shown level on the world channel, 0.2 s apart, the first 0.2 s after the press.</summary>
    public void OnGmClick()
    {
        // The commands are fixed at the press, so a redraw while they are being sent does not
        // change them. Cells without a material are left out.
        var commands = Items.Select(c => c?.Data).OfType<CardBaQiItem>().Select(GmCommand).ToList();
        // Each command schedules the next after it is sent: three materials go out at about 0.2,
        // 0.4 and 0.6 s, and an index past the end stops the chain.
        void Send(int i)
        {
            if (i >= commands.Count) return;
            Defer.Seconds(GmInterval, () =>
            {
                DebugLog.Log(">>> GM " + commands[i], Category);
                ChatManager.getInstance.WorldChat.RequestGM(commands[i], null);
                Send(i + 1);
            });
        }
        Send(0);
    }

    /// <summary>Opens the preview of the coming qi levels of the shown hero.</summary>
    public void OnItemListClick()
    {
        if (BaQiDataCenter.SelectedHero is not { } hero)
        {
            UICardStrengthen.Toast(ModelConfig.Tr("ChooseCard"));
            return;
        }
        new CardBaQiItemsIntents { hero = hero }.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }

    /// <summary>Shows the shown hero's gathered qi bonuses on a board.</summary>
    public void OnPropsClick()
    {
        if (BaQiDataCenter.SelectedHero is not { } hero)
        {
            UICardStrengthen.Toast(ModelConfig.Tr("ChooseCard"));
            return;
        }
        Global?.FloatingBoardManager?.ShowBaQiProps(hero, null);
    }

    protected override void OnUpdate()
    {
        // Compared on each update so that the label's text is rebuilt only when the balance has
        // changed.
        var crystals = Me.PlayerInfo.Crystal;
        if (crystals == crystalCount) return;
        crystalCount = crystals;
        if (CoinLabel is not null) CoinLabel.Text = crystals.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives -1 when the template manager is absent, which SetData treats like a group without qi.
    /// </summary>
    static int MaxLevel(Hero hero) => CardStrengthGassTemplates?.GetHeroMaxGassLevel(hero.Config?.GroupID ?? 0) ?? -1;

    /// <summary>
    /// Empties the whole tab first, so that both early returns leave no marks, materials or
    /// selected hero from the previous call.
    /// </summary>
    public override void SetData(Hero? hero, bool needRefreshAll)
    {
        MaxMark?.SetActive(false);
        ReadyMark?.SetActive(false);
        BaQiDataCenter.SelectedHero = null;
        card = null;
        HeadCtrller?.SetData(null);
        foreach (var cell in Items) cell?.SetData(null, null);
        if (BaqiLabel is not null) BaqiLabel.Text = "";
        if (hero is null) return;
        var max = MaxLevel(hero);
        if (max <= 0)
        {
            Toast(NoQiText);
            return;
        }
        // Takes the player's own list entry by local id, since that is where a reply's changes are
        // read from; a hero not in the list is shown as given.
        card = Me.mHeroList.FindByLocalID(hero.LocalID, false) ?? hero;
        // Level 3 of 10 becomes "[ff8800]3[ffffff]/10": the level in orange, the rest in white.
        if (BaqiLabel is not null) BaqiLabel.Text = "[ff8800]" + card.GasLevel + "[ffffff]/" + max;
        MaxMark?.SetActive(card.GasLevel >= max);
        BaQiDataCenter.SelectedHero = card;
        HeadCtrller?.SetData(card);
        var materials = BaQiDataCenter.GetItemsByHero(card.Config!.GroupID, card.GasLevel) ?? [];
        // Cells beyond the material count get null and show as empty; with four materials, cells 4
        // and 5 are cleared.
        for (var i = 0; i < Items.Length; i++) Items[i]?.SetData(card, i < materials.Count ? materials[i] : null);
        CheckReady();
    }

    /// <summary>Every material of the level is in.</summary>
    public bool IsPassItemCheck() => card is not null && Items.All(c => c?.Data is not { } d || BaQiDataCenter.CheckHeroItemEquip(card, d.index));

    /// <summary>
    /// A cell without data counts as passed, so a level with no materials is ready at once. The
    /// mark ignores the player's level, which is checked only on the press.
    /// </summary>
    void CheckReady() => ReadyMark?.SetActive(card is not null && IsPassItemCheck() && card.GasLevel < MaxLevel(card));

    /// <summary>The key of the first refusal of the level-up, and the missing player levels for the level refusal.</summary>
    public (string? Key, int Missing) Refusal()
    {
        // The order decides which message the player sees: no hero, then top level, then player
        // level, then materials.
        if (card is null) return ("ChooseCard", 0);
        if (card.GasLevel >= MaxLevel(card)) return ("Gas_Level_Max", 0);
        // The need grows with the level being reached. With a rate of 10, going from qi level 2 to
        // 3 needs player level 30, so a player at 27 gets a missing count of 3.
        var need = ModelConfig.Global.GasLevelRate * (card.GasLevel + 1);
        if (Me.PlayerInfo.Level < need) return ("Gas_Level_Max2", need - Me.PlayerInfo.Level);
        if (!IsPassItemCheck()) return ("GasLevelUpFail", 0);
        return (null, 0);
    }

    public void OnLevelupClick()
    {
        if (isplaying) return;
        var (key, missing) = Refusal();
        if (key is not null)
        {
            Toast(Utility.F(Text(key), missing));
            return;
        }
        isplaying = true;
        // The lock ends by time and not by the reply, so it also opens again when no reply comes.
        Defer.Seconds(PlayingSeconds, () => isplaying = false);
        // A null key from Refusal means card is set, and SetData sets SelectedHero with it; the !
        // rests on that.
        new CardBaQiLevelUpOP(BaQiDataCenter.SelectedHero!.LocalID).Do(reply =>
        {
            if (reply is S2CGasLevelupAck { Code: S2CGasLevelupAck.ResultCode.HasMaxLevel }) Toast(Text("Gas_Level_Max"));
            // Redraws whatever the result was, one frame after the reply, and only if the tab is
            // still at least prepared, as the player may have left it by then.
            Defer.Frames(1, () => { if (this is { State: >= UIState.Prepared }) SetData(card, false); });
        }, null);
    }
}

/// <summary>One qi material slot: empty, not yet inserted (with what the player holds), or inserted (its bonus in green).</summary>
public sealed class UICardBaQiItemCell : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const float InsertSeconds = 3f;
    public const string CanComposeText = "可合成", CanEquipText = "可装备", FailedText = "添加材料失败！";
    public static readonly Color ShortColor = Color.FromBytes(255, 1, 1), InsertedColor = Color.FromBytes(0, 240, 153);

    public Sprite? Background;
    public TextureWidget? Image;
    public Label? numLabel, addLabel2, canEauipLabel;
    public SceneObject? addFlag, iconMask;

    Hero? hero;
    CardBaQiItem? data;
    /// <summary>
    /// Both are given by the tab in Prepare and run one after the other once an insert has
    /// succeeded.
    /// </summary>
    Action? EquipCallBack, onInserted;
    bool isplaying;

    /// <summary>1 empty, 2 not inserted, 3 inserted.</summary>
    public int state { get; private set; } = 1;
    public bool canAdd { get; private set; }
    public CardBaQiItem? Data => data;

    public void Prepare(Action equipCallBack, Action inserted)
    {
        EquipCallBack = equipCallBack;
        onInserted = inserted;
        isplaying = false;
        EventListener.Get(Object).OnClickEvent = _ => OnClick();
    }

    public void SetData(Hero? owner, CardBaQiItem? item)
    {
        hero = owner;
        data = item;
        refrush();
    }

    public static string BonusText(CardBaQiItem item) =>
        BaQiDataCenter.BonusLabel(item.bonusType) + item.bonus;

    public void refrush()
    {
        canAdd = false;
        // Either value missing means an empty slot: its labels, plus sign and picture are hidden,
        // and canAdd stays false.
        if (data is null || hero is null)
        {
            SetState(1);
            foreach (var l in new[] { numLabel, addLabel2, canEauipLabel }) l?.Object.SetActive(false);
            addFlag?.SetActive(false);
            if (Image is not null)
            {
                Image.MainTexture = null;
                Image.Object.SetActive(false);
            }
            return;
        }
        if (Image is not null)
        {
            Image.Object.SetActive(true);
            // The material kind picks the bundle: 1 heroes, 2 equipment, 3 skills, anything else
            // items. The icon name falls back to the id when the item has no entry or icon.
            Global?.BundleManager?.SetUITexture(Image, data.mateType == 1 ? "icon_heroes" : data.mateType == 2 ? "icon_equipments" : data.mateType == 3 ? "icon_skills" : "icon_items",
                Orlin.ProjectMirel.UI.DataModel.MiscItem.Get(data.id)?.Icon ?? data.id.ToString(CultureInfo.InvariantCulture), null);
        }
        if (addLabel2 is not null) addLabel2.Text = BonusText(data);
        if (BaQiDataCenter.CheckHeroItemEquip(hero, data.index))
        {
            SetState(3);
            addFlag?.SetActive(false);
            canEauipLabel?.Object.SetActive(false);
            numLabel?.Object.SetActive(true);
            if (numLabel is not null) numLabel.Text = "";
            addLabel2?.Object.SetActive(true);
            if (addLabel2 is not null) addLabel2.Color = InsertedColor;
            iconMask?.SetActive(false);
            return;
        }
        SetState(2);
        numLabel?.Object.SetActive(true);
        if (addLabel2 is not null) addLabel2.Color = Color.White;
        // Holding 3 of 5 gives a red "3/5" and canAdd false; 5 of 5 gives white text and canAdd
        // true.
        var shortOf = data.curCount < data.total;
        if (numLabel is not null)
        {
            numLabel.Text = data.curCount + "/" + data.total;
            numLabel.Color = shortOf ? ShortColor : Color.White;
        }
        canAdd = !shortOf;
        if (shortOf)
        {
            // While short, the compose hint and the bonus text take turns: only one of the two
            // labels is shown, and the icon stays veiled.
            var compose = BaQiDataCenter.CheckItemComprose(data, true);
            canEauipLabel?.Object.SetActive(compose);
            if (compose && canEauipLabel is not null) canEauipLabel.Text = CanComposeText;
            addLabel2?.Object.SetActive(!compose);
            addFlag?.SetActive(false);
            iconMask?.SetActive(true);
            return;
        }
        addFlag?.SetActive(true);
        addLabel2?.Object.SetActive(false);
        canEauipLabel?.Object.SetActive(true);
        if (canEauipLabel is not null) canEauipLabel.Text = CanEquipText;
        iconMask?.SetActive(false);
    }

    void SetState(int value)
    {
        state = value;
        if (Background is not null) Background.SpriteName = "GasSlot_" + value;
    }

    /// <summary>The material's details: its equip button (while it is not in) puts it in, its sources show where it drops.</summary>
    public void OnClick()
    {
        if (isplaying || data is null) return;
        if (ThingsFactory.CreateHoldingForAchivement(data.mateType, data.id, data.total) is not ItemHolding holding) return;
        // The popup can stay open while SetData changes data, so its action keeps the material
        // that was pressed.
        var item = data;
        Global?.FloatingBoardManager?.ShowBaQiItemInfoScourcePopup(holding, item, (_, _) => Insert(item), null, null, state != 3);
    }

    void Insert(CardBaQiItem item)
    {
        // Uses the tab's selected hero at the moment of confirming; if it has been cleared,
        // nothing is sent.
        if (BaQiDataCenter.SelectedHero is not { } selected) return;
        new CardBaQiAddItemOP(selected.LocalID, item.index).Do(reply =>
        {
            // Any reply other than a success, a null one included, shows the failure text and
            // leaves the cell as it was.
            if (reply is not S2CGasAddMaterialAck { Code: S2CGasAddMaterialAck.ResultCode.Success })
            {
                UICardStrengthen.Toast(FailedText);
                return;
            }
            // Blocks further clicks on this cell for three seconds; the other cells stay usable.
            isplaying = true;
            Defer.Seconds(InsertSeconds, () => isplaying = false);
            Defer.Seconds(1f, () =>
            {
                // The cell may have been destroyed during the one-second wait, and then neither
                // callback may run.
                if (IsNullOrDestroyed(this)) return;
                DelegateX.InvokeSafely(EquipCallBack);
                // Has to come before onInserted, whose redraw shows the counts. That redraw checks
                // the ready mark at once, and the check set off by EquipCallBack follows a second
                // later.
                BaQiDataCenter.UpdateItemCount(item);
                DelegateX.InvokeSafely(onInserted);
            });
        }, null);
    }
}
