using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The screen before a fight: both sides' formations facing each other with their names and power, profession
/// restraint arrows on the front row, and the challenge, edit, return and home buttons. Its buttons only raise hooks;
/// the intent that fills it decides what follows.
/// </summary>
public sealed class UIArrayConfirm : OrlinUIBase
{
    public enum ChallengeMode
    {
        Fight = 0,
        Trial = 1,
    }

    public UIAeSlots? LeftSlots { get; set; }
    public UIAeSlots? RightSlots { get; set; }
    public Label? LeftPower { get; set; }
    public Label? RightPower { get; set; }
    public Label? LeftName { get; set; }
    public Label? RightName { get; set; }
    public Button? ChallengeBtn { get; set; }
    public Button? ReturnBtn { get; set; }
    public Button? HomeBtn { get; set; }
    public Button? EditBtn { get; set; }
    public Button? InspectBtn { get; set; }
    public Button? SupporterBtn { get; set; }

    public Action? OnChallenge { get; set; }
    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnArrayEditor { get; set; }
    public Action<Hero?>? OnClickCard { get; set; }
    public Action<Player?>? OnInspect { get; set; }
    public Action? OnSwitchSupporter { get; set; }

    /// <summary>The player's hero standing outside a full formation in a PVE fight.</summary>
    public Hero? Substitute { get; private set; }

    Player? rightPlayer;

    /// <summary>The player against another player's formation: "Fight" or "Trial" on the challenge button.</summary>
    public void Set(Player left, Player right, ChallengeMode mode)
    {
        rightPlayer = right;
        Show(left.Name, Me.Ins.CrossType == 0 && left == Me.Ins ? left.PurchAcrdActiveArray : left.ActiveArray, right.Name, right.ActiveArray);
        ActivateButtons(true, false, true);
        if (ChallengeBtn is null) return;
        ChallengeBtn.Object.FindChild("Fight")?.SetActive(mode == ChallengeMode.Fight);
        ChallengeBtn.Object.FindChild("Trial")?.SetActive(mode == ChallengeMode.Trial);
    }

    /// <summary>The player's formation against a formation of the tables.</summary>
    public void Set(BattleArrayMisc left, BattleArrayMisc right)
    {
        rightPlayer = null;
        if (RightSlots is not null)
        {
            RightSlots.PVERedRarity = true;
            RightSlots.BossPositions = right.BossPositions;
        }
        Show(left.ArrayName, left.BattleArray, right.ArrayName, right.BattleArray);
        ActivateButtons(false, true, false);
    }

    /// <summary>One formation the client holds against another: a friend's, a guild member's.</summary>
    public void SetPVX(BattleArray? left, BattleArray? right)
    {
        rightPlayer = right?.Owner;
        Show(left?.Owner?.Name ?? "", left, right?.Owner?.Name ?? "", right);
        ActivateButtons(true, false, true);
        ChallengeBtn?.Object.FindChild("Fight")?.SetActive(true);
        ChallengeBtn?.Object.FindChild("Trial")?.SetActive(false);
    }

    /// <summary>Given before a PVE <see cref="Set(BattleArrayMisc, BattleArrayMisc)"/>.</summary>
    public void SetSubstitutionData(Hero? card) => Substitute = card;

    /// <summary>Shows or hides the inspect, supporter and edit buttons.</summary>
    public void ActivateButtons(bool inspectBtn, bool switchSupportBtn, bool editArrayBtn)
    {
        InspectBtn?.Object.SetActive(inspectBtn);
        SupporterBtn?.Object.SetActive(switchSupportBtn);
        EditBtn?.Object.SetActive(editArrayBtn);
    }

    void Show(string leftName, BattleArray? left, string rightName, BattleArray? right)
    {
        Prepare();
        if (LeftName is not null) LeftName.Text = leftName;
        if (RightName is not null) RightName.Text = rightName;
        LeftSlots?.ClearAllRestrains();
        if (LeftSlots is not null) LeftSlots.Array = left;
        if (RightSlots is not null) RightSlots.Array = right;
        if (LeftPower is not null) LeftPower.Text = (left?.Power ?? 0).ToString();
        if (RightPower is not null) RightPower.Text = ((int)(right?.AmendedPower ?? 0) is > 0 and var amended ? amended : right?.Power ?? 0).ToString();
        LeftSlots?.EnterScreen(null, false, true, false);
        RightSlots?.EnterScreen(null, false, true, false);
        // The arrows wait for the finished layout.
        Defer.Frames(1, () =>
        {
            if (!IsDestroyed) LeftSlots?.ShowAllRestrains(left, right);
        });
    }

    protected override void DoInit()
    {
        Assert.AssertNotNull(LeftSlots);
        Assert.AssertNotNull(RightSlots);
        Assert.AssertNotNull(ChallengeBtn);
    }

    protected override void DoPrepare()
    {
        Bind(ChallengeBtn, () => DelegateX.InvokeSafely(OnChallenge));
        Bind(ReturnBtn, () => DelegateX.InvokeSafely(OnReturn));
        Bind(HomeBtn, () => DelegateX.InvokeSafely(OnHomePage));
        Bind(EditBtn, () => DelegateX.InvokeSafely(OnArrayEditor));
        Bind(SupporterBtn, () => DelegateX.InvokeSafely(OnSwitchSupporter));
        Bind(InspectBtn, () => DelegateX.InvokeSafely(OnInspect, rightPlayer));
        if (LeftSlots is not null)
        {
            LeftSlots.OnAnyCardBeingDragged += ClearArrows;
            LeftSlots.OnAnyCardDropped += RestoreArrows;
        }
        // A tapped card on either side asks for its glimpse.
        foreach (var side in new[] { LeftSlots, RightSlots })
        {
            if (side is null) continue;
            side.OnClickCard -= RaiseCard;
            side.OnClickCard += RaiseCard;
        }
    }

    void RaiseCard(Hero card) => DelegateX.InvokeSafely(OnClickCard, card);

    void ClearArrows(UIAeCardDragger _) => LeftSlots?.ClearAllRestrains();

    void RestoreArrows(UIAeCardDragger _) => Defer.Frames(1, () =>
    {
        if (!IsDestroyed) LeftSlots?.ShowAllRestrains(LeftSlots.Array, RightSlots?.Array);
    });

    static void Bind(Button? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    protected override void DoDispose()
    {
        if (LeftSlots is not null)
        {
            LeftSlots.OnAnyCardBeingDragged -= ClearArrows;
            LeftSlots.OnAnyCardDropped -= RestoreArrows;
        }
        foreach (var side in new[] { LeftSlots, RightSlots })
            if (side is not null) side.OnClickCard -= RaiseCard;
        LeftSlots?.Dispose(null, false, false);
        RightSlots?.Dispose(null, false, false);
        OnClickCard = null;
        OnChallenge = OnReturn = OnHomePage = null;
        OnInspect = null;
        OnSwitchSupporter = null;
        Substitute = null;
        foreach (var button in new[] { ChallengeBtn, ReturnBtn, HomeBtn, EditBtn, SupporterBtn, InspectBtn })
            if (button is not null) button.OnClickEvent = null;
        rightPlayer = null;
    }
}
