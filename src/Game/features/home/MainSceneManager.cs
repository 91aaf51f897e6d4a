/*
 * Connects the two bars of the home screen to the features behind their buttons. Preparing finds
 * the 3D stage, fills the E_ slots with openers and makes each bar event forward to its slot, so a
 * press goes from bar to slot to feature; clearing takes the same links apart. MainSceneIntents
 * drives the rest when the screen comes to the front: it calls Refresh, passes SetView the buttons
 * to hide and starts the voice line shortly after. Preparing also asks the server for formations
 * and bond positions, whose replies are written into the shared player object.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.Cultivation;
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Home.SignIn;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The home screen's panel: the top and bottom bars, whose button events it binds to the features, the level hide
/// list, the formation and bond-position requests made each time it is prepared, and the hero voice lines.
/// </summary>
public sealed class MainSceneManager : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;

    const string Category = "MainScene";
    const string VoiceSound = "ui_homepage_voice";
    const string VoiceType = "sound_stream";

    /// <summary>The buttons the level hide list can hide.</summary>
    public enum ButtonType
    {
        /// <summary>
        /// The numbers are data: MainSceneIntents casts the entries of a level row's close list
        /// straight to this enum, so renumbering changes which buttons disappear. An entry of 5
        /// becomes Formation and hides btnParty; a number not listed here matches no button.
        /// </summary>
        Mail = 0,
        Chat = 1,
        Activity = 2,
        Task = 3,
        Gift = 4,
        Formation = 5,
        Card = 6,
        Luggage = 7,
        Enchance = 8,
        Social = 9,
        ShopMall = 10,
        Adventure = 11,
    }

    /// <summary>
    /// Plain delegate fields, not events, so a slot can be assigned, joined or set to null. A slot
    /// is null while nothing is bound to it.
    /// </summary>
    public Action? E_OnCard, E_OnFormation, E_OnLgEquipment, E_OnLgSkill, E_OnLgItem, E_OnShop, E_OnCardEnchance, E_OnEquipEnchance,
        E_OnItemLianHua, E_OnSkillUpgrader, E_OnFriend, E_OnGuild, E_OnChat, E_OnPlayPoint, E_OnMail, E_OnTask, E_OnActivity, E_OnHongBao,
        E_OnCheckin, E_OnProjGrowth, E_OnHuoDong, E_OnLianHua, E_OnVip, E_OnAddCrystal, E_OnAddGold, E_OnAddStamina, E_OnShopMistery,
        E_OnPlayerInfo, E_OnOpenCele, E_OnNextNewFunction, E_OnDicIllustion;

    /// <summary>
    /// Null when no stage was found at the last preparation. Clearing leaves it set, because Dehook
    /// needs the same stage instance that Hook joined.
    /// </summary>
    public UIMainStage? uiMainStage { get; private set; }

    public UIMainSceneTopPanel? topPanel { get; set; }

    public UIMainSceneBottomPanel? bottomPanel { get; set; }

    /// <summary>Random numbers of the voice lines; a seeded source repeats them.</summary>
    public RandomSource Random { get; set; } = RandomSource.Current;

    /// <summary>
    /// The running voice routine, which may also be one that has finished; _pendingVoice holds the
    /// line still to be spoken.
    /// </summary>
    Routine? _voice;
    /// <summary>
    /// The handler exactly as it was subscribed, so UnInitPanel can remove it even if topPanel has
    /// been replaced or set to null since.
    /// </summary>
    Action<int>? _energyListener;

    /// <summary>
    /// The stage has to be looked up before Hook, which joins its openers. Hook adds to the stage
    /// and mail slots instead of replacing them, so a second preparation without DoClearData in
    /// between would make one press open the feature twice.
    /// </summary>
    protected override void DoPrepare()
    {
        uiMainStage = MainSceneIntents.GetMainStage();
        topPanel?.Prepare();
        bottomPanel?.Prepare();
        Hook();
        InitPanel();
    }

    /// <summary>
    /// The counter expects two completions, one per bar, before the screen counts as entered. The
    /// party dot is set without waiting for them, and a missing formation clears it.
    /// </summary>
    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var both = new UntilLastCall(onEnterScreen, 2);
        Action top = both, bottom = both;
        EnterBar(topPanel, top);
        EnterBar(bottomPanel, bottom);
        var formation = Me.ActiveArray;
        Notices.NotifyStatus(NotifyType.Party, formation is not null && formation.RedDot);
    }

    static void EnterBar(OrlinUIBase? bar, Action done)
    {
        // A missing bar reports itself done at once; otherwise the count of two would never be
        // reached and the screen would stay in its entering state.
        if (bar is null) done();
        else bar.EnterScreen(done, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// Picks up a voice line that PlayMainScneneSound prepared while the panel's object was
    /// inactive and could not run a routine. A line still running is left alone, so it does not
    /// start twice.
    /// </summary>
    protected override void DoShowOnscreen()
    {
        if (_voice is { IsDone: false } || _pendingVoice is null) return;
        _voice = StartRoutine(_pendingVoice);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // Same count as on entry: leaving is finished after both bars have answered, with ExitBar
        // answering for a missing one.
        var both = new UntilLastCall(onExitScreen, 2);
        Action top = both, bottom = both;
        ExitBar(topPanel, top);
        ExitBar(bottomPanel, bottom);
    }

    static void ExitBar(OrlinUIBase? bar, Action done)
    {
        if (bar is null) done();
        else bar.Dispose(done, playEffects: true, blockScreen: true);
    }

    /// <summary>
    /// Reverses DoPrepare and also drops the waiting voice line. The portrait list is static, so
    /// clearing it affects every user of that list and not just this panel.
    /// </summary>
    protected override void DoClearData()
    {
        Dehook();
        UnInitPanel();
        StopMainSceneSound();
        UICardHalfBodyPortrait.Mlist.Clear();
    }

    /// <summary>Plays the enter effects again; the chat lobby calls it on the home panel it opens over.</summary>
    public void InitMain() => DelegateX.InvokeSafely<Action>(PlayEnterEffects, () => { });

    // ---- binding ----

    void Hook()
    {
        // Without a stage the slots filled by HookStage get no opener, while mail, the declared
        // features and the handlers below are still bound.
        if (uiMainStage is { } stage) HookStage(stage, true);
        else DebugLog.LogError("not find MainStageLogic in " + UIMainStage.ObjectName, Category);
        E_OnMail += activeMail;
        AssignDeclared();
        E_OnAddGold = () => PopupManager.PopupExchangeGold(null);
        E_OnAddStamina = () => Global?.FloatingBoardManager?.ShowBuyEnergyDialog(() => topPanel?.UpdateEnergy(0), null, null);
        E_OnHongBao = activeRedPackDisplayer;
        E_OnCheckin = ShowAccSignPanel;
        E_OnNextNewFunction = OpenNextFunction;
        Me.E_OnNameChanged += OnNameChanged;
    }

    /// <summary>
    /// Each bar button a feature declares raises the panel event of the same meaning, which opens what the feature
    /// says; the home screen only knows its bar's buttons by their names.
    /// </summary>
    void AssignDeclared()
    {
        // ToDictionary throws on a repeated key, so two features must not declare the same button.
        var declared = InstalledModules.HomeEntries.ToDictionary(e => e.Button, e => e.Open);
        // Gives null for a button no feature declares, which leaves its slot empty. Keys are the
        // exact member names, such as "bnShopMistery", so renaming a button member also changes
        // the name a feature has to declare.
        Action? Opens(string button) => declared.GetValueOrDefault(button);
        E_OnHuoDong = Opens(nameof(UIMainSceneTopPanel.btnHuoDong));
        E_OnChat = Opens(nameof(UIMainSceneTopPanel.btnChat));
        E_OnTask = Opens(nameof(UIMainSceneTopPanel.btnTask));
        E_OnActivity = Opens(nameof(UIMainSceneTopPanel.btnActivity));
        E_OnShopMistery = Opens(nameof(UIMainSceneTopPanel.bnShopMistery));
        E_OnAddCrystal = Opens(nameof(UIMainSceneTopPanel.btnAddCrystal));
        E_OnPlayerInfo = Opens(nameof(UIMainSceneTopPanel.btnPlayerInfo));
        E_OnVip = Opens(nameof(UIMainScenePlayerInfo.btnVip));
        E_OnLianHua = Opens(nameof(UIMainSceneTopPanel.btnLianHua));
        E_OnProjGrowth = Opens(nameof(UIMainSceneTopPanel.btnProjGrowth));
        E_OnOpenCele = Opens(nameof(UIMainSceneTopPanel.btnOpenCele));
        E_OnDicIllustion = Opens(nameof(UIMainSceneTopPanel.btnIllustDict));
    }

    /// <summary>
    /// Two ways of unbinding: the stage and mail slots lose only the handler added here and keep
    /// what others joined, while the slots set to null lose every subscriber.
    /// </summary>
    void Dehook()
    {
        if (uiMainStage is { } stage) HookStage(stage, false);
        E_OnMail -= activeMail;
        E_OnHuoDong = E_OnChat = E_OnTask = E_OnActivity = E_OnShopMistery = E_OnAddGold = E_OnAddCrystal = E_OnAddStamina = null;
        E_OnPlayerInfo = E_OnVip = E_OnLianHua = E_OnHongBao = E_OnCheckin = E_OnProjGrowth = E_OnOpenCele = E_OnNextNewFunction = E_OnDicIllustion = null;
        Me.E_OnNameChanged -= OnNameChanged;
    }

    /// <summary>The stage's openers join the home buttons' slots, or leave them.</summary>
    void HookStage(UIMainStage stage, bool on)
    {
        Join(ref E_OnShop, stage.activeShop, on);
        Join(ref E_OnFormation, stage.activateArrayEditor, on);
        Join(ref E_OnFriend, stage.activateFriend, on);
        Join(ref E_OnGuild, stage.activateGuild, on);
        Join(ref E_OnCard, stage.activateCardBag, on);
        Join(ref E_OnPlayPoint, stage.activatePlayPoint, on);
        Join(ref E_OnLgSkill, stage.activateSkillLuggage, on);
        Join(ref E_OnLgItem, stage.activateItemLuggage, on);
        Join(ref E_OnLgEquipment, stage.activateGearLuggage, on);
        Join(ref E_OnCardEnchance, stage.activateCardEnchance, on);
        Join(ref E_OnEquipEnchance, stage.activeEquipEnchance, on);
        Join(ref E_OnSkillUpgrader, stage.activateSkillUpgrader, on);
        Join(ref E_OnItemLianHua, stage.activateLianhua, on);
    }

    /// <summary>
    /// Works through delegate arithmetic: adding to null gives the handler alone, removing the last
    /// one gives null, and removing an absent one changes nothing. Delegates match by target and
    /// method, so the off call must use the same stage as the on call.
    /// </summary>
    static void Join(ref Action? slot, Action handler, bool on) => slot = on ? slot + handler : slot - handler;

    void InitPanel()
    {
        LianHuaIntent.EndRefining();
        if (topPanel is { } top)
        {
            _energyListener = top.UpdateEnergy;
            Me.PlayerInfo.OnEnergyChanged += _energyListener;
            top.Prepare();
            // The lambdas read the E_ slot when the button is pressed. Assigning the slot itself
            // would copy the delegate as it stands now and miss later changes. Names differ in
            // places: E_OnAddEnergy raises E_OnAddStamina here, and E_OnParty raises E_OnFormation
            // below.
            top.E_OnVip = () => DelegateX.InvokeSafely(E_OnVip);
            top.E_OnAddGold = () => DelegateX.InvokeSafely(E_OnAddGold);
            top.E_OnAddEnergy = () => DelegateX.InvokeSafely(E_OnAddStamina);
            top.E_OnAddCrystal = () => DelegateX.InvokeSafely(E_OnAddCrystal);
            top.E_OnMail = () => DelegateX.InvokeSafely(E_OnMail);
            top.E_OnChat = () => DelegateX.InvokeSafely(E_OnChat);
            top.E_OnActivity = () => DelegateX.InvokeSafely(E_OnActivity);
            top.E_OnTask = () => DelegateX.InvokeSafely(E_OnTask);
            top.E_OnHongBao = () => DelegateX.InvokeSafely(E_OnHongBao);
            top.E_OnCheckin = () => DelegateX.InvokeSafely(E_OnCheckin);
            top.E_OnProjGrowth = () => DelegateX.InvokeSafely(E_OnProjGrowth);
            top.E_OnShopMistry = () => DelegateX.InvokeSafely(E_OnShopMistery);
            top.E_OnPlayerInfo = () => DelegateX.InvokeSafely(E_OnPlayerInfo);
            top.E_OnHuoDong = () => DelegateX.InvokeSafely(E_OnHuoDong);
            top.E_OnLianHua = () => DelegateX.InvokeSafely(E_OnLianHua);
            top.E_OnOpenCele = () => DelegateX.InvokeSafely(E_OnOpenCele);
            top.E_OnNextNewFunction = () => DelegateX.InvokeSafely(E_OnNextNewFunction);
            top.E_OnIllustDict = () => DelegateX.InvokeSafely(E_OnDicIllustion);
        }
        if (bottomPanel is { } bottom)
        {
            bottom.Prepare();
            bottom.E_OnCard = () => DelegateX.InvokeSafely(E_OnCard);
            bottom.E_OnParty = () => DelegateX.InvokeSafely(E_OnFormation);
            bottom.E_OnLgEquipment = () => DelegateX.InvokeSafely(E_OnLgEquipment);
            bottom.E_OnLgSkill = () => DelegateX.InvokeSafely(E_OnLgSkill);
            bottom.E_OnLgItem = () => DelegateX.InvokeSafely(E_OnLgItem);
            bottom.E_OnShop = () => DelegateX.InvokeSafely(E_OnShop);
            bottom.E_OnCardEnchance = () => DelegateX.InvokeSafely(E_OnCardEnchance);
            bottom.E_OnEquipEnchance = () => DelegateX.InvokeSafely(E_OnEquipEnchance);
            bottom.E_OnSkillUpgrader = () => DelegateX.InvokeSafely(E_OnSkillUpgrader);
            bottom.E_OnFriend = () => DelegateX.InvokeSafely(E_OnFriend);
            bottom.E_OnGuild = () => DelegateX.InvokeSafely(E_OnGuild);
            bottom.E_OnPlayPoint = () => DelegateX.InvokeSafely(E_OnPlayPoint);
        }
        RequestFormations();
    }

    /// <summary>
    /// Takes the energy handler off the player object, which outlives the panel's preparation and
    /// would otherwise keep calling the old bar.
    /// </summary>
    void UnInitPanel()
    {
        if (_energyListener is not null) Me.PlayerInfo.OnEnergyChanged -= _energyListener;
        _energyListener = null;
        topPanel?.ClearEvents();
        bottomPanel?.ClearEvents();
    }

    void OnNameChanged()
    {
        if (topPanel?.uiPlayerInfo?.lbPlayerName is { } label) label.Text = Me.Name;
    }

    /// <summary>
    /// A named method and not a lambda, so that Dehook can remove it from E_OnMail again.
    /// </summary>
    void activeMail() => HomeFeatures.Open(new MailIntent(), hide: true, effects: true, frees: true);

    void activeRedPackDisplayer() =>
        HomeFeatures.Open(new RedPackIntent(C2SRedPackListReq.TypeEnum.Normal), hide: false, effects: true, frees: false);

    /// <summary>
    /// Loads the panel beside this one, under the same parent, and enters it directly without going
    /// through an intent. Signing a day redraws the check-in dot on the top bar; a failed load does
    /// nothing.
    /// </summary>
    void ShowAccSignPanel()
    {
        var panel = UILoader.Load<UIAccSign>("UIAccSign", MainSceneIntents.Bundle, Object.Parent);
        if (panel is null) return;
        panel.Prepare();
        panel.E_OnAccSigned = () => topPanel?.UpdateCheckinRedDot();
        panel.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        panel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    void OpenNextFunction()
    {
        // A missing level table counts as 0, and anything below 1 means there is nothing to
        // announce, so the press only writes the log line.
        var next = PlayerLevelTemplates?.GetNextOpenFunction(Me.PlayerInfo.Level) ?? 0;
        DebugLog.Log("next new code:" + next, Category);
        if (next >= 1) HomeFeatures.Open(new MainNextFunctionIntent(next), hide: false, effects: true, frees: false);
    }

    // ---- the front, the hide list ----

    /// <summary>Each coming to the front: the online reward redraws, the new-item dots are checked, and the first showing of a login may show the notices.</summary>
    public void Refresh()
    {
        topPanel?.uiOnlineReward?.Refresh();
        Me.HeroList.CheckNewCard();
        Me.Luggage.CheckNewGear();
        Me.Luggage.CheckNewSkill();
        if (!Me.isFirstIn) return;
        // The flag is used up before the bulletin setting is read, so a first showing with
        // bulletins off does not postpone them to the next one.
        Me.isFirstIn = false;
        if (Common.ServerInfo.ShowBulletin) PopupManager.PopupAnnounceNotification(() => { }, false);
    }

    /// <summary>
    /// Sets every listed button both ways, so a button hidden by an earlier list comes back when
    /// the new list lacks it. A null list hides none.
    /// </summary>
    public void SetView(List<ButtonType>? hidden)
    {
        if (topPanel is { } top)
        {
            Show(top.btnMail, ButtonType.Mail, hidden);
            Show(top.btnChat, ButtonType.Chat, hidden);
            Show(top.btnActivity, ButtonType.Activity, hidden);
            Show(top.btnTask, ButtonType.Task, hidden);
            Show(top.btnOnlineReward, ButtonType.Gift, hidden);
            // Has to follow the toggles, so that the grid is laid out from their final state.
            top.uiGrid?.Reposition();
        }
        if (bottomPanel is { } bottom)
        {
            Show(bottom.btnParty, ButtonType.Formation, hidden);
            Show(bottom.btnCard, ButtonType.Card, hidden);
            Show(bottom.btnLuggage, ButtonType.Luggage, hidden);
            Show(bottom.btnEnchance, ButtonType.Enchance, hidden);
            // Needs both conditions: the hide list must not name Social and the VIP function must
            // be enabled.
            bottom.btnSocial?.Object.SetActive(_is_activate_(ButtonType.Social, hidden) && MirelConst.bEnableVIP_Function);
            Show(bottom.btnShop, ButtonType.ShopMall, hidden);
            Show(bottom.btnPlayPoint, ButtonType.Adventure, hidden);
        }
    }

    static void Show(Component? button, ButtonType type, List<ButtonType>? hidden) => button?.Object.SetActive(_is_activate_(type, hidden));

    /// <summary>
    /// With a list of Chat and Social, Chat gives false and Mail gives true.
    /// </summary>
    public static bool _is_activate_(ButtonType type, List<ButtonType>? hidden) => hidden is null || !hidden.Contains(type);

    // ---- formation requests ----

    /// <summary>
    /// The purple-card formation when it is missing or holds none of the player's cards, then the bond positions of
    /// the purple-card and of the orange-card formation, the second asked once the first has its answer.
    /// </summary>
    void RequestFormations()
    {
        var me = Me;
        me.CrossType = 0;
        // The pattern fails for a missing formation as well as for a count of 0, so both lead to
        // the request. The bond positions below are asked without waiting for its reply.
        if (me.PurchAcrdActiveArray is not { MyCardCount: > 0 })
            new RequestRobberyArrayOp(me, true).Do(reply => ApplyPurpleFormation(reply as S2CGetFormationInfoAck), null);
        ResuestFerrer(true, () => ResuestFerrer1());
    }

    /// <summary>
    /// A reply of another type arrives here as null; then, as with a reply without a formation, the
    /// player's present purple-card array stays as it is.
    /// </summary>
    static void ApplyPurpleFormation(S2CGetFormationInfoAck? ack)
    {
        if (ack?.Formation is not { } record) return;
        var me = Me;
        var formation = new BattleArray(me);
        var heroes = formation.ProtoToHeroes(record);
        // Cleared only once the new heroes have been read, and before they are added, so old and
        // new entries do not mix.
        me.ClearPurpleCardArray();
        // The heroes come filled from their records; each is the player's own, in the purple-card list as well.
        foreach (var hero in heroes)
        {
            hero.Owner = me;
            me.HeroList.AddHero(hero, own: true, purple: true);
        }
        me.PurchCardAddArray(formation);
        DebugLog.Log("CrossType:" + me.CrossType, Category);
    }

    public void ResuestFerrer(bool PurchCrad) => ResuestFerrer(PurchCrad, null);

    public void ResuestFerrer1() => ResuestFerrer(false, null);

    /// <summary>One bond-position request; <paramref name="then"/> runs once it has its reply or has failed.</summary>
    void ResuestFerrer(bool PurchCrad, Action? then)
    {
        DebugLog.Log("请求阵容", Category);
        var me = Me;
        // The kind is set before the request is created: 0 for purple cards, 1 for orange. One
        // preparation thus sets 0, then 1 after sending, and 1 again for the second request.
        me.CrossType = PurchCrad ? 0 : 1;
        new GetBondPositionInfoOp((ulong)me.ID).Do(reply =>
        {
            if (reply is S2CGetBondPositionInfoAck { Code: S2CGetBondPositionInfoAck.ResultCode.Success } ack)
            {
                // A successful reply without a formation is treated as an empty list and replaces
                // the stored heroes with an empty array; an unsuccessful code leaves them
                // untouched.
                var heroes = ColumnInfo.GetFerryHeroes(ack.Formation?.HerosFormation ?? []).ToArray();
                if (PurchCrad) me.PruchCardFerrerArrayHeroInfo = heroes;
                else me.FerrerArrayHeroInfo = heroes;
                DebugLog.Log("Ferrer heroes: " + heroes.Length, Category);
            }
            // Runs whatever the reply's code, and the failure callback does the same, so the
            // orange-card request still follows when the purple-card one fails.
            DelegateX.InvokeSafely(then);
        }, (_, _) => DelegateX.InvokeSafely(then));
        // Both requests of one preparation leave the formation kind at the orange-card one.
        me.CrossType = 1;
    }

    // ---- voice ----

    IEnumerator? _pendingVoice;

    /// <summary>
    /// Drops the previous line first, so one line at most is waiting or running. On an inactive
    /// object the new line stays pending until DoShowOnscreen starts it.
    /// </summary>
    public void PlayMainScneneSound()
    {
        StopMainSceneSound();
        _pendingVoice = PlaySound();
        if (Object.ActiveInHierarchy) _voice = StartRoutine(_pendingVoice);
    }

    /// <summary>
    /// Cancels a line during its delay and forgets a pending one. It makes no call to the audio
    /// manager, so a sound already handed over is not stopped here.
    /// </summary>
    public void StopMainSceneSound()
    {
        StopRoutine(_voice);
        _voice = null;
        _pendingVoice = null;
    }

    IEnumerator PlaySound()
    {
        var global = Config.GlobalConfigDesc;
        // Speaks only when the roll is below the rate: with a rate of 30, a roll of 29 goes on and
        // a roll of 30 ends the routine. A rate of 0 keeps the heroes silent.
        if (global is null || Random.Range(0, 99) >= global.HeroSpeakRate) yield break;
        DebugLog.Log("Ready to play sound.", Category);
        var range = global.HeroSpeakTimeRange;
        // Waits a random time within the configured range; a missing range makes the delay 0.
        yield return Wait.Seconds(Random.Range((float)(range?.Min ?? 0), range?.Max ?? 0));
        // The number drawn completes the sound's name, for example "ui_homepage_voice3".
        Global?.AudioManager?.PlaySound(VoiceType, VoiceSound + Random.Range(1, 6), 1f, 0f);
        // Marks the line as spoken, so that DoShowOnscreen has nothing left to start.
        _pendingVoice = null;
    }
}
