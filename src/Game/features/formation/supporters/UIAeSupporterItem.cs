/*
 * Fills one row of a supporter choice and reports a press on its button through OnChosen.
 * Assigning Player runs Show, which blanks the widgets and rewrites them from the player, his
 * captain, the friend record and the mode in ArraySupporters.m. Show also reads entrance, so that
 * has to be set before Player. DoPrepare connects the button once; its handler looks up the
 * current player at the press, so the row can be given another player without rewiring.
 */
namespace Orlin.ProjectMirel.Features.Formation.Supporters;

/// <summary>
/// One offered supporter: its captain's portrait, frame, profession and level, the player's level and name, the
/// captain's leader skill (its description on a press), the friendship points a pick gives and what it brings.
/// </summary>
public sealed class UIAeSupporterItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string NoLeader = "Your Player Does not has any leader, so there is nothing can be shown!";
    const string Category = "UI";

    public event Action<Player>? OnChosen;
    public Sprite? Profession { get; set; }
    public Sprite? Frame { get; set; }
    public Sprite? TypeFriendSprite { get; set; }
    public Sprite? TypeStrangerSprite { get; set; }
    public TextureWidget? Portrait { get; set; }
    public Label? LvText { get; set; }
    public Label? NameText { get; set; }
    public Label? LeaderSkillDesc { get; set; }
    public Label? Points { get; set; }
    public Label? BattleText { get; set; }
    public Button? ChooseBtn { get; set; }
    public OrlinAnimatorTotalCommander? enterAnim { get; set; }
    public OrlinAnimatorTotalCommander? exitAnim { get; set; }
    /// <summary>One mark per skill type, by the type's value.</summary>
    public SceneObject?[] TalentTypes { get; set; } = [];
    public EventListener? TipClicker { get; set; }
    public UIAeCardLevelIndicator? LI { get; set; }
    public ArraySupporters.EntrancePoint entrance { get; set; }

    Player? player;
    bool isServing;
    AutoTipTriger? tip;
    string? tipText;

    public Player? Player
    {
        get => player;
        set => Show(value);
    }

    /// <summary>The supporter's captain already stands in the local formation: it cannot be chosen.</summary>
    public bool IsServing
    {
        get => isServing;
        set
        {
            // Show leaves this flag alone, so a row given another player keeps the old value until
            // it is assigned again.
            isServing = value;
            ChooseBtn?.Object.SetActive(!value);
        }
    }

    void Show(Player? shown)
    {
        // Clear also nulls the player field, so it has to run before the new one is stored. A null
        // player stops here, leaving a row whose button raises nothing.
        Clear();
        player = shown;
        if (shown is null) return;
        var captain = shown.ActiveArray?.Captain;
        // Without a captain or his config the error is logged and the rest is still filled in; the
        // portrait stays blank from Clear.
        if (captain?.Config is { } template)
        {
            if (Portrait is not null)
            {
                Global?.BundleManager?.SetUITexture(Portrait, UIAeCardDisplayer.ResCategory, template.Portrait, null);
                Portrait.UvRect = UIAeCardDisplayer.LayoutRect;
            }
            Profession?.SetSprite(template.Profession.ToString());
            if (Frame is not null) Frame.SpriteName = UIAeCardDisplayer.FrameOf(template);
            if (LI is not null) LI.Level = captain.Level;
        }
        else DebugLog.LogError(NoLeader, Category);
        if (LvText is not null) LvText.Text = shown.Level.ToString();
        if (NameText is not null) NameText.Text = shown.Name;
        ShowTalent(captain?.Talent);
        var friend = Me.FriendThings.IsMyFriend(shown.ID);
        if (Points is not null)
        {
            Points.Text = "+" + (friend ? ModelConfig.Global.FriendFp : ModelConfig.Global.StrangeFp);
            // Visibility is decided only here, so changing entrance later has no effect until
            // Player is assigned again.
            Points.Object.SetActive(entrance == ArraySupporters.EntrancePoint.PVECollaborationStage);
        }
        // For OneHeroRescue a Friend shows his LeaderCombatValue; another player falls back to the
        // captain's power, or 0 without a captain. Modes not listed give an empty text.
        if (BattleText is not null)
            BattleText.Text = ArraySupporters.m switch
            {
                GamePlayManner.OneHeroRescue => ((shown as Friend)?.LeaderCombatValue ?? captain?.Power ?? 0).ToString(),
                GamePlayManner.OneArrayHeroesRescue => shown.Power.ToString(),
                _ => "",
            };
        TypeFriendSprite?.Object.SetActive(friend);
        TypeStrangerSprite?.Object.SetActive(!friend);
        // Built once and kept across players: it is handed the method TipOf, which reads tipText
        // when called, not a fixed text.
        if (TipClicker is not null && tip is null) tip = new AutoTipTriger(TipClicker, TipOf);
    }

    void ShowTalent(Skill? talent)
    {
        // Marks lit for the previous player go out first, as at most one is lit below.
        foreach (var mark in TalentTypes) mark?.SetActive(false);
        tipText = talent?.Desc;
        if (LeaderSkillDesc is not null)
        {
            var colors = WordDefines.UI_Leader_Skill_Colors;
            // Rarity is clamped into the colour table: with 4 colours, a rarity of 6 takes index 3
            // and -1 takes index 0. The table needs at least one entry.
            LeaderSkillDesc.Text = talent is null ? "" : colors[Math.Clamp((int)talent.Rarity, 0, colors.Length - 1)] + talent.Name;
        }
        // A type outside the array lights no mark: with 3 marks, types 0 to 2 have one and type 3
        // is skipped.
        if (talent is not null && (int)talent.SkillType is var type && type >= 0 && type < TalentTypes.Length) TalentTypes[type]?.SetActive(true);
    }

    /// <summary>The leader skill's description, 50 units above the clicker.</summary>
    TipData? TipOf() => string.IsNullOrEmpty(tipText) || TipClicker is null ? null : new TipData { text = tipText, parenet = TipClicker.Transform, offsetY = 50 };

    void Clear()
    {
        if (Profession is not null) Profession.SpriteName = "";
        foreach (var label in new[] { LvText, NameText, LeaderSkillDesc, Points })
            if (label is not null) label.Text = "";
        if (Portrait is not null) Portrait.MainTexture = KitTextures.Blank();
        tipText = null;
        player = null;
    }

    protected override void DoPrepare()
    {
        if (ChooseBtn is not null) ChooseBtn.OnClickEvent = _ => Choose();
    }

    void Choose()
    {
        if (player is not null) OnChosen?.Invoke(player);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        exitAnim?.StopAll();
        enterAnim?.PlayAll(null);
        // Called right after the animation starts, so the screen flow does not wait for it to
        // finish; the exit below works the same way.
        onEnterScreen();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        enterAnim?.StopAll();
        exitAnim?.PlayAll(null);
        onExitScreen();
    }

    protected override void DoDispose()
    {
        Clear();
        OnChosen = null;
        if (ChooseBtn is not null) ChooseBtn.OnClickEvent = null;
        tip?.Clear();
        // Dropping the reference lets a later Show build a new tip, since it does so only when
        // this is null.
        tip = null;
    }
}
