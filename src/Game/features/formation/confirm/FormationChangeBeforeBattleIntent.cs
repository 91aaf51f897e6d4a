/*
 * Lets the player check his formation before a fight against a stage formation or a friend's, and
 * keeps the opener's callbacks until he decides. GetPanel finds or loads the confirmation panel,
 * SetPanelData fills it and attaches this intent's handlers to its hooks, and ClearPanelData
 * detaches them and gives up the registration. Fight, back and home each go through CommitArrayOp
 * and carry on from its callbacks.
 */
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// A formation check before a fight the opener starts itself: the player's formation against a stage formation by id
/// or against a friend's formation. The fight button commits the formation in force and, once stored, calls the
/// opener's success action once; back and home commit too before they leave.
/// </summary>
public sealed class FormationChangeBeforeBattleIntent : OrlinUIIntent
{
    static Me Me => Me.Ins;

    public const string IntentKeyword = "FormationChangeBeforeBattleIntent";

    public int LevelFormationID { get; }
    public Action? OnFail { get; set; }
    public Action<Friend?>? OnSuccess { get; set; }
    /// <summary>
    /// Set by the stage constructor alone; a friend fight leaves it false and LevelFormationID at
    /// 0, so SetPanelData must branch on this flag and not on the id.
    /// </summary>
    readonly bool mIsPVE;
    readonly Friend? mFriend;

    /// <summary>Against the stage formation of that id.</summary>
    public FormationChangeBeforeBattleIntent(int formationID, Action<Friend?>? onSuccess, Action? onFail)
    {
        LevelFormationID = formationID;
        OnSuccess = onSuccess;
        OnFail = onFail;
        mIsPVE = true;
    }

    /// <summary>Against a friend's active formation.</summary>
    public FormationChangeBeforeBattleIntent(Friend f, Action<Friend?>? onSuccess, Action? onFail)
    {
        Assert.AssertNotNull(f);
        Assert.AssertNotNull(f.ActiveArray);
        mFriend = f;
        OnSuccess = onSuccess;
        OnFail = onFail;
    }

    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(ArrayConfirmPVPIntent.IntentKey, ArrayEditorIntent.ResCategory, null)?.GetComponent<Panel>();
        // A failed load is not registered, so the next call tries to load again instead of finding
        // a null entry.
        if (panel is not null) panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        if (mIsPVE)
        {
            if (Me.ActiveArray is { } mine) confirm.Set(new BattleArrayMisc(Me.Name, mine), BattleArray.CreateMachineArray(LevelFormationID, 3, ""));
        }
        else confirm.SetPVX(Me.ActiveArray, mFriend?.ActiveArray);
        // Must follow the fill: both Set and SetPVX choose their own buttons, for example the
        // stage Set turns the supporter button on and the edit button off, and this call overrides
        // them.
        confirm.ActivateButtons(inspectBtn: false, switchSupportBtn: false, editArrayBtn: true);
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnClickCard = card => ArrayHeroGlimpseIntent.OpenFromConfirm(card, mFriend);
        // These three are added, not assigned, so each SetPanelData needs its ClearPanelData; a
        // second fill without one would commit twice on a single press.
        confirm.OnChallenge += RequestBattle;
        confirm.OnHomePage += Home;
        confirm.OnReturn += Back;
    }

    static BattleArray? InForce => Me.CrossType == 0 ? Me.PurchAcrdActiveArray : Me.ActiveArray;

    void RequestBattle()
    {
        DebugLog.Log("formation check: fight pressed", "UI");
        CommitArrayOp.Commit(InForce, () =>
        {
            // The action is taken out of the property before it runs, so a second press whose
            // commit also succeeds finds null and cannot start the fight again.
            var success = OnSuccess;
            OnSuccess = null;
            DelegateX.InvokeSafely(success, mFriend);
        }, () => DelegateX.InvokeSafely(OnFail), true);
    }

    void Back()
    {
        void Leave() => IntentStack.GoBack();
        // Leave serves as both the success and the failure callback, so a commit that fails does
        // not hold the player on this screen.
        CommitArrayOp.Commit(Me.ActiveArray, Leave, Leave, true);
    }

    void Home()
    {
        void Leave() => IntentStack.GoHome();
        CommitArrayOp.Commit(Me.ActiveArray, Leave, Leave, true);
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        if (Confirm is { } confirm)
        {
            confirm.OnChallenge -= RequestBattle;
            confirm.OnHomePage -= Home;
            confirm.OnReturn -= Back;
            confirm.OnArrayEditor = null;
            confirm.OnClickCard = null;
        }
        OnFail = null;
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
