/*
 * Ties a fighter's record to its scene object and keeps the two in step while the battle runs.
 * Creation finds the children and the state machine; SetHeroInfo must then come before
 * RegisterToBattleManager, which does nothing without a record. The skeleton may be built later
 * than the object, so it is taken on demand by SetAlpha or by OnLateUpdate, and an alpha asked for
 * too early is kept until then. OnLateUpdate also sends the delayed event, repairs the scale,
 * places the shadow, hides the HP bar and picks the idle animation. OnDestroy drops the references
 * and the attachment.
 */
using Skeletons;
using StateMachines;
using Color = Engine.Color;
using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Fighters;

/// <summary>
/// The view of one fighter: finds its skeleton, shadow and state machine among the template's children, holds its
/// <see cref="BattleHeroInfo"/>, and offers what the manager, the skill and buff objects and the battle's graph
/// actions need: fading and tinting, state-machine events now or later, boss scale and blow-up, hit effects, effects
/// that follow bones, and the weak idle below a quarter of the HP. It plays nothing by itself.
/// </summary>
public sealed partial class BattleHeroCtrller : Component, IAnimationEnd
{
    public const string ShadowShader = "Mirel - Transparent Alpha";

    public BattleHeroInfo? heroInfo;
    public List<AbstractItem>? Loots;
    public HeroFightType fightType;
    public bool isBoss;
    public float height;
    public SceneObject? shadow;
    public SceneObject? skeletonObject;
    public Transform? boneEffectRoot;
    public StateMachine? heroFsm;
    /// <summary>
    /// The idle state and its two animations stay null until FindIdleActions has seen the machine
    /// in its idle state.
    /// </summary>
    public State? idleState;
    public SkeletalAnimationName? anim_idleA;
    public SkeletalAnimationName? anim_idleB;
    public UIBtFighterAttachments? Attachment;
    public float hpBarTimer;
    public bool hpBarShowing;
    /// <summary>
    /// TakeSkeleton fills one of these three, by the generation of the view; SkeletonInUse gives
    /// whichever is set.
    /// </summary>
    public Skeletons.Skeleton? heroSkeleton;
    public Skeletons.Skeleton? heroSkeletonNew;
    public Skeletons.Skeleton? heroSkeleton36;
    public bool heroEffect;
    public bool initSkeletonOver;
    public SceneObject? runEffectObject;
    Dictionary<HeroBoneEffectItem, SceneObject>? boneEffectsDic = [];
    /// <summary>
    /// Sizes without a sign: SetHeroBossType adds the sign of X, which holds the mirroring.
    /// </summary>
    public Vector3 normalScale = new(1.1f, 1.1f, 1);
    public Vector3 bossScale = new(1.5f, 1.5f, 1);
    float fsmWaitTimer;
    bool waitingForSendFsmEvent;
    string fsmEvent = "";
    float fsmDelayTime;
    bool _idleSearched;

    /// <summary>The alpha asked for before the figure's skeleton was built from its data; given to it once it is.</summary>
    float? _alphaForSkeleton;

    /// <summary>Callbacks for the end of the current animation; each registration fires once.</summary>
    public event Action? onAnimComplete;

    protected override void OnCreate() => InitChildren();

    /// <summary>
    /// Finds the parts by child name and resets the per-fighter state. Of several children that are
    /// neither "shadow" nor start with "fx_", the last becomes the skeleton object.
    /// </summary>
    public void InitChildren()
    {
        foreach (var child in Object.Children)
        {
            if (child.Name == "shadow")
            {
                shadow = child;
                // The shadow's mesh sits on its first child; a shadow without children is kept,
                // but gets no material name or depth offset.
                if (child.Children is [var first, ..])
                {
                    if (first.GetComponent<MeshRenderer>() is { Materials: [var material, ..] }) material.Name = ShadowShader;
                    first.Transform.LocalPosition = new Vector3(0, 0, 51);
                }
            }
            else if (!child.Name.StartsWith("fx_", StringComparison.Ordinal)) skeletonObject = child;
        }
        height = 0;
        waitingForSendFsmEvent = false;
        // Makes OnLateUpdate look for the skeleton again.
        initSkeletonOver = false;
        hpBarShowing = false;
        heroFsm = GetComponent<StateMachine>();
        BattleGlobalData.DestroyTweenScript(Object);
    }

    /// <summary>
    /// The record also keeps the scene object, through which the cut-in banner finds the fighter's
    /// position.
    /// </summary>
    public void SetHeroInfo(ReportHeroInfo info)
    {
        heroInfo = new BattleHeroInfo(info) { HeroObject = Object };
        CheckHeroEffects();
    }

