/*
 * Holds the shared state of a battle scene, which loading, lookups, deaths, story steps and
 * cut-ins all work on. SetRootNodes comes first, since LoadHero does nothing until HerosNode is
 * set; LoadHero then builds or reuses a fighter's scene object and gets it into the battle,
 * support or story registry. Lookups search those registries by fighter id. A death enters
 * waitDieList, stays there while lockFighterSet holds the fighter, and is then played and recorded
 * in deadAlreadySet. Story pictures arrive through a callback and are kept, or handed to whoever
 * waits for them.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Lines;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Skeletons;

namespace Orlin.ProjectMirel.Battle.Manager;

/// <summary>
/// The battle scene's bookkeeper: loads the fighters of a report and keeps the battle, support and story registries,
/// the live skill and buff objects, the fighter lock set, the deaths waiting to be shown, the story portraits and the
/// cut-in background. Nothing here computes a battle: every hit, death, buff and winner comes from the report.
/// </summary>
public sealed partial class BattleManager : Component
{
    const string Category = "Battle";

    /// <summary>
    /// Stored in the current client session instead of a static field, so which manager is found
    /// depends on the session that is current at the moment of the call.
    /// </summary>
    static BattleManager? _instance { get => ClientSession.Current.Find<BattleManager>(); set => ClientSession.Current.Keep(value); }

    readonly Dictionary<int, BattleHeroInfo> battleHeroDic = [];

    /// <summary>The fighting fighters by fighter id.</summary>
    public IReadOnlyDictionary<int, BattleHeroInfo> BattleHeroes => battleHeroDic;
    readonly Dictionary<int, BattleHeroInfo> supportHeroDic = [];
    /// <summary>
    /// Kept apart from the fight: HandleStory searches here by hero id and side, and ResetAll
    /// leaves these entries in place.
    /// </summary>
    readonly Dictionary<int, BattleHeroInfo> storyHerosDic = [];
    readonly Dictionary<SceneObject, BattleSkillInfo> battleSkillDic = [];
    readonly Dictionary<int, BattleBuffInfo> battleBuffDic = [];
    /// <summary>
    /// Fighters whose death must not be shown yet; HandleDieListFightersDie passes over each id
    /// found here.
    /// </summary>
    readonly HashSet<int> lockFighterSet = [];
    readonly HashSet<int> waitDieList = [];
    readonly HashSet<int> deadAlreadySet = [];
    /// <summary>
    /// A set, so a fighter announced twice counts once when FighterDieMoment compares its size with
    /// the losing side's head count.
    /// </summary>
    readonly HashSet<int> loseSideDieSet = [];
    readonly HashSet<int> dieMoments = [];
    /// <summary>
    /// A null value means the picture was delivered as null, which differs from having no entry at
    /// all: GetStoryTexture logs an error for a missing entry but not for a stored null.
    /// </summary>
    readonly Dictionary<int, Texture?> storyTextureDic = [];
    /// <summary>Story pictures asked for and not yet arrived, with what waits for each.</summary>
    readonly Dictionary<int, Action<Texture?>?> storyTexturesLoading = [];
    BattleLineManager? lineManager;

    public BattleReport? battleReport;
    public UIBattle? uiCtrller;
    public SceneObject? HerosNode;
    public SceneObject? SkillsNode;
    public SceneObject? BuffsNode;
    public SceneObject? SkillUnblockNode;
    public SceneObject? EffectsNode;
    public SceneObject? CutinBgEffect;
    /// <summary>
    /// The number of cut-ins currently sharing CutinBgEffect; the background goes away when the
    /// last of them is hidden.
    /// </summary>
    public int cutinCounter;
    public int LocalSkillUniqueId = 10000;
    public bool BlockActions;
    public int catchSkillId = -1;
    public Action<int>? OnCatchSkillFinish;
    public Action? onStoryOver;

    /// <summary>The completion messages: a skill's end and the losing side's last death.</summary>
    public Action<ActionCompleteMsgType>? onActionComplete;

    /// <summary>
    /// Reading this can create a scene object: when the session holds no manager, or a destroyed
    /// one, a new manager is made and stored before it is returned.
    /// </summary>
    public static BattleManager Instance => _instance is { IsDestroyed: false } ? _instance : _instance = new SceneObject("BattleManager").AddComponent<BattleManager>();

    public BattleLineManager LineManager => lineManager is { IsDestroyed: false } ? lineManager : lineManager = BattleLineManager.Instance;

    /// <summary>
    /// Must run before LoadHero. It also drops the waiting, shown and losing-side deaths, so that
    /// IsDead and the last-death count do not carry over ids from an earlier setup.
    /// </summary>
    public void SetRootNodes(SceneObject heros, SceneObject skills, SceneObject buffs, SceneObject skillUnblock, SceneObject effects, UIBattle? ui)
    {
        HerosNode = heros;
        SkillsNode = skills;
        BuffsNode = buffs;
        SkillUnblockNode = skillUnblock;
        EffectsNode = effects;
        uiCtrller = ui;
        waitDieList.Clear();
        deadAlreadySet.Clear();
        loseSideDieSet.Clear();
    }

    /// <summary>Takes the report and asks for the story pictures its stage's card steps show.</summary>
    public void InitBattleReport(BattleReport? report)
    {
        battleReport = report;
        storyTextureDic.Clear();
        var holder = GlobalManager.Instance?.BattleReportManager;
        var bundles = GlobalManager.Instance?.BundleManager;
        // Without these managers the report is still set, but no picture is requested, so story
        // pictures must then come through AddToStoryDic.
        if (holder is null || bundles is null) return;
        foreach (var heroId in holder.GetStoryTextureIdSet())
        {
            // Marked as loading before the request, because the callback may run inside the call
            // and has to find the entry to remove it. TryAdd keeps callbacks already waiting for
            // this hero.
            storyTexturesLoading.TryAdd(heroId, null);
            bundles.LoadAndGetObjectSync<Texture>(MirelConst.RESTYPE_DIALOG_IMAGE, ConfigTools.GetStoryTextureImageName(heroId), OnStoryTexture);
        }
    }

    /// <summary>
    /// The callback carries an asset name and no hero id, so the id is worked back from the name. A
    /// null texture is stored as well, which ends the loading state instead of leaving it open.
    /// </summary>
    void OnStoryTexture(string type, string name, Texture? texture)
    {
        if (texture is null) DebugLog.LogError("AddToStoryDic fail! hero:" + name + " tex is null!", Category);
        else DebugLog.Log("AddToStoryDic hero:" + name + " tex:" + texture.Name, Category);
        var heroId = ConfigTools.GetHeroIdFromStoryTextureName(name);
        // Stored before the waiting callbacks run, so one that calls GetStoryTexture finds the
        // picture. The first entry for a hero wins; a later arrival does not replace it.
        storyTextureDic.TryAdd(heroId, texture);
        if (storyTexturesLoading.Remove(heroId, out var waiting)) DelegateX.InvokeSafely(waiting, texture);
    }

    // ---- registries ----

    public bool RegisterBattleHero(int fighterId, BattleHeroInfo info) => Register(battleHeroDic, fighterId, info, "register ");

    public bool RegisterSupportHero(int fighterId, BattleHeroInfo info) => Register(supportHeroDic, fighterId, info, "register support ");

    /// <summary>
    /// Unlike the other two registrations, a repeated id replaces the earlier entry, and the result
    /// is always true.
    /// </summary>
    public bool RegisterStoryHero(int fighterId, BattleHeroInfo info)
    {
        storyHerosDic[fighterId] = info;
        return true;
    }

    /// <summary>
    /// A duplicate id is refused: the entry already there stays, an error is logged and the caller
    /// gets false.
    /// </summary>
    static bool Register(Dictionary<int, BattleHeroInfo> dic, int fighterId, BattleHeroInfo info, string what)
    {
        if (dic.TryAdd(fighterId, info)) return true;
        DebugLog.LogError(what + fighterId + " fail!", Category);
        return false;
    }

    /// <summary>
    /// Takes a fighter out of the battle along with what hangs on it: its scene object, its buffs,
    /// its place in the line manager and its registry entry. Live skills are told last, when the
    /// battle registry no longer holds the fighter. An unknown id is ignored.
    /// </summary>
    public void UnregisterBattleHero(int fighterId)
    {
        if (!battleHeroDic.TryGetValue(fighterId, out var info)) return;
        DestroyFighterObject(info);
        if (BuffsNode is not null)
        {
            var buffs = BuffsNode.Children;
            // Runs backwards, so a buff object that leaves BuffsNode while finishing does not
            // shift the ones still to be visited.
            for (var i = buffs.Count - 1; i >= 0; i--)
                if (buffs[i].GetComponent<BuffCtrller>() is { } buff && buff.attachFighterId == fighterId) FinishLastBuff(buffs[i]);
        }
        LineManager.RemoveFighter(fighterId);
        battleHeroDic.Remove(fighterId);
        // Loops over a copy of the keys, so FighterGone may lead to changes in battleSkillDic
        // without breaking the loop.
        foreach (var skill in battleSkillDic.Keys.ToList()) skill.GetComponent<SkillCtrller>()?.FighterGone(fighterId);
    }

    public void UnregisterSupportHero(int fighterId)
    {
        if (!supportHeroDic.TryGetValue(fighterId, out var info)) return;
        DestroyFighterObject(info);
        supportHeroDic.Remove(fighterId);
    }

    /// <summary>
    /// The attachments are removed through the view first, while the hero object that carries it
    /// still exists. An info without a scene object needs no work.
    /// </summary>
    static void DestroyFighterObject(BattleHeroInfo info)
    {
        if (info.HeroObject is not { } obj) return;
        obj.GetComponent<BattleHeroCtrller>()?.DestroyAttachments();
        if (BattleGlobalData.IsEdiorMode) EngineObject.Destroy(obj);
        else BattleGlobalData.DestroyMirelObject(obj);
    }

    public void FinishLastBuff(SceneObject buffObject)
    {
        if (buffObject.GetComponent<BuffCtrller>() is { } buff) buff.FinishLastBuff();
        else DebugLog.LogError("Buff ctrller not exists!", Category);
    }

    /// <summary>
    /// Returns the live dictionary, not a copy: a change made by the caller changes the registry,
    /// and adding an entry while looping over it throws.
    /// </summary>
    public Dictionary<int, BattleHeroInfo> GetBattleHeroDic() => battleHeroDic;

    /// <summary>
    /// Searches battle, then support, then story, so an id present in several registries resolves
    /// to the fighting entry. An unknown id gives a warning and null.
    /// </summary>
    public BattleHeroInfo? FindBattleHeroInfoByFighterId(int fighterId)
    {
        if (battleHeroDic.TryGetValue(fighterId, out var info) || supportHeroDic.TryGetValue(fighterId, out info) || storyHerosDic.TryGetValue(fighterId, out info)) return info;
        DebugLog.LogWarning("Fighter " + fighterId + " not exist!", Category);
        return null;
    }

    public SceneObject? FindBattleHeroObjectByFighterId(int fighterId) => FindBattleHeroInfoByFighterId(fighterId)?.HeroObject;

    BattleHeroCtrller? ViewOf(int fighterId) => FindBattleHeroObjectByFighterId(fighterId)?.GetComponent<BattleHeroCtrller>();

    /// <summary>
    /// Looks in the battle registry alone. A supporter, a story figure or an unregistered fighter
    /// logs an error and is reported as left, and FighterDieMoment relies on this answer.
    /// </summary>
    public bool HeroIsLeft(int fighterId)
    {
        if (battleHeroDic.TryGetValue(fighterId, out var info)) return info.IsLeft;
        DebugLog.LogError("_battleHeroDic not contains " + fighterId, Category);
        return true;
    }

    bool Known(int fighterId) => battleHeroDic.ContainsKey(fighterId) || supportHeroDic.ContainsKey(fighterId) || storyHerosDic.ContainsKey(fighterId);

    // ---- loading ----

    public void LoadHero(ReportHeroInfo hero, HeroFightType type)
    {
        // Three outcomes follow: a supporter who now fights is moved between registries, a
        // supporter who helps again is put back at its start position, and anyone else gets a new
        // scene object. The first two return early so that the fighter is not built twice.
        if (HerosNode is null) return;
        if (type == HeroFightType.Fight && supportHeroDic.TryGetValue(hero.FighterId, out var supporter))
        {
            DebugLog.LogWarning("Fighter " + hero.FighterId + " is last round support, now battle!", Category);
            // Supporting may have changed the line, so the original one is restored before the
            // fighter joins the battle registry.
            supporter.Line = supporter.OriginLine;
            supportHeroDic.Remove(hero.FighterId);
            battleHeroDic[hero.FighterId] = supporter;
            // The registries have already been switched here; without a view there is merely
            // nothing on screen to update.
            if (supporter.HeroObject?.GetComponent<BattleHeroCtrller>() is not { } reused) return;
            reused.fightType = HeroFightType.Fight;
            // A supporter has no head in its side's top bar; now that it fights it takes one.
            if (reused.Attachment is { } attachment && uiCtrller is not null) (hero.isLeft ? uiCtrller.TopLeft : uiCtrller.TopRight).AddFighter(attachment.Info);
            return;
        }
        if (type == HeroFightType.Support && supportHeroDic.TryGetValue(hero.FighterId, out var helper) && helper.HeroObject?.GetComponent<BattleHeroCtrller>() is { } waiting)
        {
            // It helped in an earlier round and waits behind its line: it helps again as itself, not as a second copy.
            DebugLog.LogWarning("Fighter " + hero.FighterId + " supports again!", Category);
            waiting.Transform.LocalPosition = BattleGlobalData.GetSupportStartPosition(hero.Line, hero.isLeft);
            waiting.SetAlpha(1);
            return;
        }
        var template = ConfigTools.GetHeroPrefab(hero.HeroId);
        var obj = BattleGlobalData.MakeBattleObject(template, "hero");
        if (obj is null)
        {
            DebugLog.LogError("Hero object is null! hero: " + hero.HeroId + " template: " + template, Category);
            return;
        }
        BattleGlobalData.InitPoolObject(obj, HerosNode);
        // A negative x scale mirrors the model, so the two sides face opposite ways.
        obj.Transform.LocalScale = hero.isLeft ? new Vector3(-1, 1, 1) : Vector3.One;
        obj.Name = (hero.isLeft ? "Left" : "Right") + hero.Column + hero.Line + "_" + template + "_Id_" + hero.FighterId;
        var view = obj.GetOrAddComponent<BattleHeroCtrller>();
        view.InitChildren();
        StartIdlePose(view);
        view.SetHeroInfo(hero);
        view.RegisterToBattleManager(type);
        if (uiCtrller is null) DebugLog.LogError("BattleManager uiCtrller is null!", Category);
        view.fightType = type;
        switch (type)
        {
            case HeroFightType.Story:
                obj.Transform.LocalPosition = BattleGlobalData.GetSupportStartPosition(hero.Line, hero.isLeft);
                view.SetAlpha(1);
                if (uiCtrller is not null) view.SetAttachment(uiCtrller.CreateStoryAttachment(obj, hero.isLeft));
                break;
            case HeroFightType.Support:
                obj.Transform.LocalPosition = BattleGlobalData.GetSupportStartPosition(hero.Line, hero.isLeft);
                view.SetAlpha(1);
                if (uiCtrller is not null) view.SetAttachment(uiCtrller.AddAttachments(hero.FighterId, obj, hero.isLeft, true));
                break;
            // Fighters start at the entry position and fully transparent, whereas supporters and
            // story figures are placed at the support position and are visible at once.
            default:
                obj.Transform.LocalPosition = BattleGlobalData.GetEnterBattlePostion(hero.Line, hero.isLeft, true);
                view.SetAlpha(0);
                if (uiCtrller is not null) view.SetAttachment(uiCtrller.AddAttachments(hero.FighterId, obj, hero.isLeft, false));
                break;
        }
        // Comes after the switch to override the alpha of 0 given to fighters, so editor mode
        // shows them straight away.
        if (BattleGlobalData.IsEdiorMode) view.SetAlpha(1);
        view.SetHeroBossType(false);
    }

    /// <summary>The first version loads its interface and battle animation sets; the others loop "idle" on track 0.</summary>
    static void StartIdlePose(BattleHeroCtrller view)
    {
        if (view.skeletonObject?.GetComponent<SkeletonView>() is not { } skeleton) return;
        switch (skeleton.Generation)
        {
            case SkeletonGeneration.First:
                if (skeleton is AnimatedSkeletonView animated) animated.SetAnimation(loadUIAnimation: true, loadBattleAnimation: true);
                break;
            default:
                if (skeleton.State is not null) skeleton.Play(0, "idle", true);
                if (skeleton.Generation == SkeletonGeneration.Third) skeleton.Renderer.SortingOrder = 0;
                break;
        }
    }

    public void AddToLineManager(BattleHeroInfo info, bool forceMiddle) => LineManager.SetFighterSmallLine(info, forceMiddle);

    /// <summary>
    /// The info is changed first because the line manager receives this same object and should see
    /// the original line and the middle position.
    /// </summary>
    public void BackToOriginLine(int fighterId)
    {
        if (FindBattleHeroInfoByFighterId(fighterId) is not { } info) return;
        info.SmallLine = BattleSmallLineType.Middle;
        info.Line = info.OriginLine;
        LineManager.SetFighterSmallLine(info, true);
    }

    // ---- visibility ----

    public void SetHeroVisible(int fighterId, bool visible)
    {
        if (FindBattleHeroObjectByFighterId(fighterId) is not { } obj)
        {
            DebugLog.LogError("Can set hero visible: " + fighterId, Category);
            return;
        }
        SetRenderers(obj, visible);
    }

    /// <summary>
    /// Switches the mesh renderers and leaves the objects active, so their components stay in
    /// place. Inactive children are included, otherwise they could reappear in the wrong state.
    /// </summary>
    static void SetRenderers(SceneObject obj, bool visible)
    {
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Enabled = visible;
    }

    /// <summary>
    /// Covers the battle registry alone; supporters and story figures keep their visibility. The
    /// named fighter is skipped, not switched on, so one that was hidden before stays hidden.
    /// </summary>
    public void HideOtherHeros(int fighterId)
    {
        foreach (var (id, info) in battleHeroDic)
            if (id != fighterId && info.HeroObject is { } obj) SetRenderers(obj, false);
    }

    public void ShowAllHeros()
    {
        foreach (var info in battleHeroDic.Values)
            if (info.HeroObject is { } obj) SetRenderers(obj, true);
    }

    // ---- deaths ----

    public void AddFighterToDieList(int fighterId)
    {
        waitDieList.Add(fighterId);
        HandleDieListFightersDie();
    }

    /// <summary>Shows every waiting death whose fighter no live skill holds.</summary>
    public void HandleDieListFightersDie()
    {
        // The search starts afresh on each pass because the set changes inside the loop. With 4
        // and 7 waiting and 4 locked, 7 is shown, then the search yields -1 and the loop ends with
        // 4 still waiting. Since -1 means none, fighter ids must not be negative.
        while (waitDieList.FirstOrDefault(id => !lockFighterSet.Contains(id), -1) is var id and >= 0)
        {
            // Moved from waiting to dead before the death is played, so a nested call to this
            // method cannot pick the same fighter again.
            waitDieList.Remove(id);
            deadAlreadySet.Add(id);
            HandleFighterDie(id);
        }
    }

    void HandleFighterDie(int fighterId)
    {
        ClearWander(fighterId);
        uiCtrller?.FighterDie(fighterId);
        uiCtrller?.ThrowLoots(FindBattleHeroObjectByFighterId(fighterId));
        HandleLocalSkillSelf(BattleGlobalData.SKILLID_HERODIE, fighterId, false);
    }

    /// <summary>
    /// Skips the waiting set, the lock and the death skill. Unregistering comes last because
    /// ThrowLoots needs the hero object, which is looked up through the registry.
    /// </summary>
    public void HeroDieImmediately(int fighterId)
    {
        deadAlreadySet.Add(fighterId);
        uiCtrller?.FighterDie(fighterId);
        uiCtrller?.ThrowLoots(FindBattleHeroObjectByFighterId(fighterId));
        UnregisterBattleHero(fighterId);
    }

    /// <summary>
    /// Settles a death still pending at a new round: the fighter becomes dead without its death
    /// being played. Returns true for a fighter that was waiting or was already dead.
    /// </summary>
    public bool HandleNewRoundDeadHero(int fighterId)
    {
        if (waitDieList.Remove(fighterId)) deadAlreadySet.Add(fighterId);
        return deadAlreadySet.Contains(fighterId);
    }

    public bool IsWaitingToDie(int fighterId) => waitDieList.Contains(fighterId);

    public bool IsDead(int fighterId) => deadAlreadySet.Contains(fighterId);

    /// <summary>Every fighter whose moment of death was announced.</summary>
    public IReadOnlyCollection<int> DieMoments => dieMoments;

    public void FighterDieMoment(int fighterId)
    {
        dieMoments.Add(fighterId);
        // Equal values mean the fighter is on the winning side, whose deaths do not count towards
        // the end. If the left wins, only right-hand fighters pass; with five of them, the fifth
        // distinct death sends LastFighterDie.
        if (battleReport is null || HeroIsLeft(fighterId) == battleReport.LeftWin) return;
        loseSideDieSet.Add(fighterId);
        DebugLog.LogWarning("add " + fighterId + " to die set, set count:" + loseSideDieSet.Count, Category);
        if (loseSideDieSet.Count != battleReport.GetSideHeroCount(!battleReport.LeftWin) || onActionComplete is null) return;
        DebugLog.LogWarning("LastFighterDie!", Category);
        DelegateX.InvokeSafely(onActionComplete, ActionCompleteMsgType.LastFighterDie);
    }

    // ---- other services ----

    public void ShowSupportActions(int fighterId)
    {
        ClearWander(fighterId);
        if (ViewOf(fighterId) is not { } view) return;
        view.Speak(BattleEmoteType.help);
        view.FsmEvent("ToIdleState", BattleGlobalData.Support_Help_Emote_Time);
        view.FsmEvent("ToSkillHoldState", 0);
    }

    public void ShowCutinEffect(int fighterId, int skillRarity)
    {
        if (EffectsNode is null) return;
        // Overlapping cut-ins share one background: the newest replaces the object, while
        // cutinCounter remembers how many are still running.
        if (CutinBgEffect is not null) BattleGlobalData.DestroyMirelObject(CutinBgEffect);
        var name = skillRarity == 4 ? "fx_cutin_purplebg" : "fx_cutin_goldbg";
        CutinBgEffect = BattleGlobalData.MakeBattleObject(name, ConfigTools.GetEffectBundleType(name));
        if (CutinBgEffect is not null)
        {
            BattleGlobalData.InitPoolObject(CutinBgEffect, EffectsNode);
            CutinBgEffect.Transform.LocalPosition = new Vector3(0, 0, 400);
        }
        // Counted even when no object could be made, so the matching HideCutinEffect call still
        // balances.
        cutinCounter++;
    }

    public void HideCutinEffect()
    {
        // Compares the value before the decrement. After two shows the counter is 2: the first
        // hide sees 2 and leaves the background, the second sees 1 and removes it.
        if (cutinCounter-- != 1) return;
        BattleGlobalData.DestroyMirelObject(CutinBgEffect);
        CutinBgEffect = null;
    }

    BattleChatBubble? storyLineAwaitingTap;

    /// <summary>The story line tapped on: its bubble no longer waits.</summary>
    public void StoryLineRead()
    {
        storyLineAwaitingTap?.ShowTapMark(false);
        storyLineAwaitingTap = null;
    }

    public void HandleStory(int heroId, StoryTemplateExt story, Action? onFinish)
    {
        // A new step ends the wait on the previous line, so its tap mark does not linger.
        StoryLineRead();
        onStoryOver = onFinish;
        var left = story.Position == StoryPosition.Left;
        // A story step names a hero and a side, not a fighter id, so the figure is found by both;
        // the same hero may stand on each side.
        var info = storyHerosDic.Values.FirstOrDefault(h => h.IsLeft == left && h.HeroId == heroId);
        if (info is null)
        {
            // The story goes on without the step rather than waiting for a callback that cannot come.
            DebugLog.LogError("Story fighter of hero " + heroId + " is missing!", Category);
            // Cleared before the callback runs, because the callback may start the next step and
            // set a new onStoryOver that must survive.
            onStoryOver = null;
            DelegateX.InvokeSafely(onFinish);
            return;
        }
        switch ((StoryAction)story.Action)
        {
            case StoryAction.FigureEnter:
                // EnterPos is split into a slot from 0 to 2 and a flag for values below 4: 1 gives
                // slot 0 and true, 5 gives slot 1 and false. Adding 3 before the second remainder
                // keeps the slot from going negative, so 0 gives slot 2.
                if (info.HeroObject is { } obj)
                    obj.Transform.LocalPosition = BattleGlobalData.GetStoryHeroStartPosition(((story.EnterPos - 1) % 3 + 3) % 3, left, story.EnterPos < 4);
                HandleLocalSkillSelf(BattleGlobalData.SKILLID_STORY_JUMPIN, info.FighterId, true);
                break;
            case StoryAction.FigureQuit:
                HandleLocalSkillSelf(BattleGlobalData.SKILLID_STORY_JUMPOUT, info.FighterId, true);
                break;
            case StoryAction.FigureSpeak:
                ViewOf(info.FighterId)?.Speak(story.Dialog ?? "");
                // The story waits for the player's tap on this line: its bubble says so.
                storyLineAwaitingTap = ViewOf(info.FighterId)?.Attachment?.Bubble;
                storyLineAwaitingTap?.ShowTapMark(true);
                break;
        }
    }

    public void AddToStoryDic(int heroId, Texture? tex)
    {
        if (tex is null) DebugLog.LogError("AddToStoryDic fail! hero:" + heroId + " tex is null!", Category);
        storyTextureDic.TryAdd(heroId, tex);
    }

    public Texture? GetStoryTexture(int heroId)
    {
        if (storyTextureDic.TryGetValue(heroId, out var tex)) return tex;
        DebugLog.LogError("storyTextureDic not contains hero:" + heroId, Category);
        return null;
    }

    /// <summary>
    /// Hands the hero's story picture to <paramref name="show"/>: at once when it is in, on its arrival while it still
    /// loads (a slow fetch can be overtaken by the story that shows it); one never asked for is an error, as in <see cref="GetStoryTexture"/>.
    /// </summary>
    public void ShowStoryTexture(int heroId, Action<Texture> show)
    {
        // Both checks are needed: AddToStoryDic can supply a picture while its request is still
        // open, and it is then shown at once.
        if (storyTexturesLoading.TryGetValue(heroId, out var waiting) && !storyTextureDic.ContainsKey(heroId))
        {
            // Delegates are immutable, so the combined one is written back. Several callers can
            // wait for one hero and are called in the order they asked; a null picture calls none
            // of them.
            storyTexturesLoading[heroId] = waiting + (texture => { if (texture is not null) show(texture); });
            return;
        }
        if (GetStoryTexture(heroId) is { } now) show(now);
    }

    /// <summary>
    /// Forgets the state without destroying scene objects; SkipBattleHandled empties the scene
    /// nodes itself afterwards. Clearing storyTexturesLoading also drops the waiting callbacks, so
    /// a picture arriving later is stored but not shown to them.
    /// </summary>
    public void ClearAll()
    {
        Array.Clear(_offered);
        battleHeroDic.Clear();
        supportHeroDic.Clear();
        storyHerosDic.Clear();
        battleSkillDic.Clear();
        battleBuffDic.Clear();
        lockFighterSet.Clear();
        waitDieList.Clear();
        deadAlreadySet.Clear();
        loseSideDieSet.Clear();
        dieMoments.Clear();
        storyTextureDic.Clear();
        storyTexturesLoading.Clear();
        LineManager.ClearAll();
        cutinCounter = 0;
    }

    /// <summary>
    /// Narrower than ClearAll: story figures, pictures, and waiting and shown deaths survive, while
    /// the local skill id counter starts again.
    /// </summary>
    public void ResetAll()
    {
        battleHeroDic.Clear();
        supportHeroDic.Clear();
        battleSkillDic.Clear();
        battleBuffDic.Clear();
        lockFighterSet.Clear();
        loseSideDieSet.Clear();
        LocalSkillUniqueId = 10000;
    }

    /// <summary>
    /// Gives null both for a type without a root here and for a root that SetRootNodes has not set
    /// yet, so callers must handle null.
    /// </summary>
    public Transform? GetParentTransform(BattleInstanceType type) => type switch
    {
        BattleInstanceType.Effect => EffectsNode?.Transform,
        BattleInstanceType.Buff => BuffsNode?.Transform,
        BattleInstanceType.Hero => HerosNode?.Transform,
        BattleInstanceType.Skill => SkillsNode?.Transform,
        _ => null,
    };

    public void ReplayBattleReport()
    {
        if (SceneObject.FindByName("BattleProgressCtrller")?.GetComponent<BattleProgressCtrller>() is { } progress) progress.ReplayBattle();
        else DebugLog.LogError("No progress ctrller!", Category);
    }

    protected override void OnDestroy()
    {
        // The check keeps a manager that has already been replaced from removing its successor
        // from the session when it is destroyed late.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
