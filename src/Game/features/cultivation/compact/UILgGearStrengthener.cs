/*
 * Presents one gear for strengthening and keeps the figures in step with it. Setting Holding or
 * ResetHolding runs Show, which clears the old gear, fills the labels and subscribes to the new
 * gear's level event; that event runs Show again, so a level gained elsewhere refreshes
 * everything. The buttons only call the host's delegates and change no level themselves. The coin
 * label has its own path, through OnUpdate and the player's dirty flag. The field holding is null
 * whenever the empty slot is shown, and the click handlers rely on that.
 */
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Cultivation.Compact;

/// <summary>
/// The compact strengthen widget a host panel shows: one gear with its level, major attribute and step cost, and
/// strengthen, automatic strengthen and select buttons that only report to the host, which sends the request.
/// </summary>
public sealed class UILgGearStrengthener : OrlinUIBase
{
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const string TemplateName = "UILgGearStrengthener";

    public UI4GearDisplayer? GearDisplayer;
    public Label? DescText, FromLevelText, ToLevelText, MajorBufFromValue, MajorBufToValue, CostText, CoinsText;
    public Sprite? MajorBufIcon, MajorBufSpec;
    public Button? StrengthenButton, SelectGearButton, AutoStrengthenButton;
    public SceneObject? EmptySlot, FullBody;
    public OrlinAnimatorTotalCommander? clickAnimator, emptyAnimator, enableAnimator;

    public Action<GearHolding>? OnStrengthen;
    /// <summary>With the gear and the level the player's coins reach.</summary>
    public Action<GearHolding, int>? OnAutoStrengthen;
    public Action? OnSelectGear;

    GearHolding? holding;

    /// <summary>Shows the gear unless it is the one shown already.</summary>
    public GearHolding? Holding
    {
        get => holding;
        set
        {
            // Setting the same gear again is skipped, which spares the animation and the rewrite.
            // Null is let through even when nothing is held, so the empty state can be shown on
            // request.
            if (value is not null && ReferenceEquals(value, holding)) return;
            Show(value);
        }
    }

    /// <summary>Shows the gear again, whatever is shown.</summary>
    public GearHolding? ResetHolding
    {
        set => Show(value);
    }

    protected override void DoPrepare()
    {
        // Preparing drops this callback, so a host has to assign OnStrengthen after the widget is
        // prepared.
        OnStrengthen = null;
        if (StrengthenButton is not null) StrengthenButton.OnClickEvent = _ => OnStrengthenClicked();
        if (AutoStrengthenButton is not null) AutoStrengthenButton.OnClickEvent = _ => OnAutoStrengthenClicked();
        if (SelectGearButton is not null) SelectGearButton.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelectGear);
        Clear();
    }

    protected override void DoDispose()
    {
        foreach (var button in new[] { StrengthenButton, AutoStrengthenButton, SelectGearButton }) if (button is not null) button.OnClickEvent = null;
        // Besides blanking the labels, this takes the widget off the gear's event; otherwise a
        // gear that outlives the widget would go on calling it.
        Clear();
    }

    void Clear()
    {
        // Has to come before the field is set to null, as the field is the only way back to the
        // gear that was subscribed to.
        if (holding is not null) holding.OnLevelChanged -= OnLevelChanged;
        holding = null;
        // CoinsText is left out because the coins belong to the player and not to the gear.
        foreach (var label in new[] { DescText, FromLevelText, ToLevelText, MajorBufFromValue, MajorBufToValue, CostText }) if (label is not null) label.Text = "";
        if (MajorBufIcon is not null) MajorBufIcon.SpriteName = "";
        if (MajorBufSpec is not null) MajorBufSpec.SpriteName = "";
        GearDisplayer?.Object.SetActive(false);
    }

    void Show(GearHolding? gear)
    {
        // Runs first because it needs the old gear to unsubscribe, and because it would wipe the
        // field and labels filled further down.
        Clear();
        WriteCoins();
        if (gear is null)
        {
            emptyAnimator?.PlayAll(null);
            FullBody?.SetActive(false);
            EmptySlot?.SetActive(true);
            return;
        }
        emptyAnimator?.ResetAll();
        EmptySlot?.SetActive(false);
        FullBody?.SetActive(true);
        holding = gear;
        GearDisplayer?.SetData(gear);
        if (DescText is not null) DescText.Text = gear.Gear?.Desc ?? "";
        Write(FromLevelText, gear.Level);
        Write(ToLevelText, gear.Level + 1);
        // A holding without gear data falls back to the Attack art, so both sprites still get a
        // name.
        GearLvupDataCtrller.SetMajorSprites(gear.Gear?.MajorBuf.AttrType ?? EAttrType.Attack, MajorBufIcon, "Icon_", MajorBufSpec, "BigText_");
        Write(MajorBufFromValue, gear.MajorValue);
        Write(MajorBufToValue, GearLvupDataCtrller.MajorAfter(gear));
        Write(CostText, GearMath.GetStrengthenCost(gear));
        // Both buttons are enabled for each gear shown, also after a level change, so a host that
        // disables them during a request gets them back with the refresh.
        foreach (var button in new[] { StrengthenButton, AutoStrengthenButton }) if (button is not null) button.IsEnabled = true;
        enableAnimator?.PlayAll(null);
        // Removing before adding keeps a single subscription; with two, one level change would run
        // Show twice.
        gear.OnLevelChanged -= OnLevelChanged;
        gear.OnLevelChanged += OnLevelChanged;
    }

    /// <summary>
    /// Passes through Show and not the Holding setter, which would ignore the gear because it is
    /// already the one held.
    /// </summary>
    void OnLevelChanged(GearHolding gear, int oldLevel, int newLevel) => Show(gear);

    static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    void WriteCoins() => Write(CoinsText, Me.PlayerInfo.Gold);

    void OnStrengthenClicked()
    {
        if (holding is null) return;
        DebugLog.Log(" >> OnStrengthenClicked ", Category);
        clickAnimator?.PlayAll(null);
        DelegateX.InvokeSafely(OnStrengthen, holding);
    }

    void OnAutoStrengthenClicked()
    {
        if (holding is null) return;
        DebugLog.Log(" >> OnAutoStrengthenClicked ", Category);
        clickAnimator?.PlayAll(null);
        DelegateX.InvokeSafely(OnAutoStrengthen, holding, AutoTarget(holding, Me.PlayerInfo.Gold));
    }

    /// <summary>
    /// The cap when the coins cover the cap level's single step; otherwise the level climbs while the coins cover the
    /// next level's single step. Each comparison is against one step, not a running total.
    /// </summary>
    public static int AutoTarget(GearHolding gear, int coins)
    {
        // Having exactly the cost is enough.
        if (coins >= GearMath.GetStrengthenCost(gear, gear.MaxLevel)) return gear.MaxLevel;
        // Say the gear is at level 3 with cap 10, the steps to 4, 5 and 6 cost 100, 200 and 300,
        // the step to 10 costs 1000, and there are 250 coins: the loop passes 4 and 5, stops
        // before 6 and returns 5. With 50 coins it returns 3, the current level.
        var level = gear.Level;
        while (level < gear.MaxLevel && coins >= GearMath.GetStrengthenCost(gear, level + 1)) level++;
        return level;
    }

    protected override void OnUpdate()
    {
        var player = Me.PlayerInfo;
        if (!player.IsDirty) return;
        WriteCoins();
        // Cleared only after the label is written, so later updates return early until the
        // player's data is marked dirty again.
        player.CleanDirty();
    }
}