    public void RegisterToBattleManager(HeroFightType type)
    {
        if (heroInfo is null) return;
        var manager = BattleManager.Instance;
        switch (type)
        {
            case HeroFightType.Fight: manager.RegisterBattleHero(FighterId, heroInfo); break;
            case HeroFightType.Support: manager.RegisterSupportHero(FighterId, heroInfo); break;
            // Story fighters, and values outside the enum, go to the story registry.
            default: manager.RegisterStoryHero(FighterId, heroInfo); break;
        }
    }

    /// <summary>The report's fighter id, −1 before the fighter has its record.</summary>
    public int FighterId => heroInfo?.FighterId ?? -1;

    /// <summary>The hero or monster template id.</summary>
    public int HeroId => heroInfo?.HeroId ?? 0;

    public bool IsLeftSide => heroInfo?.IsLeft == true;

    public void SetHeight(float h) => height = h;

    public float GetHeight() => height;

    // ---- skeleton ----

    SkeletonView? View(SkeletonGeneration generation) =>
        skeletonObject?.GetComponent<SkeletonView>() is { } view && view.Generation == generation ? view : null;

    /// <summary>
    /// Null unless the skeleton object's view is of this generation, so at most one of the three
    /// getters gives a view.
    /// </summary>
    public SkeletonView? GetSkeletonView() => View(SkeletonGeneration.First);

    public SkeletonView? GetSkeletonViewNew() => View(SkeletonGeneration.Second);

    public SkeletonView? GetSkeletonView36() => View(SkeletonGeneration.Third);

    public Skeletons.Skeleton? GetSkeleton() => heroSkeleton;

    /// <summary>
    /// The first generation goes before the second, and the second before the third.
    /// </summary>
    Skeletons.Skeleton? SkeletonInUse => heroSkeleton ?? heroSkeletonNew ?? heroSkeleton36;

    /// <summary>
    /// Can be called repeatedly: as long as no skeleton exists it leaves the kept alpha alone and
    /// initSkeletonOver false, so a later call can finish the work.
    /// </summary>
    public void InitSkeletonData()
    {
        TakeSkeleton();
        if (SkeletonInUse is { } skeleton)
        {
            // Tint goes back to white; the alpha is the one asked for earlier, or else the
            // skeleton's own.
            skeleton.Color = new Color(1, 1, 1, _alphaForSkeleton ?? skeleton.Color.A);
            _alphaForSkeleton = null;
        }
        skeletonObject?.GetComponent<SkeletonView>()?.SetMaterialFloat(Material.Value, 1f);
        // A figure whose skeleton is still being built from its data is taken again, with its colour, once it is.
        initSkeletonOver = SkeletonInUse is not null;
    }

    void TakeSkeleton()
    {
        if (GetSkeletonView()?.Skeleton is { } first) heroSkeleton = first;
        else if (GetSkeletonViewNew()?.Skeleton is { } second) heroSkeletonNew = second;
        else if (GetSkeletonView36()?.Skeleton is { } third) heroSkeleton36 = third;
    }

