/*
 * Shows the drawn ship and carries out the choices made before sailing. SetData redraws the screen
 * for a ship type and upgrade chance; Upgrade asks the server and feeds the answer back through
 * SetData. ChooseGuard stores the available friends in Me.Ins and hands over to OnSelectGuard, and
 * Start sends the guard held in Me.Ins.ConvoyFriend. Ship types run from 1 to 5 while the tables
 * and arrays are 0-based, so index type - 1 is the ship itself and index type the next one.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The start setup: the five ship types with the drawn one raised, its gold, upgrade chance and price, the player's
/// escort level and experience, and the guard. Upgrading asks the server for a better ship; the start sets sail.
/// </summary>
public sealed class UIConvoyStartSetup : OrlinUIBase
{
    public const string TemplateName = "UIConvoyStartSetup", ResCategory = "uiconvoymenu";
    public const int ShipKinds = 5;
    static readonly Logger logger = new("UI");

    public Sprite[] Previews = [];
    public Label[] PreviewBonus = [];
    public Label? LblGold, LblRate, LblPrice, LblLevel, LblExp, LblExpAdd, LblLevelBonus;
    public SceneObject? GuardEmptyGroup, GuardPlayerGroup;
    public UICmItemIcon? GuardDisplayer;
    public Label? GuardPlayerName, GuardPower;
    public ProgressBar? ExpBar;
    public OrlinAnimatorTotalCommander[] ShipUpgradedAni = [];
    public OrlinAnimatorTotalCommander? RateUpAni, StartExpExpAni;
    public EventListener? BtnStart, BtnUpgrade, BtnGuard, BtnHelp, BtnReturn;

    public Action? OnReturn, OnSelectGuard;
    public Action<EscortTargetProto?>? OnStartSuccess;
    public Action<int, int>? OnShipUpdated;

    /// <summary>
    /// Stays -1 until SetData accepts a type, and Upgrade then finds no price row for it.
    /// </summary>
    public int ShipID { get; private set; } = -1;
    public int SuccessRate { get; private set; } = 100;
    /// <summary>
    /// The values last drawn; SetData compares new ones with them to choose which animation to
    /// play.
    /// </summary>
    int currentShipID = -1, previousSuccessRate = 100;

    /// <summary>
    /// Returning the remembered type to -1 makes the next valid SetData count as a change of ship,
    /// so its animation plays.
    /// </summary>
    protected override void DoPrepare()
    {
        foreach (var label in new[] { LblGold, LblRate, LblPrice, LblLevel, LblExp, LblExpAdd, LblLevelBonus }) if (label is not null) label.Text = "";
        (ShipID, SuccessRate) = (-1, 100);
        (currentShipID, previousSuccessRate) = (-1, 100);
        Bind(BtnStart, Start);
        Bind(BtnUpgrade, Upgrade);
        Bind(BtnGuard, ChooseGuard);
        Bind(BtnHelp, ShowHelp);
        Bind(BtnReturn, () => DelegateX.InvokeSafely(OnReturn));
    }

    static void Bind(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    static Orlin.ProjectMirel.ConfigGenerator.Template.GlobalConfigTemplate? Global => ConfigManager.Instance.GlobalConfigDesc;

    public void SetData(int type, int rate)
    {
        // A type outside 1 to 5 is logged and the screen keeps what it showed before.
        if (type < 1 || type > ShipKinds)
        {
            logger.Error("Convoy start ship: invalid ship ID");
            return;
        }
        (ShipID, SuccessRate) = (type, rate);
        // Going from type 2 to 3 plays ShipUpgradedAni[2]; staying on 3 while the chance rises
        // from 40 to 55 plays the rate animation; an equal or lower chance plays neither. The
        // comparison must come before the remembered values are overwritten.
        if (type != currentShipID && type - 1 < ShipUpgradedAni.Length) ShipUpgradedAni[type - 1].PlayAll(null);
        else if (type == currentShipID && rate > previousSuccessRate) RateUpAni?.PlayAll(null);
        (currentShipID, previousSuccessRate) = (type, rate);
        var cars = EscortCarTemplateManager.Instance?.Items ?? [];
        for (var i = 0; i < Previews.Length; i++)
        {
            var chosen = i + 1 == type;
            // For type 3, the preview at index 2 takes the name ending in _s03 and full size,
            // while its neighbours keep plain names such as shipname02 at 0.9 scale.
            Previews[i].SpriteName = (chosen ? "Convoy4_text_shipname_s0" : "Convoy4_text_shipname0") + (i + 1);
            Previews[i].Transform.LocalScale = chosen ? System.Numerics.Vector3.One : new System.Numerics.Vector3(0.9f, 0.9f, 1);
            // A ProductPlus of 1.25 shows as 125%. Previews without a label or a table row are
            // passed over.
            if (i < PreviewBonus.Length && i < cars.Count) PreviewBonus[i].Text = ((int)Math.Round(cars[i].ProductPlus * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        var gold = EscortRangeTemplateManager.Instance?.GetGoldReward(Me.Ins.PlayerInfo.Level, type) ?? 0;
        Set(LblGold, "[fff000]" + N(gold) + "[-]");
        Set(LblRate, "[d10203]" + N(rate) + "%[-]");
        // The price belongs to the next ship: for type 2 it is row 2, the third ship. It is blank
        // when the table has no such row.
        Set(LblPrice, type < cars.Count ? N(cars[type].Price) : "");
        ShowLevel(gold);
        ShowGuard(Me.Ins.ConvoyFriend);
    }

    /// <summary>The guard the player brings: his portrait hero, name and power, or the empty group when he brings none.</summary>
    void ShowGuard(Friend? guard)
    {
        GuardPlayerGroup?.SetActive(guard is not null);
        GuardEmptyGroup?.SetActive(guard is null);
        Set(GuardPlayerName, guard?.Name ?? "");
        Set(GuardPower, guard is null ? "" : N(guard.Power));
        if (GuardDisplayer is not { } icon) return;
        // With no guard the icon is cleared too, so the portrait of an earlier choice does not
        // remain in it.
        if (guard is null)
        {
            icon.Clear();
            return;
        }
        // Prepared first: the icon takes its frame's size when it is initialised, and sizes the picture by it.
        icon.Prepare();
        icon.IsHeadIcon = true;
        icon.Set(HeroConfig.TryGet(guard.HeadIconID));
        icon.Profession?.Object.SetActive(false);
        icon.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    void ShowLevel(int gold)
    {
        var info = Me.Ins.EscortPlayerInfo;
        var levels = EscortLevelTemplateManager.Instance?.Items ?? [];
        var level = info?.Level ?? 1;
        Set(LblLevel, "Lv." + N(level));
        var row = levels.FirstOrDefault(l => l.Id == level);
        var next = levels.FirstOrDefault(l => l.Id == level + 1);
        // Without a row for the next level, as at the top of the table, there is no span to
        // measure: the text is blank and the bar full.
        if (next is null || row is null)
        {
            Set(LblExp, "");
            if (ExpBar is not null) ExpBar.Value = 1;
        }
        else
        {
            // Exp in the table is a running total, so the row's own value is subtracted. With rows
            // at 100 and 250 and a total of 160, the label reads 60/150 and the bar stands at 0.4.
            var exp = (info?.TotalExp ?? 0) - row.Exp;
            Set(LblExp, N(exp) + "/" + N(next.Exp - row.Exp));
            // The divisor is at least 1, so two rows with equal experience do not divide by zero,
            // and the clamp keeps the bar between 0 and 1.
            if (ExpBar is not null) ExpBar.Value = Math.Clamp((float)exp / Math.Max(1, next.Exp - row.Exp), 0, 1);
        }
        Set(LblExpAdd, "[7afffe]+" + N(Global?.EscortPlayerVehicleExp ?? 0) + "[-]");
        // AdditionalGold multiplies the ship's gold, and the label shows the whole sum: 1.5 times
        // 500 gives 750, with fractions cut off. A missing row counts as 1.
        Set(LblLevelBonus, "[fff000]" + N((int)((row?.AdditionalGold ?? 1) * gold)) + "[-]");
        StartExpExpAni?.ResetAll();
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void Start()
    {
        // Sends 0 when no guard was chosen. The unchecked conversion through long keeps a negative
        // ID's bits instead of throwing.
        var start = new StartConvoyOp(unchecked((ulong)(long)(Me.Ins.ConvoyFriend?.ID ?? 0)));
        start.Do(_ =>
        {
            if (!start.isStart) return;
            logger.Info("Ship Started!  " + Utility.LocalServerNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
            // The guard is dropped after a successful start and not before, so a refused start
            // keeps the player's choice.
            Me.Ins.ConvoyFriend = null;
            DelegateX.InvokeSafely(OnStartSuccess, start.targetProto);
            // Input is held while the experience animation plays; its callback releases it and
            // then leaves the screen.
            ScreenBlocker.Block();
            OrlinAnimatorTotalCommander.Play(StartExpExpAni, () =>
            {
                ScreenBlocker.Unblock();
                DelegateX.InvokeSafely(OnReturn);
            });
        }, null);
    }

    /// <summary>The upgrade: none past the last ship, and only with the price's crystals.</summary>
    void Upgrade()
    {
        var cars = EscortCarTemplateManager.Instance?.Items ?? [];
        if (ShipID >= ShipKinds)
        {
            ConvoyReplies.Show(ConvoyReplies.Key("escort_tips_11"));
            return;
        }
        // ShipID as an index gives the next ship's row, the same price SetData shows. Without a
        // row the price counts as 0.
        var price = ShipID >= 1 && ShipID < cars.Count ? cars[ShipID].Price : 0;
        if (Me.Ins.PlayerInfo.Crystal < price)
        {
            ConvoyReplies.Show(ConvoyReplies.Key("shop_general_refresh_lacked"));
            return;
        }
        var promote = new PromoteCarOp();
        promote.Do(_ =>
        {
            if (promote.CardID == -1) return;
            // Compared before SetData, which overwrites ShipID. An answer that keeps the same ship
            // still redraws the chance, but does not call OnShipUpdated.
            var changed = promote.CardID != ShipID;
            SetData(promote.CardID, promote.SuccessRate);
            if (changed) DelegateX.InvokeSafely(OnShipUpdated, promote.CardID, promote.SuccessRate);
        }, null);
    }

    void ChooseGuard()
    {
        var supporters = new ConvoySupportersOp();
        supporters.Do(_ =>
        {
            if (!supporters.isOK) return;
            if (supporters.FriendColumn.Count == 0)
            {
                ConvoyReplies.Show(ConvoyReplies.Key("escort_tips_25"));
                return;
            }
            // The shared list is refilled before OnSelectGuard runs, so whoever handles the call
            // finds the new friends in it.
            Me.Ins.ConvoyFriendsFormations.Clear();
            Me.Ins.ConvoyFriendsFormations.AddRange(supporters.FriendColumn);
            DelegateX.InvokeSafely(OnSelectGuard);
        }, null);
    }

    void ShowHelp()
    {
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent ?? Object) is not { } rules) return;
        rules.SetDataByID("escort_rule_2");
        rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }
}
