/*
 * Shows a co-op stage's line-up before the start: the player's columns, then the supporters', with
 * a card for each side. UICollaborateArrayConfirm.SetDetails joins the two lists, works out the
 * power and passes each entry to a UICAColumnDisplayer, while two UICAPlayerDisplayer cards
 * present the player and the enemy. It also stores the stage formation and the indicator numbers,
 * which the enemy and start buttons later pass to their hooks. A column's Index and
 * HasSupportSkill must be set before its own SetDetails, which reads them.
 */
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Slots;

namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The confirmation of a co-op stage: the player's own columns and the supporters' columns side by side against a
/// stage formation whose make-up stays hidden; two cards show the player and the unknown enemy. The buttons only raise
/// their hooks; the start hands over the columns' indicator numbers in panel order.
/// </summary>
public sealed class UICollaborateArrayConfirm : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string PanelName = "UICollaborateArrayConfirm";
    public const string EnemyName = "？？？？？";
    /// <summary>The level code that shows "??".</summary>
    public const int HiddenLevel = -11;

    public Button? HomeBtn { get; set; }
    public Button? BackBtn { get; set; }
    public Action? OnHome { get; set; }
    public Action? OnBack { get; set; }
    public Button? EditArrayBtn { get; set; }
    public Button? SwitchBtn { get; set; }
    public Action? OnEditArray { get; set; }
    public Action? OnSwitch { get; set; }
    public Button? StartBtn { get; set; }
    /// <summary>Raised by the start button with the source index list.</summary>
    public new Action<List<int>>? OnStart { get; set; }
    public Button? EnemyArrayBtn { get; set; }
    public Action<BattleArrayMisc?>? OnEnemyArray { get; set; }
    public UICAPlayerDisplayer? MeDisp { get; set; }
    public UICAPlayerDisplayer? PlayerDisp { get; set; }
    public Button? PlayerGlimpseBtn { get; set; }
    public UICAColumnDisplayer?[] Columns { get; set; } = [];
    public Button? RestrainBtn { get; set; }

    /// <summary>
    /// Kept from the last SetDetails for the enemy button, and null until then.
    /// </summary>
    BattleArrayMisc? machine;
    /// <summary>
    /// One list instance lives as long as the panel and is refilled by each SetDetails; a start
    /// handler that keeps it will see later refills unless it copies it.
    /// </summary>
    public List<int> srcIndexList { get; } = [];

    public void SetDetails(List<ColumnInfo> mine, List<ColumnInfo> supporter, BattleArrayMisc? machine)
    {
        Prepare();
        this.machine = machine;
        // Cleared first so that a second fill does not append to the first. With own indicators 2
        // and 0 and a supporter's 1, the list becomes 2, 0, 1.
        srcIndexList.Clear();
        srcIndexList.AddRange(mine.Select(c => c.IndicatorIndex));
        srcIndexList.AddRange(supporter.Select(c => c.IndicatorIndex));
        var shown = mine.Concat(supporter).ToList();
        // The player's share is the power of his whole active formation, not a sum over the
        // columns in mine; the supporters' share adds up their heroes, skipping empty places. A
        // formation of 5000 with a supporter column of 300, empty and 200 gives 5500.
        var power = (Me.ActiveArray?.Power ?? 0) + supporter.Sum(c => c.heroes?.Where(h => h is not null).Sum(h => h!.Power) ?? 0);
        for (var j = 0; j < Columns.Length; j++)
        {
            if (Columns[j] is not { } column) continue;
            if (j >= shown.Count)
            {
                // Panel columns beyond the joined list are emptied, so a shorter line-up leaves no
                // heroes from an earlier fill.
                column.SetDetails(null);
                continue;
            }
            column.Index = j;
            // The column in front is the entry before this one in the joined list, so the first
            // supporter column looks at the player's last. Column 1 gets true for row 2 when
            // shown[0] has a hero in row 2; column 0 gets false throughout.
            for (var k = 0; k < UICAColumnDisplayer.ColumnAmount; k++)
                column.HasSupportSkill[k] = j > 0 && shown[j - 1].heroes is { } front && k < front.Length && front[k] is not null;
            column.SetDetails(shown[j]);
        }
        MeDisp?.SetDetails(Me.ActiveArray?.Captain?.Config?.Icon ?? "", Me.Name, power, Me.Level);
        // Name and level are masked, but the captain's picture and the amended power are the stage
        // formation's own. Without a machine they fall back to an empty icon and 0.
        PlayerDisp?.SetDetails(machine?.BattleArray.Captain?.Config?.Icon ?? "", EnemyName, (int)(machine?.BattleArray.AmendedPower ?? 0), HiddenLevel);
        MeDisp?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        PlayerDisp?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoInit()
    {
        // Each lambda reads its hook, and the list or machine it passes, at the press and not
        // here, so hooks may be set or replaced after initialisation.
        Bind(HomeBtn, () => DelegateX.InvokeSafely(OnHome));
        Bind(BackBtn, () => DelegateX.InvokeSafely(OnBack));
        Bind(EditArrayBtn, () => DelegateX.InvokeSafely(OnEditArray));
        Bind(SwitchBtn, () => DelegateX.InvokeSafely(OnSwitch));
        Bind(StartBtn, () => DelegateX.InvokeSafely(OnStart, srcIndexList));
        Bind(EnemyArrayBtn, () => DelegateX.InvokeSafely(OnEnemyArray, machine));
        Bind(RestrainBtn, UIArrayConfirm.ShowRestrainChart);
    }

    /// <summary>The edit button is never offered here.</summary>
    protected override void DoPrepare() => EditArrayBtn?.Object.SetActive(false);

    static void Bind(Button? button, Action action)
    {
        // Assigning replaces the former handler, so one press raises one hook however often a
        // button is bound.
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>The restraint button keeps its chart.</summary>
    protected override void DoDispose()
    {
        // RestrainBtn is left out: its handler is static and holds no reference to this panel.
        foreach (var button in new[] { HomeBtn, BackBtn, EditArrayBtn, SwitchBtn, StartBtn, EnemyArrayBtn })
            if (button is not null) button.OnClickEvent = null;
        MeDisp?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        PlayerDisp?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
    }
}

/// <summary>One co-op column: three slots, whose player lent it (own, friend, stranger), the owner's name and the captain's leader skill.</summary>
public sealed class UICAColumnDisplayer : Component
{
    public const int ColumnAmount = 3;

    public string[] RelationSprites { get; } = ["UISJArraySelfIndicator", "UISJArrayFriendIndicator", "UISJArrayStrangerIndicator"];
    /// <summary>The column's place on the panel, 0 the front.</summary>
    public int Index { get; set; }
    public SceneObject? Occupied { get; set; }
    public UIAeSlot?[] Slots { get; set; } = new UIAeSlot?[ColumnAmount];
    public new Label? Name { get; set; }
    public Sprite? RelationShip { get; set; }
    public UILeaderSkillIndicator? SkillIndicator { get; set; }
    /// <summary>Per row: a hero stands directly in front.</summary>
    public bool[] HasSupportSkill { get; } = new bool[ColumnAmount];
    public ColumnInfo? ci { get; private set; }

    /// <summary>
    /// Write-only shortcut that fills the slots alone, without captain marks, owner or leader
    /// skill. Rows past the end of the array are emptied, so two heroes clear row 2; the array
    /// itself must not be null.
    /// </summary>
    public Hero?[] column
    {
        set
        {
            for (var r = 0; r < ColumnAmount; r++)
                if (Slots[r] is { } slot) slot.Card = r < value.Length ? value[r] : null;
        }
    }

    public void SetDetails(ColumnInfo? info)
    {
        // Everything is emptied before the null check, so a column that loses its lender ends up
        // hidden and without cards.
        Occupied?.SetActive(false);
        foreach (var slot in Slots) if (slot is not null) slot.Card = null;
        ci = info;
        if (info is null)
        {
            SkillIndicator?.Set(leader: null, newLineRedTip: false, duplicate: false);
            return;
        }
        Occupied?.SetActive(true);
        for (var r = 0; r < ColumnAmount; r++)
        {
            if (Slots[r] is not { } slot) continue;
            // A missing or short hero list yields null for the row, which empties its slot instead
            // of reading past the end.
            var hero = info.heroes is { } heroes && r < heroes.Length ? heroes[r] : null;
            slot.Card = hero;
            var status = info.GetCaptainStatus(hero, out var index);
            slot.Dragger?.Portrait?.SetCaptainStatus(status, index);
            // The front column has nobody before it to support, so its icon is cleared whatever
            // skill the hero has.
            if (Index == 0) slot.ClearIconSupportSkill();
            else if (Hero.GetAssistantSkill(hero) is not null) slot.ShowIconSupportSkill(!HasSupportSkill[r]);
            slot.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        // The clamp keeps an unexpected relation inside the sprite list: 5 would show the stranger
        // sprite and -1 the player's own.
        if (RelationShip is not null) RelationShip.SpriteName = RelationSprites[Math.Clamp((int)info.RelationShip, 0, RelationSprites.Length - 1)];
        if (Name is not null) Name.Text = info.Name;
        SkillIndicator?.Set(info.GetLeader(), newLineRedTip: false, duplicate: false);
    }
}

/// <summary>A player card of the co-op confirmation: head, name, level and power; level -11 shows "??", other negatives hide the level.</summary>
public sealed class UICAPlayerDisplayer : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public TextureWidget? Icon { get; set; }
    public new Label? Name { get; set; }
    public Label? Lv { get; set; }
    public Label? LvTitle { get; set; }
    public Label? Power { get; set; }

    public void SetDetails(string icon, string name, int power, int lv)
    {
        Prepare();
        if (Icon is not null)
        {
            // Callers pass an empty name when a formation has no captain; no texture is requested
            // then.
            if (!string.IsNullOrEmpty(icon)) Global?.BundleManager?.SetUITexture(Icon, UIAeCardDisplayer.ResCategory, icon, null);
            Icon.UvRect = UIAeCardDisplayer.LayoutRect;
        }
        if (Name is not null) Name.Text = name;
        if (Power is not null) Power.Text = power.ToString();
        // Switched on again first, because an earlier fill with a negative level may have hidden
        // it on this same card.
        LvTitle?.Object.SetActive(true);
        if (Lv is null) return;
        Lv.Text = "";
        // 35 gives "35" and -11 gives "??"; -1 leaves the text blank and hides the title too.
        // HiddenLevel must be tested before the last branch, which would otherwise take it as
        // well.
        if (lv >= 0) Lv.Text = lv.ToString();
        else if (lv == UICollaborateArrayConfirm.HiddenLevel) Lv.Text = "??";
        else LvTitle?.Object.SetActive(false);
    }

    protected override void DoDispose()
    {
        // Drops the card's reference to the portrait texture, so a closed card does not hold on to
        // it.
        if (Icon is not null) Icon.MainTexture = null;
    }
}
