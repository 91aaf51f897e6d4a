/*
 * Runs the editor's stage from loading to single skill tests. OnStart hands the scene nodes to the
 * battle manager and begins loading, and OnUpdate polls the skeleton data until hero selection can
 * be shown. StartFight then stores both template names, fills the hero slots and sets the
 * background, after which StartSkill can play skills between those heroes. ResetHeros restores the
 * stage while keeping living heroes, whereas BackToHomepage also destroys them and clears the
 * manager. Slots and _heroes share their indexes, and fighter ids link the heroes to the manager's
 * lookups.
 */
using Orlin.ProjectMirel.Battle;
using Skeletons;
using static Orlin.ProjectMirel.DevTools.Editor.Editor_GlobalData;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// The battle test editor's stage: two test teams made from the chosen hero templates, registered with the battle
/// manager without a report, and one skill at a time played from either side's main hero with the records
/// <see cref="Editor_GlobalData"/> builds for it.
/// </summary>
public sealed class Editor_BattleTestCtrller : Component
{
    /// <summary>
    /// Added to the x of each side's main hero, as +150 on the left and -150 on the right.
    /// </summary>
    const float MainHeroShift = 150;
    const int FullHp = 100000;

    public SceneObject? UIHeroSelectPanel;
    public SceneObject? UIFightPanel;
    public SceneObject? LoadingPanel;
    public SceneObject? HerosNode;
    public SceneObject? SkillsNode;
    public SceneObject? SkillUnblockNode;
    public SceneObject? BuffsNode;
    public SceneObject? EffectsNode;
    public SceneObject? BgNode;
    public UIBattle? uiCtrller;
    public Editor_UIEditorCtrller? editorUICtrller;
    public Camera? BattleCam;
    public Camera? UICam;
    public BattleBgEffectCtrller? bgEffectCtrller;
    /// <summary>
    /// Set once when loading ends; from then on OnUpdate returns at once, so the selection panel is
    /// not shown again over a running fight.
    /// </summary>
    public bool skeletonLoadOver;

    string _leftTemplate = "";
    string _rightTemplate = "";
    /// <summary>
    /// Entry i belongs to Slots[i]; a null or destroyed entry makes ResetHeros build that hero
    /// again.
    /// </summary>
    readonly SceneObject?[] _heroes = new SceneObject?[Slots.Length];

    /// <summary>The seven test heroes: side, fighter id, line, column, support, object name prefix, x shift.</summary>
    static readonly (bool Left, Func<int> Id, int Line, int Column, bool Support, string Prefix, float Shift)[] Slots =
    [
        (true, () => Left_Hero_Id, 2, 0, false, "Left3_", MainHeroShift),
        (true, () => Left_Hero_Id - 1, 1, 0, false, "Left2_", 0),
        (true, () => Left_Support_Id, 2, 1, true, "LeftSupport3_", 0),
        (false, () => Right_Hero_Id, 2, 0, false, "Right3_", -MainHeroShift),
        (false, () => Right_Hero_Id - 1, 1, 0, false, "Right2_", 0),
        (false, () => Right_Hero_Id - 2, 0, 0, false, "Right1_", 0),
        (false, () => Right_Support_Id, 2, 1, true, "RightSupport3_", 0),
    ];

    static BattleManager Manager => BattleManager.Instance;

    protected override void OnStart()
    {
        // These are the objects SetRootNodes needs, and CreateHero later uses HerosNode without a
        // check. Panels and cameras are optional and are tested where they are used.
        if (HerosNode is null || SkillsNode is null || BuffsNode is null || SkillUnblockNode is null || EffectsNode is null || uiCtrller is null)
        {
            Log.Error(Category, "the editor scene lacks a battle node or the battle HUD");
            return;
        }
        // A global flag that outlives this component, so OnDestroy has to clear it.
        BattleGlobalData.IsEdiorMode = true;
        BattleGlobalData.AdaptScreenEdge();
        CharactersSkeletonDataList.InitAllSkeletonData();
        LoadingPanel?.SetActive(true);
        UIHeroSelectPanel?.SetActive(false);
        UIFightPanel?.SetActive(false);
        Manager.SetRootNodes(HerosNode, SkillsNode, BuffsNode, SkillUnblockNode, EffectsNode, uiCtrller);
        Common.Initiaize();
        ConfigManager.Instance.Initial(false);
    }

    /// <summary>
    /// Carries the load on by one poll per frame and swaps the loading panel for hero selection
    /// once the data is ready.
    /// </summary>
    protected override void OnUpdate()
    {
        if (skeletonLoadOver) return;
        CharactersSkeletonDataList.PollLoad();
        if (!CharactersSkeletonDataList.Initialized) return;
        skeletonLoadOver = true;
        UIHeroSelectPanel?.SetActive(true);
        LoadingPanel?.SetActive(false);
    }