    /// <summary>
    /// Fades the figure and its shadow together. Before the skeleton exists the value is stored,
    /// and InitSkeletonData applies it later.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (heroSkeleton is null) InitSkeletonData();
        if (SkeletonInUse is { } skeleton) skeleton.Color = new Color(skeleton.Color.R, skeleton.Color.G, skeleton.Color.B, alpha);
        else _alphaForSkeleton = alpha;
        if (shadow?.Children is [var first, ..] && first.GetComponent<MeshRenderer>() is { Materials: [var material, ..] }) material.SetFloat(Material.Alpha, alpha);
    }

    /// <summary>
    /// Reads the alpha still waiting for a skeleton too, so a caller gets back what it set even
    /// before the figure is built; 1 when nothing was set.
    /// </summary>
    public float Alpha => SkeletonInUse?.Color.A ?? _alphaForSkeleton ?? 1f;

    public void UpdateSkeletonColor(Color c)
    {
        // Tints reach first-generation skeletons only; for others the call ends here, alpha
        // included.
        if (heroSkeleton is null) return;
        heroSkeleton.Color = new Color(c.R, c.G, c.B, heroSkeleton.Color.A);
        // The alpha goes through SetAlpha so that the shadow follows it.
        SetAlpha(c.A);
    }

    /// <summary>
    /// Brightness can only be raised: a value such as 0.5 is logged and treated as 1, the normal
    /// level.
    /// </summary>
    public void UpdateSkeletonColor(float val)
    {
        if (val < 1)
        {
            DebugLog.LogError("Fatal Error: _Val " + val, "Battle");
            val = 1;
        }
        skeletonObject?.GetComponent<SkeletonView>()?.SetMaterialFloat(Material.Value, val);
    }

    public float Brightness => skeletonObject?.GetComponent<SkeletonView>()?.GetMaterialFloat(Material.Value, 1f) ?? 1f;

    // ---- state machine ----

    /// <summary>Sends the event now, or after the delay; one event waits at a time, a later call replaces it.</summary>
    public void FsmEvent(string eventName, float delay)
    {
        // An immediate event leaves a waiting one in place, which is still sent when its time
        // comes.
        if (delay < 0.00001f)
        {
            heroFsm?.Send(eventName);
            return;
        }
        fsmEvent = eventName;
        fsmDelayTime = delay;
        fsmWaitTimer = 0;
        // OnLateUpdate does the counting. At 0.02 s a frame, a delay of 0.05 is reached on the
        // third count, at 0.06.
        waitingForSendFsmEvent = true;
    }

    public void DealAnimationEnd()
    {
        var callbacks = onAnimComplete;
        if (callbacks is null) return;
        // Cleared before the calls, so a callback that registers again waits for the next
        // animation end instead of being lost.
        onAnimComplete = null;
        DelegateX.InvokeSafely(callbacks);
    }

    // ---- scale ----

    Vector3 ScaleInUse => isBoss ? bossScale : normalScale;

    /// <summary>
    /// Sets the resting scale and keeps the side the fighter faces: X of -1.1 becomes -1.5 for a
    /// boss. The blow-up methods also use it to return to normal size.
    /// </summary>
    public void SetHeroBossType(bool boss)
    {
        isBoss = boss;
        var sign = Transform.LocalScale.X < 0 ? -1 : 1;
        var s = ScaleInUse;
        Transform.LocalScale = new Vector3(sign * s.X, s.Y, s.Z);
    }

    /// <summary>
    /// The margin of 0.05 absorbs rounding. A normal fighter at full growth has 1.1 × 1.2 = 1.32,
    /// which is 0.22 above rest.
    /// </summary>
    public bool isBlowup => MathF.Abs(Transform.LocalScale.X) - ScaleInUse.X > 0.05f;

    bool ScaleTweening => Object.GetComponents<TweenScale>().Exists(t => !t.IsDestroyed && t.IsPlaying);

    /// <summary>Grows to 1.2 times in 0.52 s, and shrinks back after a second, over 0.5 s.</summary>
    public void BlowUpLikeBKB()
    {
        // Starting from the resting scale keeps a second call during a blow-up from growing an
        // already enlarged figure.
        SetHeroBossType(isBoss);
        var current = Transform.LocalScale;
        Object.ScaleTo(new Vector3(current.X * 1.2f, current.Y * 1.2f, current.Z), 0.52f);
        // The delay counts from the call, so the figure stays large from 0.52 s to 1 s. The reset
        // at the end uses the boss flag as it is then.
        Object.ScaleTo(current, 0.5f, delay: 1f).WhenFinished(_ => SetHeroBossType(isBoss));
    }

    public void FinishBlowUp()
    {
        var tweens = Object.GetComponents<TweenScale>();
        // Removed at once, not at the end of the frame, so no tween can write over the scale set
        // next. Going backwards keeps the lower indexes valid if the list shrinks.
        for (var i = tweens.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(tweens[i]);
        SetHeroBossType(isBoss);
    }

    public void CheckScaleCorrect()
    {
        // Catches a figure left enlarged with no scale tween playing, for example when its tweens
        // were destroyed before the shrink.
        if (isBlowup && !ScaleTweening) SetHeroBossType(isBoss);
    }

    // ---- effects ----

    static string? EffectName(HeroCommonEffectType type) => type switch
    {
        HeroCommonEffectType.GroundSmoke => "fx_com_luodiyan",
        HeroCommonEffectType.Zhuiji => "fx_com_zhuiji",
        HeroCommonEffectType.Crit => "fx_com_critical",
        _ => null,
    };

    /// <summary>
    /// Gives null for a type without an effect name or when the object can't be made, so callers
    /// must expect it.
    /// </summary>
    public SceneObject? PlayCommonEffect(HeroCommonEffectType type, bool bind)
    {
        if (EffectName(type) is not { } name) return null;
        var effect = BattleGlobalData.MakeBattleObject(name, ConfigTools.GetEffectBundleType(name));
        if (effect is null) return null;
        BattleGlobalData.InitPoolObject(effect, Object);
        // Crits are scattered, scaled and turned at random so that repeated ones don't look alike.
        // The angle is drawn in degrees and converted: 90 becomes about 1.57 radians.
        if (type == HeroCommonEffectType.Crit)
        {
            var random = EngineHost.RequireCurrent().Random;
            effect.Transform.LocalPosition = new Vector3(random.Range(-5f, 5f), random.Range(-20f, 20f), 0);
            var s = random.Range(0.4f, 1.2f);
            effect.Transform.LocalScale = new Vector3(s, s, 0);
            effect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, 360f) * MathF.PI / 180f);
        }
        // Reparented only after placing, because the offsets above are meant relative to the
        // fighter. Without an effects node it is left where it is.
        if (!bind && BattleManager.Instance.EffectsNode is { } effects) effect.SetParent(effects, true);
        return effect;
    }

    // ---- per frame ----

    protected override void OnLateUpdate()
    {
        if (waitingForSendFsmEvent)
        {
            fsmWaitTimer += Time.DeltaTime;
            if (fsmWaitTimer >= fsmDelayTime)
            {
                // Cleared before sending, so a new delayed event requested in response to this one
                // isn't wiped out.
                waitingForSendFsmEvent = false;
                heroFsm?.Send(fsmEvent);
            }
        }
        CheckScaleCorrect();
        // A height of 30 puts the shadow 30 below the fighter's origin; 0.01 or less puts it back
        // at the origin.
        if (shadow is not null) shadow.Transform.LocalPosition = height > 0.01f ? new Vector3(0, -height, 0) : Vector3.Zero;
        if (!initSkeletonOver && GetSkeletonView()?.Skeleton is not null) InitSkeletonData();
        // On false the rest of the frame is skipped, so the bar timer stands still and the idle
        // animation isn't chosen.
        if (!UpdateBoneEffects()) return;
        if (hpBarShowing)
        {
            hpBarTimer += Time.DeltaTime;
            if (hpBarTimer > BattleGlobalData.HERO_HPBAR_SHOW_TIME)
            {
                hpBarTimer = 0;
                hpBarShowing = false;
                ShowNamePad(false);
            }
        }
        FindIdleActions();
        if (Attachment is null || anim_idleA is null || anim_idleB is null) return;
        // Checked every frame, so a heal brings the normal idle back. Exactly at the limit still
        // counts as healthy.
        var weak = Attachment.GetHpPercent() < BattleGlobalData.HP_DYING_PERCENT;
        // The two flags are always opposite, so the idle animations don't play over each other.
        anim_idleA.Enabled = !weak;
        anim_idleB.Enabled = weak;
    }

    void FindIdleActions()
    {
        if (_idleSearched || heroFsm?.ActiveStateName != BattleGlobalData.HEROSTATE_IDLE) return;
        // Set before the search, so a machine without the state or with unexpected actions is
        // examined and logged once, not every frame.
        _idleSearched = true;
        idleState = heroFsm.FindState(BattleGlobalData.HEROSTATE_IDLE);
        if (idleState is null) return;
        foreach (var action in idleState.Actions)
        {
            if (action is not SkeletalAnimationName anim)
            {
                DebugLog.LogError("unknow action in heroFsm: " + action.Name, "Battle");
                continue;
            }
            // The last letter of the animation name decides, lower case only; if several actions
            // share an ending, the last one is used.
            if (anim.AnimationName.EndsWith('a')) anim_idleA = anim;
            else if (anim.AnimationName.EndsWith('b')) anim_idleB = anim;
        }
    }

    protected override void OnDestroy()
    {
        // Inactive children are included, so machines on hidden parts go too.
        foreach (var machine in Object.GetComponentsInChildren<StateMachine>(includeInactive: true)) EngineObject.Destroy(machine);
        // From here FighterId gives -1 and HeroId 0.
        heroInfo = null;
        Loots = null;
        shadow = skeletonObject = null;
        heroFsm = null;
        idleState = null;
        anim_idleA = anim_idleB = null;
        if (Attachment is not null)
        {
            Attachment.DestoryAll();
            EngineObject.Destroy(Attachment.Object);
        }
        // Must come before the dictionary is set to null.
        DestroyBoneEffects();
        boneEffectsDic = null;
        Attachment = null;
        heroSkeleton = null;
        runEffectObject = null;
        // Callbacks still waiting are dropped without being called.
        onAnimComplete = null;
    }
}
