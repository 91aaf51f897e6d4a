/*
 * Assigning Player drives the display: the setter prepares the panel, stores the record, then
 * fills texts, badge, rank digits, VIP mark and highlight from it. The input handlers wired in
 * DoPrepare read the stored record and the delegates when an event comes, so they follow later
 * assignments. Portrait, side layout and figure visibility are separate calls outside that path.
 * The digit writer and the disposal share one sprite list.
 */
namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// One player standing on the arena tower: name, level, power, reputation, guild, VIP mark, the place badge with the
/// place in digit sprites, a highlight for the first ten and the portrait in the figure placeholder, whose content the
/// covering panels switch off and on.
/// </summary>
public class PlayerDisplayer : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ResCategory = "uiarena", UIVIP = "VIP", CustomTip = "ArenaPopUpCustom";
    public const int RankSpriteDepth = 6;
    public const float RightDetailsX = 166, RightFigureX = -20, LeftDetailsX = -183, LeftFigureX = 20;
    const string Category = "Arena";

    public Action<Vector2>? E_OnDrag;
    public Action<bool>? E_OnPress;
    public Action<Player>? OnClick;

    public Label? NameText, LevelText, PowerText, ReputationText, GuildName;
    public SceneObject? FunnyRendererPlaceHolder;
    public Sprite? Frame;
    public EventListener? InfoClicker, PortraitClicker;
    public Sprite? badge, VIPSprite;
    public SceneObject? rankCentralAxis;
    /// <summary>Index 0 the highlight of places 4 to 10; 1 to 3 those of the first three.</summary>
    public OrlinAnimatorTotalCommander?[] rankEffectAnimators = [];

    protected PVPPlayer? player;
    /// <summary>
    /// Filled by WriteRank through ArenaRankDigits; DoDispose hands the same list back to be
    /// cleared, so the digits must stay in it until then.
    /// </summary>
    protected readonly List<Sprite> rankSprites = [];

    public IReadOnlyList<Sprite> RankSprites => rankSprites;

    public virtual PVPPlayer? Player
    {
        get => player;
        set
        {
            Prepare();
            player = value;
            Fill(value);
        }
    }

    /// <summary>
    /// Just these five fields are asserted; the badge, guild name, VIP mark, frame and click areas
    /// may be absent, and the code that uses them checks first.
    /// </summary>
    protected override void DoInit()
    {
        Assert.AssertNotNull(NameText);
        Assert.AssertNotNull(LevelText);
        Assert.AssertNotNull(PowerText);
        Assert.AssertNotNull(ReputationText);
        Assert.AssertNotNull(FunnyRendererPlaceHolder);
    }

    protected override void DoPrepare()
    {
        // Both areas get the same handlers and either may be missing. The lambdas look up E_OnDrag
        // and E_OnPress at event time, so a subscriber set after preparation is still called.
        foreach (var area in new[] { InfoClicker, PortraitClicker })
        {
            if (area is null) continue;
            area.OnDragEvent = (_, delta) => DelegateX.InvokeSafely(E_OnDrag, delta);
            area.OnPressEvent = (_, pressed) => DelegateX.InvokeSafely(E_OnPress, pressed);
            area.OnClickEvent = _ =>
            {
                // The field is read at click time, so the click reports the player shown at that
                // moment and does nothing while there is none.
                if (player is not null) DelegateX.InvokeSafely(OnClick, (Player)player);
            };
        }
    }

    void ClearTexts()
    {
        foreach (var label in new[] { LevelText, PowerText, ReputationText, NameText, GuildName })
            if (label is not null) label.Text = "";
    }

    void Fill(PVPPlayer? p)
    {
        // Emptied before the null check, so having no player leaves blank labels.
        ClearTexts();
        if (p is null) return;
        SetBadge(p.Ranking);
        if (NameText is { } name)
        {
            name.Text = p.Name;
            name.Color = p.Revenge ? new Color(1, 0, 0, 1) : Color.White;
        }
        if (GuildName is { } guild) guild.Text = Utility.FormatGuildName(p.GuildInfo, null);
        if (LevelText is { } level) level.Text = p.Level.ToString(CultureInfo.InvariantCulture);
        WriteRank(p.Ranking);
        if (PowerText is { } power) power.Text = p.Power.ToString(CultureInfo.InvariantCulture);
        if (ReputationText is { } reputation) reputation.Text = p.Reputation.ToString(CultureInfo.InvariantCulture);
        if (VIPSprite is { } vip)
        {
            vip.Object.SetActive(p.VIPLevel != 0);
            // Level 0 hides the mark without asking for a sprite; level 3 shows the sprite VIP3,
            // and the size is adjusted after the sprite has changed.
            if (p.VIPLevel != 0)
            {
                vip.SetSprite(UIVIP + p.VIPLevel);
                vip.MakePixelPerfect();
            }
        }
        // The highlights go off first because the displayer can be filled again with another
        // place; a place below 1 or past the top ten then returns with none lit.
        foreach (var effect in rankEffectAnimators) effect?.Object.SetActive(false);
        if (p.Ranking is < 1 or > ArenaRankDigits.TopTen) return;
        // The first three places use their own number as index and the rest share index 0: place 2
        // gives 2, place 7 gives 0. A short array or an empty entry leaves the place without a
        // highlight.
        var index = p.Ranking <= ArenaRankDigits.TopThree ? p.Ranking : 0;
        if (index >= rankEffectAnimators.Length || rankEffectAnimators[index] is not { } highlight) return;
        highlight.Object.SetActive(true);
        // The animation starts one frame after activation, and the highlight may be destroyed in
        // between, hence the check inside.
        Defer.Frames(1, () =>
        {
            if (!highlight.IsDestroyed) highlight.PlayAll(null);
        });
    }

    protected void SetBadge(int place) => badge?.SetSprite(ArenaRankDigits.UIPvPBadge + ArenaRankDigits.BadgeSuffix(place));

    void WriteRank(int place)
    {
        if (rankCentralAxis is not null && badge is not null) ArenaRankDigits.Write(place, rankCentralAxis, badge, rankSprites, RankSpriteDepth, 0.8f);
    }

    /// <summary>The portrait of the hero <paramref name="heroId"/> in the placeholder; <paramref name="done"/> once it is shown or known missing.</summary>
    public void ShowPortrait(int heroId, Action done)
    {
        // If the placeholder, the hero's config or the bundle manager is missing, done is still
        // called, so a caller that waits for it can go on.
        if (FunnyRendererPlaceHolder is not { } holder || HeroConfig.Get(heroId) is not { } hero || Global?.BundleManager is not { } bundles)
        {
            done();
            return;
        }
        var texture = new SceneObject("Portrait", holder).AddComponent<TextureWidget>();
        // One below the frame, so that the frame is drawn over the portrait; with no frame, 4 is
        // assumed and the portrait gets 3.
        texture.Depth = (Frame?.Depth ?? 4) - 1;
        bundles.SetUITexture(texture, "icon_heroes", hero.Icon, () =>
        {
            texture.Width = 100;
            texture.Height = 100;
            texture.UvRect = UIArena.LayoutRect;
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
            done();
        });
    }

    /// <summary>Texts right of the figure on a slot whose horizontal scale is not 0, left of it otherwise.</summary>
    public void SetSideInfo(SceneObject? slot)
    {
        if (slot is null) DebugLog.LogError("shit::::::::", Category);
        // A missing slot counts as left, with details at -183 and figure at 20. A horizontal scale
        // of 1 or -1 both count as right, giving 166 and -20.
        var right = slot is not null && slot.Transform.LocalScale.X != 0;
        Place(Object.FindChild("PlayerDetails"), right ? RightDetailsX : LeftDetailsX);
        Place(FunnyRendererPlaceHolder, right ? RightFigureX : LeftFigureX);
    }

    static void Place(SceneObject? o, float x)
    {
        if (o is not null) o.Transform.LocalPosition = new Vector3(x, o.Transform.LocalPosition.Y, 0);
    }

    /// <summary>Shows or hides the placeholder's content, turned edge-on while hidden.</summary>
    public void ActivateFunnyRenderer(bool activated)
    {
        if (FunnyRendererPlaceHolder is not { } holder) return;
        var rotation = activated ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        holder.Transform.LocalRotation = rotation;
        holder.SetActive(activated);
        // Each direct child gets the same state as the holder, so a child that was switched off by
        // itself comes back too.
        foreach (var child in holder.Children)
        {
            child.Transform.LocalRotation = rotation;
            child.SetActive(activated);
        }
        // The figure's material takes the HSV shader's value, as the home stage gives it.
        holder.GetComponentInChildren<AnimatedSkeletonView>(true)?.SetMaterialFloat(Material.Value, 1f);
    }

    /// <summary>An arena tip with one button over the screen; the figures stay off until it closes.</summary>
    public void PopupTip(string desc)
    {
        UIArena.Arena?.ActivateFunnyRenderers(false);
        var parent = Object;
        // Climbs at most five parents and stops early at the root, to hang the tip high in the
        // tree: with three ancestors it lands on the third.
        for (var i = 0; i < 5 && parent?.Parent is { } up; i++) parent = up;
        var tip = UILoader.Load<UIArPopUpCustom>(CustomTip, ResCategory, parent);
        if (tip is null) return;
        tip.SetDetail(desc);
        tip.Prepare();
        tip.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoClearData()
    {
        ClearTexts();
        // OnClick is dropped here, while E_OnDrag and E_OnPress keep their subscribers until
        // DoDispose; with the area handlers gone they are not raised until DoPrepare wires them
        // again.
        OnClick = null;
        if (InfoClicker is { } info) info.OnDragEvent = null;
        if (InfoClicker is not null) InfoClicker.OnPressEvent = null;
        if (InfoClicker is not null) InfoClicker.OnClickEvent = null;
        if (PortraitClicker is { } portrait)
        {
            portrait.OnDragEvent = null;
            portrait.OnPressEvent = null;
        }
    }

    protected override void DoDispose()
    {
        if (rankCentralAxis is { } axis)
        {
            // The digits are cleared through the list they were written to, and the axis returns
            // to scale one for its next use.
            ArenaRankDigits.Clear(axis, rankSprites);
            axis.Transform.LocalScale = Vector3.One;
        }
        E_OnDrag = null;
        E_OnPress = null;
        player = null;
    }
}
