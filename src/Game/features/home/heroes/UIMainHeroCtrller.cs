/*
 * Loads one hero's figure and runs its idle behaviour as a small state machine. CreateHero fetches
 * the template, Loaded places a copy under this object, and SetPlayOver puts it to rest. From
 * rest, OnUpdate draws lots and a click goes straight to RandomAnim. A one-shot move returns to
 * SetPlayOver through its Finished event, a looping one through loopTimer. The flags waiting and
 * playLoopAnim tell OnUpdate which timer to advance.
 */
using Skeletons;

namespace Orlin.ProjectMirel.Features.Home.Heroes;

/// <summary>
/// One hero of the home stage: it rests on "idle_a" and, after each three seconds of rest, has a one-in-four chance
/// of a random move with its voice line; a looping move ends after two seconds.
/// </summary>
public sealed class UIMainHeroCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIMainHero";
    public const string RestAnimation = "idle_a";
    public const float LotteryPeriod = 3f;
    public const float LotteryChance = 0.25f;
    public const float LoopLength = 2f;
    const string Category = "MainHero";

    public static readonly string[] RandomAnimations =
        ["begin_a", "begin_b", "win", "attack_crowd", "attack_normal_a", "attack_normal_b", "attack_heavy", "sleep", "skill_hold"];

    static readonly HashSet<string> Looping = ["sleep", "skill_hold"];

    public UIMainHeroInfoCtrller? infoCtrller { get; set; }

    public SceneObject? heroObject { get; private set; }

    public SkeletonView? Skeleton { get; private set; }

    public bool playLoopAnim { get; private set; }

    public bool waiting { get; private set; }

    public float waitTimer { get; private set; }

    public float loopTimer { get; private set; }

    public VoiceTemplate? voiceTemp { get; private set; }

    public int HeroId { get; private set; }

    /// <summary>Home-hero copies exist in the scene: newer figures then draw behind the interface.</summary>
    public bool OnStage { get; private set; }

    /// <summary>The random numbers of the moves; a seeded source repeats them.</summary>
    public RandomSource Random { get; set; } = RandomSource.Current;

    Action? _loadCallBack;
    /// <summary>
    /// The last one-shot move still being listened to, kept so that RandomAnim can detach from it
    /// before starting another.
    /// </summary>
    TrackEntry? _once;

    protected override void OnStart() => OnStage = SceneObject.FindByName(TemplateName + "(Clone)") is not null;

    public void CreateHero(int heroId, Action? callback)
    {
        var template = ConfigTools.GetHeroPrefab(heroId);
        DebugLog.LogWarning("CreateHero " + heroId + " bundle: " + template, Category);
        _loadCallBack = callback;
        HeroId = heroId;
        voiceTemp = ConfigTools.GetHeroVoiceTemp(heroId);
        if (Global?.BundleManager is not { } bundles)
        {
            // Without a bundle manager the load is treated as failed, so the callback still runs
            // and the error is logged in one place.
            Loaded(template, null);
            return;
        }
        bundles.LoadAndGetObjectSync<SceneObject>(HeroFigures.HeroCategory, template, loaded => Loaded(template, loaded));
    }

    void Loaded(string bundle, SceneObject? template)
    {
        // The callback comes first, on failure too, so it means that the load has ended and not
        // that a figure exists: on a first load heroObject is still null when it runs.
        DelegateX.InvokeSafely(_loadCallBack);
        if (template is null)
        {
            DebugLog.LogError("Load hero fail: " + HeroId, Category);
            return;
        }
        DebugLog.Log("LoadHero " + HeroId + " over!", Category);
        var hero = SceneObject.Instantiate(template, Object);
        hero.SetLayerRecursively(Object.Layer);
        hero.Transform.LocalPosition = Vector3.Zero;
        hero.Transform.LocalScale = Vector3.One;
        heroObject = hero;
        Skeleton = HeroFigures.Find(hero, includeInactive: true);
        if (Skeleton is AnimatedSkeletonView legacy) legacy.SetAnimation(loadUIAnimation: true, loadBattleAnimation: false, shader: null);
        else if (Skeleton is not null && OnStage) Skeleton.Renderer.SortingOrder = -1;
        if (Skeleton is null) DebugLog.LogError("hero template without a skeleton: " + bundle, Category);
        HeroFigures.Release(bundle);
        // Has to come after Skeleton is assigned, since it plays the rest animation on it. It also
        // starts the lottery, which is why a hero whose load failed never draws.
        SetPlayOver();
    }

    public SceneObject? GetHeroObject() => heroObject;

    public void SetInfo(Orlin.ProjectMirel.UI.DataModel.Hero? hero) => infoCtrller?.SetInfo(hero);

    /// <summary>Stops the rest lottery.</summary>
    public void SetPlayStart() => waiting = false;

    /// <summary>Back to rest.</summary>
    public void SetPlayOver()
    {
        playLoopAnim = false;
        waiting = true;
        waitTimer = loopTimer = 0;
        // Played as a loop on track 0, the track the random moves use as well, so it replaces
        // whatever move was running there.
        Skeleton?.Play(0, RestAnimation, true);
    }

    public void OnClick() => RandomAnim();

    protected override void OnUpdate()
    {
        if (OnStage && Skeleton is not null && HeroFigures.IsNewer(Skeleton)) Skeleton.Renderer.SortingOrder = -1;
        var dt = Time.DeltaTime;
        if (waiting)
        {
            waitTimer += dt;
            if (waitTimer > LotteryPeriod)
            {
                // One draw per period: a value of 0.2 starts a move, 0.6 sets the timer back for
                // another three seconds. With evenly spread values a move comes after four periods
                // on average, about 12 seconds of rest.
                if (Random.Value <= LotteryChance) RandomAnim();
                else waitTimer = 0;
            }
        }
        if (playLoopAnim)
        {
            loopTimer += dt;
            if (loopTimer > LoopLength) SetPlayOver();
        }
    }

    public void RandomAnim()
    {
        // A click can interrupt a move. Were the old handler left attached, the end of the
        // replaced move could call SetPlayOver and cut the new one short.
        if (_once is not null) _once.Finished -= OnOnceFinished;
        _once = null;
        waiting = false;
        waitTimer = loopTimer = 0;
        var name = RandomAnimations[Random.Range(0, RandomAnimations.Length - 1)];
        // Not every figure has each move. A missing one sends the hero back to rest, because
        // waiting was just switched off and the lottery would otherwise stay stopped.
        if (Skeleton?.State is not { } state || state.Data.FindAnimation(name) is null)
        {
            DebugLog.LogWarning("the hero figure has no move " + name, Category);
            SetPlayOver();
            return;
        }
        if (Looping.Contains(name))
        {
            Skeleton.Play(0, name, true);
            // Because loopTimer was set to zero above, "sleep" runs for its full two seconds
            // before OnUpdate returns the hero to rest.
            playLoopAnim = true;
        }
        else
        {
            playLoopAnim = false;
            _once = Skeleton.Play(0, name, false);
            if (_once is not null) _once.Finished += OnOnceFinished;
        }
        // Reached only when the figure has the move, so no voice is heard without it. A null or
        // empty voice name plays nothing.
        if (VoiceOf(voiceTemp, name) is { Length: > 0 } voice)
            Global?.AudioManager?.PlaySound("sound_nostream", voice, 1f, 0f);
    }

    void OnOnceFinished(TrackEntry entry)
    {
        entry.Finished -= OnOnceFinished;
        _once = null;
        SetPlayOver();
    }

    /// <summary>The voice line of a move, from the hero's voice row; none for "sleep".</summary>
    public static string? VoiceOf(VoiceTemplate? voice, string animation) => voice is null ? null : animation switch
    {
        "begin_a" or "attack_normal_a" => voice.NormalAttack1,
        "win" or "attack_normal_b" => voice.NormalAttack2,
        "attack_heavy" or "attack_crowd" => voice.HeavyAttack,
        "begin_b" or "skill_hold" => voice.SkillAttack,
        _ => null,
    };
}
