/*
 * Shows one opponent's card and loads the leader's figure while the screen is blocked. SetData
 * only stores the opponent, so it must come before entering; PlayEnterEffects writes the labels
 * and starts a UIHeroLoader, whose callback puts the figure in place, plays the animation and
 * raises E_OnInited. The loader field names the newest load, and the callback of an older one
 * discards its own result. Each Block needs one Unblock, which comes from an early exit, from the
 * callback or from DoDispose.
 */
using Probability = Orlin.ProjectMirel.Protocol.S2CRobberyOpponentsAck.ProbabilityType;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// One player a fragment can be robbed from: his leader's figure, power, level, name and guild, and the chance of
/// taking the fragment; a tap chooses him. Entering loads the figure and reports when it stands, loaded or not.
/// </summary>
public sealed class UIFragmentRobTarget : OrlinUIBase
{
    const string Category = "UI";

    public Label? lbCombat, lbLevel, lbName, lbGuild, lbChance;
    public SceneObject? CharacterRoot;
    public EventListener? btnSelect;
    public OrlinAnimatorTotalCommander? animEnter;
    public float scale = 1;

    public Action<S2CRobberyOpponentsAck.TargetInfoProto>? E_OnSelectTarget;
    public Action? E_OnInited;

    public S2CRobberyOpponentsAck.TargetInfoProto? Opponent { get; private set; }

    UIHeroLoader? loader;
    SceneObject? figure;
    bool figuresShown = true;

    public void SetData(S2CRobberyOpponentsAck.TargetInfoProto opponent) => Opponent = opponent;

    /// <summary>
    /// A value other than High or Normal reads as a low chance.
    /// </summary>
    public static string ChanceText(Probability probability) => probability switch
    {
        Probability.High => "[FFF600]概率高[-]",
        Probability.Normal => "[00EAFF]概率一般[-]",
        _ => "[FE4A4A]概率低[-]",
    };

    protected override void DoPrepare() => Set(lbCombat, "");

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        ScreenBlocker.Block();
        var unblocked = false;
        // The callback and DoDispose may both call this for one entry. The flag lets the first
        // through, so a block held by someone else isn't released by the second.
        void Unblock()
        {
            if (unblocked) return;
            unblocked = true;
            ScreenBlocker.Unblock();
        }
        // Without a summary there is nothing to draw, yet both callbacks are still raised so that
        // a parent counting its targets goes on.
        if (!Assert.AssertNotNull(Opponent) || Opponent!.SummaryInfo is not { } summary)
        {
            Unblock();
            DelegateX.InvokeSafely(onEnterScreen);
            DelegateX.InvokeSafely(E_OnInited);
            return;
        }
        Set(lbCombat, summary.CombatValue.ToString(CultureInfo.InvariantCulture));
        Set(lbLevel, "Lv." + summary.Level.ToString(CultureInfo.InvariantCulture));
        Set(lbName, summary.Name ?? "");
        Set(lbGuild, Utility.FormatGuildName(summary.GuildInfo, null));
        Set(lbChance, ChanceText(Opponent.Probability));
        if (btnSelect is not null) btnSelect.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnSelectTarget, Opponent);
        // Raised before the figure loads, so the entry doesn't wait for it; E_OnInited marks the
        // later moment.
        DelegateX.InvokeSafely(onEnterScreen);
        if (CharacterRoot is null)
        {
            Unblock();
            DelegateX.InvokeSafely(E_OnInited);
            return;
        }
        var holder = new SceneObject("HeroLoader", CharacterRoot);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Layer = CharacterRoot.Layer;
        var next = holder.AddComponent<UIHeroLoader>();
        next.E_OnInitialized = _ =>
        {
            next.E_OnInitialized = null;
            // True when the widget has gone or a newer load, or DoDispose, has replaced the loader
            // field. The holder belongs to no one then and is destroyed here.
            if (IsDestroyed || loader != next)
            {
                EngineObject.Destroy(holder);
                Unblock();
                return;
            }
            // The old figure stays until the new one is ready, so the card isn't empty during a
            // reload.
            if (figure is not null && figure != holder) EngineObject.Destroy(figure);
            figure = holder;
            // One above the panel's order draws the figure over that panel: a panel at 20 puts it
            // at 21.
            if (next.Figure is { } view && holder.GetComponentInParent<Panel>() is { } panel) view.Renderer.SortingOrder = panel.SortingOrder + 1;
            // Applies the last choice made through ShowCharacter, which may have come while the
            // figure was loading.
            ShowCharacter(figuresShown);
            OrlinAnimatorTotalCommander.Play(animEnter, () => DelegateX.InvokeSafely(E_OnInited));
            Unblock();
        };
        // Must be set before SetHero, since the callback compares this field with its own loader
        // and would otherwise throw the figure away.
        loader = next;
        next.SetHero(summary.LeaderId, displayShadow: true, 10, shader: null, blocker: true);
        // A loader that is still waiting when the widget goes away still lets the screen go.
        pendingUnblock = Unblock;
    }

    Action? pendingUnblock;

    /// <summary>The figures stand on the interface when shown, and leave it when a board covers them.</summary>
    public void ShowCharacter(bool show)
    {
        figuresShown = show;
        CharacterRoot?.SetActive(show);
    }

    protected override void DoDispose()
    {
        if (figure is not null) EngineObject.Destroy(figure);
        figure = null;
        // With the field null, a load that finishes after this fails the callback's check and
        // destroys its own holder.
        loader = null;
        // Releases the block of a load still under way; if the callback has already done so, the
        // call does nothing.
        pendingUnblock?.Invoke();
        pendingUnblock = null;
        E_OnSelectTarget = null;
        E_OnInited = null;
        if (btnSelect is not null) btnSelect.OnClickEvent = null;
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
