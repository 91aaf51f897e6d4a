using Orlin.ProjectMirel.Features.Formation.Slots;

namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The screen before a fight: both sides' formations facing each other with their names and power, profession
/// restraint arrows on the front row, and the challenge, edit, return and home buttons. Its buttons only raise hooks;
/// the intent that fills it decides what follows.
/// </summary>
public sealed class UIArrayConfirm : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string FightDisplay = "Fight";
    public const string TrialDisplay = "Trial";
    /// <summary>How far left of the bodyguard icon the power icon stands when the guard is shown.</summary>
    const float GuardedPowerIconShift = 50;
    static readonly Logger logger = new("UI");

    public enum ChallengeMode
    {
        Fight = 0,
        Trial = 1,
        ConvoyLoot = 2,
    }

    public UIAeSlots? LeftArray { get; set; }
    public UIAeSlots? RightArray { get; set; }
    public Label? LeftPowerText { get; set; }
    public Label? RightPowerText { get; set; }
    public Label? LeftName { get; set; }
    public Label? RightName { get; set; }
    public Sprite? IconFightPower { get; set; }
    public Sprite? IconBodyguard { get; set; }
    public Button? ChallengeBtn { get; set; }
    public Button? ReturnButton { get; set; }
    public Button? HomePageBtn { get; set; }
    public Button? EditArrayBtn { get; set; }
    public Button? InspectBtn { get; set; }
    public Button? SwitchSupporterBtn { get; set; }
    public Button? RestrainBtn { get; set; }
    public SubstitutionDisplayer? SubstitutionDisp { get; set; }

    public Action? OnChallenge { get; set; }
    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnArrayEditor { get; set; }
    public Action<Hero?>? OnClickCard { get; set; }
    public Action<Player?>? OnInspect { get; set; }
    public Action? OnSwitchSupporter { get; set; }

    /// <summary>The player's hero standing outside a full formation in a PVE fight.</summary>
    public Hero? Substitute { get; private set; }

    /// <summary>The convoy-loot opponent has a bodyguard.</summary>
    public bool convoyOpponentGuard { get; private set; }

    Player? rightPlayer;
    BattleArray? powerSource;

    /// <summary>The player against another player's formation: "Fight" or "Trial" on the challenge button.</summary>
    public void Set(Player left, Player right, ChallengeMode mode)
    {
        rightPlayer = right;
        var formation = Me.CrossType == 0 && left == Me ? left.PurchAcrdActiveArray : left.ActiveArray;
        Show(left.Name, formation, right.Name, right.ActiveArray);
        SetPowers(formation?.Power ?? 0, right.Power);
        ActivateButtons(mode != ChallengeMode.ConvoyLoot, switchSupportBtn: false, editArrayBtn: true);
        HideSubstitute();
        SetChallengeMode(mode);
        RepairPortraits();
    }

    /// <summary>The player's formation against a formation of the tables; the left power follows every change.</summary>
    public void Set(BattleArrayMisc left, BattleArrayMisc right)
    {
        rightPlayer = null;
        if (RightArray is not null)
        {
            RightArray.PVERedRarity = true;
            RightArray.BossPositions = right.BossPositions;
        }
        Show(left.ArrayName, left.BattleArray, right.ArrayName, right.BattleArray);
        ListenToPower(left.BattleArray);
        SetPowers(left.BattleArray.Power, (int)right.BattleArray.AmendedPower);
        ActivateButtons(inspectBtn: false, switchSupportBtn: true, editArrayBtn: false);
        if (Substitute is null) HideSubstitute();
        else
        {
            SubstitutionDisp?.Object.SetActive(true);
            SubstitutionDisp?.SetColliderEnable(true);
        }
        SetChallengeMode(ChallengeMode.Fight);
    }

    /// <summary>One formation the client holds against another: a friend's, a guild member's.</summary>
    public void SetPVX(BattleArray? left, BattleArray? right)
    {
        rightPlayer = right?.Owner;
        Show(left?.Owner?.Name ?? "", left, right?.Owner?.Name ?? "", right);
        SetPowers(left?.Power ?? 0, right?.Power ?? 0);
        ActivateButtons(inspectBtn: true, switchSupportBtn: false, editArrayBtn: true);
        HideSubstitute();
        SetChallengeMode(ChallengeMode.Fight);
        // Its edit button leads to the editor as well, so a card placed there in an empty slot must drag here.
        RepairPortraits();
    }

    /// <summary>Given before a PVE <see cref="Set(BattleArrayMisc, BattleArrayMisc)"/>.</summary>
    public void SetSubstitutionData(Hero? card)
    {
        Substitute = card;
        if (SubstitutionDisp is not null) SubstitutionDisp.Card = card;
    }

    /// <summary>Given before a <see cref="ChallengeMode.ConvoyLoot"/> <see cref="Set(Player, Player, ChallengeMode)"/>.</summary>
    public void SetRightPlayerGuard(bool hasGuard) => convoyOpponentGuard = hasGuard;

    /// <summary>Shows or hides the inspect, supporter and edit buttons.</summary>
    public void ActivateButtons(bool inspectBtn, bool switchSupportBtn, bool editArrayBtn)
    {
        InspectBtn?.Object.SetActive(inspectBtn);
        SwitchSupporterBtn?.Object.SetActive(switchSupportBtn);
        EditArrayBtn?.Object.SetActive(editArrayBtn);
    }

    /// <summary>Whether a golden hero stands in the left formation.</summary>
    public bool CheckGoldCrad()
    {
        if (LeftArray?.Array is not { } left) return false;
        for (var column = 0; column < left.ColumnCount; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
                if (left[row, column]?.Config?.Rarity == ERarity.Golden) return true;
        return false;
    }

    public static int GetLeftPower(BattleArray left) => left.Power;

    void Show(string leftName, BattleArray? left, string rightName, BattleArray? right)
    {
        Prepare();
        ListenToPower(null);
        if (LeftName is not null) LeftName.Text = leftName;
        if (RightName is not null) RightName.Text = rightName;
        LeftArray?.ClearAllRestrains();
        if (LeftArray is not null) LeftArray.Array = left;
        if (RightArray is not null) RightArray.Array = right;
        LeftArray?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        RightArray?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        // The arrows wait for the finished layout.
        Defer.Frames(1, () =>
        {
            if (!IsDestroyed) LeftArray?.ShowAllRestrains(left, right);
        });
    }

    void SetPowers(int left, int right)
    {
        if (LeftPowerText is not null) LeftPowerText.Text = left.ToString();
        if (RightPowerText is not null) RightPowerText.Text = right.ToString();
    }

    void ListenToPower(BattleArray? formation)
    {
        if (powerSource is not null) powerSource.OnArrayChanged -= RewriteLeftPower;
        powerSource = formation;
        if (formation is not null) formation.OnArrayChanged += RewriteLeftPower;
    }

    void RewriteLeftPower(BattleArray formation, int row, int column, Hero? former)
    {
        if (LeftPowerText is not null) LeftPowerText.Text = formation.Power.ToString();
    }

    void HideSubstitute()
    {
        SubstitutionDisp?.SetColliderEnable(false);
        SubstitutionDisp?.Object.SetActive(false);
    }

    /// <summary>"Fight" or "Trial" on the challenge button; a guarded convoy shows its bodyguard with the power icon beside it.</summary>
    void SetChallengeMode(ChallengeMode mode)
    {
        ChallengeBtn?.Object.FindChild(FightDisplay)?.SetActive(mode != ChallengeMode.Trial);
        ChallengeBtn?.Object.FindChild(TrialDisplay)?.SetActive(mode == ChallengeMode.Trial);
        if (IconBodyguard is null) return;
        var guarded = mode == ChallengeMode.ConvoyLoot && convoyOpponentGuard;
        IconBodyguard.Object.SetActive(guarded);
        if (IconFightPower is null) return;
        var x = IconBodyguard.Transform.LocalPosition.X - (guarded ? GuardedPowerIconShift : 0);
        IconFightPower.Transform.LocalPosition = new System.Numerics.Vector3(x, IconFightPower.Transform.LocalPosition.Y, 0);
    }

    /// <summary>
    /// A card that came into a slot left empty at an earlier fill still has its collider off: it drags again when its
    /// picture is a hero's (a picture may still be loading, so the icon's hero decides). An icon whose picture went
    /// blank keeps nothing drawn.
    /// </summary>
    void RepairPortraits()
    {
        foreach (var slot in LeftArray?.Slots ?? [])
        {
            if (slot.Dragger is not { ColliderEnabled: false } dragger || dragger.Portrait is not { ImageTexture: not null } portrait) continue;
            if (portrait.Card is not null) dragger.BoxColliderEnable = true;
            else portrait.DropPicture();
        }
    }

    protected override void DoInit()
    {
        Assert.AssertNotNull(LeftArray);
        Assert.AssertNotNull(RightArray);
        Assert.AssertNotNull(LeftPowerText);
        Assert.AssertNotNull(RightPowerText);
        Assert.AssertNotNull(ChallengeBtn);
        Assert.AssertNotNull(ReturnButton);
        Assert.AssertNotNull(HomePageBtn);
    }

    protected override void DoPrepare()
    {
        Bind(ChallengeBtn, () => DelegateX.InvokeSafely(OnChallenge));
        Bind(ReturnButton, () => DelegateX.InvokeSafely(OnReturn));
        Bind(HomePageBtn, () => DelegateX.InvokeSafely(OnHomePage));
        Bind(EditArrayBtn, () => DelegateX.InvokeSafely(OnArrayEditor));
        Bind(SwitchSupporterBtn, () => DelegateX.InvokeSafely(OnSwitchSupporter));
        Bind(InspectBtn, () => DelegateX.InvokeSafely(OnInspect, rightPlayer));
        Bind(RestrainBtn, ShowRestrainChart);
        if (LeftArray is not null)
        {
            LeftArray.OnAnyCardBeingDragged -= ClearArrows;
            LeftArray.OnAnyCardDropped -= RestoreArrows;
            LeftArray.OnAnyCardBeingDragged += ClearArrows;
            LeftArray.OnAnyCardDropped += RestoreArrows;
        }
        // A tapped card on either side asks for its glimpse.
        foreach (var side in new[] { LeftArray, RightArray })
        {
            if (side is null) continue;
            side.OnClickCard -= RaiseCard;
            side.OnClickCard += RaiseCard;
        }
    }

    internal static void ShowRestrainChart()
    {
        if (Global?.FloatingBoardManager is { } boards) boards.ShowRestrainShip();
        else logger.Error("the restraint chart has no board manager to show it");
    }

    void RaiseCard(Hero card) => DelegateX.InvokeSafely(OnClickCard, card);

    void ClearArrows(UIAeCardDragger _) => LeftArray?.ClearAllRestrains();

    void RestoreArrows(UIAeCardDragger _) => Defer.Frames(1, () =>
    {
        if (!IsDestroyed && LeftArray is { IsDestroyed: false }) LeftArray.ShowAllRestrains(LeftArray.Array, RightArray?.Array);
    });

    static void Bind(Button? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    protected override void DoDispose()
    {
        if (LeftArray is not null)
        {
            LeftArray.OnAnyCardBeingDragged -= ClearArrows;
            LeftArray.OnAnyCardDropped -= RestoreArrows;
        }
        foreach (var side in new[] { LeftArray, RightArray })
            if (side is not null) side.OnClickCard -= RaiseCard;
        LeftArray?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        RightArray?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        LeftArray?.set(null);
        RightArray?.set(null);
        OnClickCard = null;
        OnChallenge = OnReturn = OnHomePage = null;
        OnInspect = null;
        OnSwitchSupporter = null;
        SubstitutionDisp?.Dispose();
        Substitute = null;
        ListenToPower(null);
        foreach (var button in new[] { ChallengeBtn, ReturnButton, HomePageBtn, EditArrayBtn, SwitchSupporterBtn, InspectBtn, RestrainBtn })
            if (button is not null) button.OnClickEvent = null;
        rightPlayer = null;
    }
}
