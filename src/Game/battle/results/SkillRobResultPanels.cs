/*
 * Drives the three panels that end a fragment robbery: failed, succeeded, or made up for with
 * coins. The base class reads the settlement and report type from the battle report manager and
 * checks its labels on creation. Each panel's ShowResult then fills in its own texts and ends by
 * playing the entry animation. The OK buttons return to the main scene, while the failure panel
 * can also start another robbery.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>What the three robbery panels share: the held settlement and report kind, and the way back.</summary>
public abstract class SkillRobResultPanel : Component
{
    public SceneObject? StageInAnim;
    public Label? Description;
    public bool showOver;

    /// <summary>
    /// With no manager or settlement, each read makes a new empty one, so callers that need several
    /// fields keep it in a local.
    /// </summary>
    protected static SkillRobSettlement Settlement => GlobalManager.Instance?.BattleReportManager?.skillRobSettlement ?? new SkillRobSettlement();

    protected static BattleReportType ReportType => GlobalManager.Instance?.BattleReportManager?.reportType ?? BattleReportType.SkillRob;

    protected override void OnCreate()
    {
        Assert.AssertNotNull(StageInAnim);
        Assert.AssertNotNull(Description);
        showOver = false;
        // The success and make-up panels leave by their OK button; the failure panel wires its own.
        if (this is not Result_SkillRob_Fail_Ctrller && Object.GetComponentsInChildren<Button>(true).Find(b => b.Object.Name == "OKBtn") is { } ok)
            ok.OnClickEvent = _ => Click_OK();
    }

    public abstract void ShowResult();

    protected void PlayStageIn()
    {
        if (StageInAnim is not null) BattleGlobalData.PlayOrlinAnimations(StageInAnim);
    }

    public void Click_OK() => ResultPanels.EnterMainScene();
}

/// <summary>A robbery that brought no fragment: the coins it brought instead, and the offer to rob again.</summary>
public sealed class Result_SkillRob_Fail_Ctrller : SkillRobResultPanel
{
    public const string TextKey = "skillrob_fail_word";

    public Label? CoinLabel;
    public Button? OKBtn;
    public Button? RobAgainBtn;

    public override void ShowResult()
    {
        var s = Settlement;
        // The configured text holds a backslash followed by an n as two characters; they become a
        // real line break here.
        if (Description is not null) Description.Text = (ConfigTools.GetText(TextKey) ?? "").Replace("\\n", "\n");
        if (OKBtn is not null) OKBtn.OnClickEvent = _ => Click_OK();
        if (RobAgainBtn is not null) RobAgainBtn.OnClickEvent = _ => Click_RobAgain();
        // The revenge case offers no second robbery, so its button is hidden and OK moves to the
        // middle. Other report types leave the coin label untouched.
        switch (ReportType)
        {
            case BattleReportType.SkillRob_Revenge:
                if (CoinLabel is not null) CoinLabel.Text = s.Money.ToString();
                RobAgainBtn?.Object.SetActive(false);
                OKBtn?.Transform.SetLocalX(0);
                break;
            case BattleReportType.SkillRob:
                if (CoinLabel is not null) CoinLabel.Text = s.Money.ToString();
                break;
        }
        PlayStageIn();
    }

    public void Click_RobAgain()
    {
        // Missing robbery data is treated like having no attempts left: the purchase popup opens
        // and no request is sent.
        if (Me.Ins.RobberyInfo is not { } robbery || !robbery.CanRobbery())
        {
            PopupManager.PopupBuyFragmentRobTimes(true);
            return;
        }
        var s = Settlement;
        // Goes for the same player and fragment as the robbery just settled; nothing here reacts
        // to the outcome.
        new FragmentRobInBattleOp(s.RobPlayerId, s.FragmentId).Do(_ => { }, null);
    }
}

/// <summary>A robbery that brought the fragment; on behalf of a friend, its recapture and the friend points it earned.</summary>
public sealed class Result_SkillRob_Success_Ctrller : SkillRobResultPanel
{
    public const string RecaptureText = "[000000]夺回[-]";

    public UniIcon? Item;
    public Label? FriendPoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        Assert.AssertNotNull(Item);
    }

    public override void ShowResult()
    {
        var s = Settlement;
        var fragment = SkillFragment.Get(s.FragmentId);
        if (Item is not null)
        {
            Item.SetByConfig(fragment);
            Item.BindAutoTipTriger();
        }
        // The rarity's number is the index into the colour table, so the two must keep the same
        // order. An unknown fragment gives an empty name.
        var name = fragment is null ? "" : RarityX.StringColor_VariantA[(int)fragment.Rarity] + fragment.Name;
        // Stays empty for a report type not handled below, which clears the description rather
        // than leaving old text in it.
        var text = "";
        switch (ReportType)
        {
            case BattleReportType.SkillRob or BattleReportType.SkillRob_Revenge:
                text = name;
                break;
            case BattleReportType.SkillRob_HelpFriend:
                text = RecaptureText + name;
                // Only this case writes the points: 5 shows as "+5". The label keeps its text in
                // the other cases.
                if (FriendPoint is not null) FriendPoint.Text = "+" + s.FriendPoint;
                break;
        }
        if (Description is not null) Description.Text = text;
        PlayStageIn();
    }
}

/// <summary>A robbery whose fragment was already taken: coins in its place.</summary>
public sealed class Result_SkillRob_Makeup_Ctrller : SkillRobResultPanel
{
    public const string TextKey = "skillrob_makeup_word";

    public Label? CoinLabel;

    protected override void OnCreate()
    {
        base.OnCreate();
        Assert.AssertNotNull(CoinLabel);
    }

    public override void ShowResult()
    {
        if (Description is not null) Description.Text = ConfigTools.GetText(TextKey) ?? "";
        // Reads the coins directly from the settlement, whatever the report type.
        if (CoinLabel is not null) CoinLabel.Text = Settlement.Money.ToString();
        PlayStageIn();
    }
}