    protected override void OnDestroy() => BattleGlobalData.IsEdiorMode = false;

    /// <summary>
    /// The names must be stored before ResetHeros, because CreateHero reads them. Heroes still
    /// alive are kept, so new names take effect only after BackToHomepage has removed the old ones.
    /// </summary>
    public void StartFight(string left, string right, string background)
    {
        UIHeroSelectPanel?.SetActive(false);
        UIFightPanel?.SetActive(true);
        (_leftTemplate, _rightTemplate) = (left, right);
        ResetHeros();
        CheckBattleScene(background);
    }

    public void ResetHeros()
    {
        // The list is completed before the first Destroy, so the lazy walk does not run over a
        // tree that is being changed.
        foreach (var tagged in Tagged(EngineHost.RequireCurrent().World.Roots, "Skill", "SkillEffect").ToList()) Destroy(tagged);
        foreach (var buff in BuffsNode?.Children.ToList() ?? []) BattleGlobalData.DestroyMirelObject(buff);
        editorUICtrller?.ShowSelectPanels(true);
        bgEffectCtrller?.InitData();
        foreach (var camera in (Camera?[])[BattleCam, UICam])
        {
            if (camera is null) continue;
            // Running tweens are stopped first, or they could move the camera away again after the
            // reset to zero.
            camera.Object.KillTweens();
            camera.Transform.LocalPosition = Vector3.Zero;
        }
        if (BattleCam is not null) BattleCam.OrthographicSize = 320;
        // The pattern fits both an empty slot and a destroyed hero. Creation finishes for the
        // whole table before the next loop places anyone; a slot whose template failed stays null
        // and is skipped there.
        for (var i = 0; i < Slots.Length; i++)
            if (_heroes[i] is not { IsDestroyed: false }) _heroes[i] = CreateHero(i);
        for (var i = 0; i < Slots.Length; i++)
            if (_heroes[i]?.GetComponent<BattleHeroCtrller>() is { heroInfo: { } info } view) Place(view, info, Slots[i]);
    }

    /// <summary>
    /// Walks depth first and does not look below a match: a "SkillEffect" inside a "Skill" is not
    /// returned, since it goes with its parent.
    /// </summary>
    static IEnumerable<SceneObject> Tagged(IEnumerable<SceneObject> objects, params string[] tags)
    {
        foreach (var o in objects)
        {
            if (tags.Contains(o.Tag)) yield return o;
            else foreach (var child in Tagged(o.Children, tags)) yield return child;
        }
    }

    /// <summary>
    /// Returns null when the template is missing, so the slot is tried again at the next reset.
    /// Hero info must be set before registration and before the line manager, which is given
    /// view.heroInfo.
    /// </summary>
    SceneObject? CreateHero(int slot)
    {
        var (left, id, line, column, support, prefix, _) = Slots[slot];
        var template = left ? _leftTemplate : _rightTemplate;
        if (BattleGlobalData.MakeBattleObject(template, "hero") is not { } obj)
        {
            Log.Error(Category, "no hero template " + template);
            return null;
        }
        BattleGlobalData.InitPoolObject(obj, HerosNode!);
        // The left side is mirrored through x, so one template serves both sides.
        obj.Transform.LocalScale = new Vector3(left ? -1 : 1, 1, 1);
        obj.Name = prefix + template;
        var view = obj.GetOrAddComponent<BattleHeroCtrller>();
        view.InitChildren();
        // The table holds functions, so the id is read now: slot 5, for instance, gives
        // Right_Hero_Id - 2.
        view.SetHeroInfo(new ReportHeroInfo { FighterId = id(), HeroId = Editor_HeroTemplates.HeroIdOf(template), Line = line, Column = column, isLeft = left });
        view.fightType = support ? HeroFightType.Support : HeroFightType.Fight;
        view.RegisterToBattleManager(view.fightType);
        // Support heroes are registered with the manager but take no place in the line manager.
        if (!support) Manager.AddToLineManager(view.heroInfo!, true);
        if (uiCtrller is not null) view.SetAttachment(uiCtrller.AddAttachments(id(), obj, left, support));
        // Only this view type has the battle animations to load; a hero with another view skips
        // the step.
        if (view.skeletonObject?.GetComponent<SkeletonView>() is AnimatedSkeletonView animated) animated.SetAnimation(loadUIAnimation: true, loadBattleAnimation: true);
        view.FsmEvent("ToIdleState", 0);
        return obj;
    }

    /// <summary>
    /// Puts back what a skill may have changed on a hero: state, hp, height, facing, alpha,
    /// renderers and line. The info and the transform are set from the same slot, so the logical
    /// line and the visible position agree.
    /// </summary>
    static void Place(BattleHeroCtrller view, BattleHeroInfo info, (bool Left, Func<int> Id, int Line, int Column, bool Support, string Prefix, float Shift) slot)
    {
        view.FsmEvent("ToIdleState", 0);
        info.Hp = FullHp;
        view.SetHeight(0);
        view.Transform.LocalScale = new Vector3(slot.Left ? -1 : 1, 1, 1);
        view.SetHeroBossType(false);
        view.SetAlpha(1);
        // Inactive children are included, so a part hidden during a skill has its renderer on when
        // it is shown again.
        foreach (var renderer in view.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = true;
        info.Line = slot.Line;
        info.Column = slot.Column;
        info.SmallLine = BattleSmallLineType.Middle;
        view.Transform.LocalPosition = BattleGlobalData.GetPostion(slot.Line, slot.Column, slot.Left, BattleSmallLineType.Middle) + new Vector3(slot.Shift, 0, 0);
    }

    /// <summary>Keeps a background already named after the choice; otherwise the first one is replaced by the chosen one.</summary>
    public void CheckBattleScene(string background)
    {
        if (BgNode is null) return;
        // Only the first child is examined, which relies on BgNode holding one background at a
        // time.
        if (BgNode.Children is [var first, ..])
        {
            if (first.Name == background) return;
            Destroy(first);
        }
        if (Editor_Backgrounds.Make(background) is not { } bg) return;
        BattleGlobalData.InitPoolObject(bg, BgNode);
        bg.Transform.LocalPosition = new Vector3(0, 0, 3000);
        // Only the width is stretched to the camera's aspect; height keeps its scale of 1.
        bg.Transform.LocalScale = new Vector3(BattleGlobalData.BackgroundScale(BattleCam?.Aspect ?? 0).X, 1, 1);
        // This name is what the check above compares on the next call, so it must be exactly the
        // chosen one.
        bg.Name = background;
        bg.SetActive(true);
    }

    /// <summary>
    /// ResetHeros comes first to clear skills and buffs while the heroes still exist. Emptying the
    /// slots then lets the next fight build heroes from newly chosen templates.
    /// </summary>
    public void BackToHomepage()
    {
        ResetHeros();
        foreach (var hero in HerosNode?.Children.ToList() ?? []) Destroy(hero);
        Array.Clear(_heroes);
        Manager.ClearAll();
        editorUICtrller?.BackToHome();
    }

    /// <summary>Three fighters on line 2's top and bottom small lines, the left main hero beside them.</summary>
    public void GotoSameline()
    {
        Move(Left_Hero_Id - 1, BattleSmallLineType.Bottom, -420);
        Move(Right_Hero_Id - 2, BattleSmallLineType.Top, -150);
        Move(Right_Hero_Id - 1, BattleSmallLineType.Bottom, 450);
        // Only x changes here; the main hero keeps its line, height and depth.
        if (Manager.FindBattleHeroObjectByFighterId(Left_Hero_Id) is { } main)
            main.Transform.Position = main.Transform.Position with { X = -400 };
    }

    static void Move(int fighterId, BattleSmallLineType smallLine, float x)
    {
        if (Manager.FindBattleHeroInfoByFighterId(fighterId) is not { HeroObject: { } obj } info) return;
        info.SmallLine = smallLine;
        info.Line = 2;
        var onLine = BattleGlobalData.GetPostion(2, 0, info.IsLeft, smallLine);
        obj.Transform.Position = new Vector3(x, onLine.Y, onLine.Z);
    }

    public void StartSkill(string name, bool left)
    {
        var main = left ? Left_Hero_Id : Right_Hero_Id;
        // An object of this name may remain from the main hero's previous skill, so it is removed
        // before anything new starts, also for Stop.
        if (SceneObject.FindByName("Skill_Wander_" + main) is { } wander) Destroy(wander);
        // Stop is a list entry and not a skill: it sends the main hero to idle and returns before
        // any lookup by prefab name.
        if (name == Editor_SkillList.Stop)
        {
            if (Manager.FindBattleHeroObjectByFighterId(main)?.GetComponent<BattleHeroCtrller>() is { } hero) hero.FsmEvent("ToIdleState", 0);
            else Log.Error(Category, "cannot find char " + main);
            return;
        }
        var id = ConfigTools.GetSkillIdByPrefabName(name);
        if (SkillTemplateManager.Instance?.SkillsDic.GetValueOrDefault(id) is not { } row) return;
        var type = row.SkillTypeForBattle;
        // A support skill is cast from three ids above the main hero: with a main id of 5 the
        // source is 8, otherwise 5.
        var source = main + (type == SkillType.Support ? 3 : 0);
        Log.Info(Category, "start skill: " + name + " id:" + id);
        if (Manager.CreateSkill(id) is not { } skill) return;
        // The info must be set first, because the object's name reads SourceFighterId;
        // registration comes last, with the skill complete.
        SetSkillInfo(skill, id, source, type);
        skill.Object.Name = name + "_" + skill.SourceFighterId;
        Manager.RegisterBattleSkill(skill.Object, id, []);
    }
}
