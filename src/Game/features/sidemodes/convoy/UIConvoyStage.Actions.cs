/*
 * Handles the convoy stage's server notices, its popups and its buttons. A notice reaches
 * OnNotice, which updates myShip, op.Info and op.Mine and then redraws the encouragement and boost
 * displays. Popups are loaded, raised and recorded by id in _popups through OpenPopup; the caller
 * then fills the popup and lets it enter the screen, and SetPanelNull drops the record on closing.
 * Buttons check their conditions locally, send a request and change state only in its callback.
 * CheckPopups shows results that were left waiting on Me.Ins, and closing certain results calls it
 * again.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

using PopupID = UIConvoyPopupBase.PopupID;

public sealed partial class UIConvoyStage
{
    /// <summary>
    /// The one list serves both registering and unregistering. An id added here also needs a case
    /// in OnNotice, whose switch drops unmatched messages silently.
    /// </summary>
    static readonly int[] Notices =
    [
        LibClientProtoProvider.MsgId_S2CEscortNormalCompleteNtf, LibClientProtoProvider.MsgId_S2CEscortBeWrestNtf,
        LibClientProtoProvider.MsgId_S2CEscortCarInfoChangeNtf, LibClientProtoProvider.MsgId_S2CEscortDefenseSuccessNtf,
    ];

    // Registered once however often the panel is prepared, so that one notice is handled once.
    void RegisterHandlers(bool on)
    {
        // Without a net manager the flag keeps its old value, so a later call with the same
        // argument tries again.
        if (on == _handlersOn || GlobalManager.Instance?.NetManager is not { } net) return;
        foreach (var id in Notices)
            if (on) net.RegisterMessageHandler(id, OnNotice, false);
            else net.UnRegisterMessageHandler(id, OnNotice);
        _handlersOn = on;
    }

    void OnNotice(object message, int id)
    {
        if (IsGone) return;
        switch (message)
        {
            // Both the message's type and its id must match, here and in the other cases.
            case S2CEscortNormalCompleteNtf done when id == LibClientProtoProvider.MsgId_S2CEscortNormalCompleteNtf:
                logger.Info("Ship Ened On Server!  " + Utility.LocalServerNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
                // The finish popup opens from the pickup's callback, not here; the lines below
                // clear the ship's state without waiting for it.
                PickupReward(done.RemainGold);
                ShowControl(BoostButtonEnable, BoostButtonDisable, false);
                if (myShip is { } mine) RemoveShip(mine);
                if (op is not null) op.Mine = null;
                SetEncourageInfo();
                SetBoostInfo();
                break;
            case S2CEscortBeWrestNtf lost when id == LibClientProtoProvider.MsgId_S2CEscortBeWrestNtf:
                OpenResult(PopupID.DefenseLose, false, p => p.SetDefenseLose(lost.Robber?.Name ?? "", UIConvoyResultPopup.ShipName(lost.CarId), lost.AlreayGetReward));
                // Sent with an empty callback: nothing here depends on the outcome.
                new ConvoyBeWrestClearOp().Do(_ => { }, null);
                if (op is not null) (op.Info.EncourageCount, op.Info.EncourageValue) = (0, 0);
                myShip = null;
                if (op is not null) op.Mine = null;
                SetEncourageInfo();
                SetBoostInfo();
                break;
            case S2CEscortCarInfoChangeNtf change when id == LibClientProtoProvider.MsgId_S2CEscortCarInfoChangeNtf:
                OnCarInfoChange(change);
                break;
            case S2CEscortDefenseSuccessNtf won when id == LibClientProtoProvider.MsgId_S2CEscortDefenseSuccessNtf:
                OpenResult(PopupID.DefenseWin, false, p => p.SetDefenseWin(won.Robber?.Name ?? "", won.AddGold, won.AddGoldToCar));
                // A repelled attack uses up the encouragement only; myShip and op.Mine stay, as
                // the ship sails on.
                if (op is not null) (op.Info.EncourageCount, op.Info.EncourageValue) = (0, 0);
                SetEncourageInfo();
                break;
        }
    }

    /// <summary>The waiting results, one after the other: the interception's, then the scoreboard, then the own ship's end.</summary>
    public void CheckPopups()
    {
        // An interception result does not end the method, so a waiting scoreboard or ship's end
        // opens in the same call, raised above it. The scoreboard does return: with a finished
        // escort also waiting, the first call shows the board, and closing it calls this again,
        // which finds no board and goes on to the reward.
        var me = Me.Ins;
        if (me.WrestResultPopup == WrestBattleInfo.EWrestStatus.Win)
            OpenResult(PopupID.LootWin, false, p => p.SetLootWin(me.WrestTargetShip, Global?.EscortPlayerRobExp ?? 0, LootsLeft));
        else if (me.WrestResultPopup == WrestBattleInfo.EWrestStatus.Lose)
            OpenResult(PopupID.LootLose, false, p => p.SetLootLose(me.PuishGoldOfWrestFail, LootsLeft));
        // Reset only after OpenResult, which runs the fill before it returns: the fills above read
        // WrestTargetShip and PuishGoldOfWrestFail from the same object.
        if (me.WrestResultPopup != WrestBattleInfo.EWrestStatus.None) (me.WrestResultPopup, me.PuishGoldOfWrestFail, me.WrestTargetShip) = (WrestBattleInfo.EWrestStatus.None, 0, -1);
        if (me.EscortScoreBoardCache is { } board)
        {
            OpenResult(PopupID.Scoreboard, true, p => p.SetScoreboard(board));
            new ConvoyScoreboardClearOp().Do(_ => { }, null);
            // Must be emptied before the board is closed, or the check made on closing would open
            // the same board again.
            me.EscortScoreBoardCache = null;
            return;
        }
        if (me.completeInfoCache is not { } done) return;
        if (done.Status == CompleteStatus.BeWrest)
        {
            OpenResult(PopupID.DefenseLose, true, p => p.SetDefenseLose(done.WrestPlayer?.Name ?? "", done.EscortRewardCarName, done.EscortRewardRemainGold));
            new ConvoyBeWrestClearOp().Do(_ => { }, null);
        }
        else if (done.Status == CompleteStatus.Finished) PickupReward(done.EscortRewardRemainGold);
        // Cleared whatever the status was, so that one ending is shown once.
        me.completeInfoCache = null;
    }

    T? OpenPopup<T>(PopupID id, string name, string category) where T : UIConvoyPopupBase
    {
        // Loaded beside the stage, under its parent, when it has one. Null means the template did
        // not load, and callers then give up quietly. The popup comes back prepared and recorded
        // but neither filled nor on screen.
        if (UILoader.Load<T>(name, category, Object.Parent ?? Object) is not { } popup) return null;
        StandAbove(popup);
        popup.Prepare();
        popup.E_OnCloseBase = SetPanelNull;
        _popups[id] = popup;
        popup.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return popup;
    }

    /// <summary>
    /// Raises a new popup's panels over every panel of the popups already open: a ship's view opened from the ship
    /// list would otherwise lie under the list's rows, whose clipped panel stands above the list's own board.
    /// </summary>
    void StandAbove(UIConvoyPopupBase popup)
    {
        // int.MinValue marks that no other popup has a panel to stand above.
        var top = _popups.Values.Where(p => p != popup && !p.Object.IsDestroyed)
            .SelectMany(p => p.Object.GetComponentsInChildren<Panel>(true)).Select(p => p.Depth).DefaultIfEmpty(int.MinValue).Max();
        var own = popup.Object.GetComponentsInChildren<Panel>(true);
        // Min would throw on an empty list, and subtracting a positive depth from int.MinValue + 1
        // would wrap round to a huge lift.
        if (own.Count == 0 || top == int.MinValue) return;
        // The popup's lowest panel lands one above the highest open one, and the others keep their
        // distances. With 12 the highest open and own panels at 5 and 8, the lift is 8 and they
        // move to 13 and 16.
        var lift = top + 1 - own.Min(p => p.Depth);
        // A popup that already stands higher is left where it is, never lowered.
        if (lift <= 0) return;
        foreach (var panel in own) panel.Depth += lift;
    }

    void OpenResult(PopupID id, bool closeChecks, Action<UIConvoyResultPopup> fill)
    {
        // The id alone chooses the template and its category. The fill runs at once, before the
        // popup enters the screen; closeChecks makes closing it look for the next waiting result.
        if (OpenPopup<UIConvoyResultPopup>(id, UIConvoyResultPopup.NameOf(id), UIConvoyResultPopup.CategoryOf(id)) is not { } popup) return;
        popup.PanelID = id;
        fill(popup);
        if (closeChecks) popup.OnClose = CheckPopups;
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void SetPanelNull(PopupID id)
    {
        _popups.Remove(id);
    }

    public void CloseAllPopupPanels()
    {
        // Goes through fixed ids rather than _popups, because closing a popup takes its entry out
        // of that dictionary. A new kind of popup has to be added here to be closed with the rest.
        foreach (var id in new[] { PopupID.LootWin, PopupID.LootLose, PopupID.DefenseLose, PopupID.DefenseWin, PopupID.Scoreboard, PopupID.ConvoyFinish,
            PopupID.SelfInfo, PopupID.InterceptInfo, PopupID.ShipList, PopupID.Report, PopupID.Rule })
            if (_popups.TryGetValue(id, out var popup)) popup.ClosePanel();
    }

    void PickupReward(int remainGold)
    {
        var pickup = new PickupConvoyRewardsOp();
        pickup.Do(_ =>
        {
            if (IsGone) return;
            if (!pickup.isOK)
            {
                logger.Error("Convoy: Pickup complete reward failed");
                return;
            }
            if (op is not null && pickup.latestInfo is { } latest)
            {
                op.Info = EscortPlayerInfo.createEscortPlayerInfofromProto(latest);
                op.Info.Status = CompleteStatus.None;
                // The player's escort record is this one from now on: the start setup reads the experience there.
                Me.Ins.EscortPlayerInfo = op.Info;
            }
            // Shown even when the reply brought no new player record; remainGold is the caller's
            // figure, not the reply's.
            OpenResult(PopupID.ConvoyFinish, true, p => p.SetFinished(pickup.Rewards, remainGold, Global?.EscortEndPointExp ?? 0, pickup.lootRecords ?? []));
        }, null);
    }

    void OnConvoyButton()
    {
        if (ConvoyStageIntent.AbleToPerform() != ConvoyStageIntent.ConvoyState.Open)
        {
            HomeFeatures.Toast(ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final());
            return;
        }
        if (op is null) return;
        if (myShip is not null)
        {
            HomeFeatures.Toast(ConvoyReplies.Key("escort_tips_16"));
            return;
        }
        // A missing config counts as no runs allowed. With 3 allowed and 3 used the difference is
        // 0, and the start is refused.
        if ((Global?.EscortVehicleTimes ?? 0) - op.Info.EscortCount <= 0)
        {
            HomeFeatures.Toast(ConvoyReplies.Key("escort_tips_9"));
            return;
        }
        var draw = new InitConvoyCarOp();
        draw.Do(_ =>
        {
            // A CarID of -1 means no ship was drawn, and the start setup stays closed.
            if (draw.CarID != -1) DelegateX.InvokeSafely(E_ShowStartSetupUI, draw.CarID, draw.SuccessRate);
        }, null);
    }

    /// <summary>The escort just started on the start setup: counted, and its ship put on the sea as the player's own.</summary>
    public void OnStartShipSuccess(EscortTargetProto? record)
    {
        if (op is not null)
        {
            // Counted even when no record came with the start.
            op.Info.EscortCount++;
            ShowCounters();
        }
        if (record is null) return;
        var data = EscortLobbyData.createEscortLobbyInfofromProto(record, 0);
        SpawnPlayerShip(data);
        if (data.Player.ID != Me.Ins.ID || op is null) return;
        op.Mine = data;
        // Whole seconds, cut down: 1000 in all with 250 sailed at speed 4 gives 187.5, shown as
        // 187. A speed of zero gives 0 instead of a division by zero.
        SetRemainTime(data.Speed > 0 ? (int)((EscortTotalDistanceData - data.Distance) / data.Speed) : 0);
        SetBoostInfo();
    }

    public void OnIntercept(EscortLobbyData record)
    {
        // The list closes first, so it is gone even if the interception is refused below.
        if (_popups.TryGetValue(PopupID.ShipList, out var list)) list.ClosePanel();
        if (ShipList.Any(s => s.isMyShip))
        {
            HomeFeatures.Toast(ConvoyReplies.Key("escort_tips_16"));
            return;
        }
        // Without op the limit is not checked here. With a missing config it is 0, which refuses
        // every interception.
        if (op is not null && op.Info.WrestCount >= (Global?.EscortRobTimes ?? 0))
        {
            HomeFeatures.Toast(ConvoyReplies.Key("escort_tips_24"));
            return;
        }
        DelegateX.InvokeSafely(OnEnterArrayEditor, record);
    }

    void OnShipListButton()
    {
        if (ShipList.Count == 0)
        {
            HomeFeatures.Toast(NoShips);
            return;
        }
        if (OpenPopup<UIConvoyShipListPanel>(PopupID.ShipList, UIConvoyShipListPanel.TemplateName, ResCategory) is not { } popup) return;
        popup.OnSelect = OnViewShip;
        // Ships without data get no row. The gold is looked up by id at each read, so a ship that
        // has left the sea yields null and its row falls back to the lobby record.
        popup.SetData([.. ShipList.Select(s => s.ShipData).OfType<EscortLobbyData>()], id => SearchShip(id)?.Remain);
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void OnViewShip(EscortLobbyData record)
    {
        var mine = record.Player.ID == Me.Ins.ID;
        var id = mine ? PopupID.SelfInfo : PopupID.InterceptInfo;
        if (OpenPopup<UIConvoyShipInfoPopup>(id, mine ? "UIConvoySelfInfo" : "UIConvoyInterceptInfo", mine ? "uiconvoyselfinfo" : "uiconvoyinterceptinfo") is not { } popup) return;
        // Must precede SetData, which reads PanelID to choose between the own ship's gold line and
        // the intercept buttons.
        popup.PanelID = id;
        popup.OnIntercept = OnIntercept;
        popup.OwnShipSails = () => ShipList.Any(s => s.isMyShip);
        popup.OnViewPlayerDetail = OnViewPlayerDetail;
        // The ship on the sea carries the gold after payouts; if it is not found, the popup uses
        // the record's figures.
        popup.SetData(record, SearchShip(record.ShipID));
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void OnViewPlayerDetail(Friend friend)
    {
        friend.ClearArray();
        var fetch = new RequestRobberyArrayOp(friend, false);
        fetch.Do(_ => DelegateX.InvokeSafely(OnViewPlayerInfo, friend), null);
    }

    void OnReportButton()
    {
        // Switched off before the request, so the mark goes even if the reports fail to load or
        // there are none.
        NotifyManager.Instance.NotifyStatusOff(NotifyType.ConvoyNewReport);
        var reports = new ConvoyWrestReportsOp();
        reports.Do(_ =>
        {
            if (IsGone) return;
            if (!reports.isOK) HomeFeatures.Toast(ConvoyReplies.UnknownError);
            else if (reports.Reports.Count == 0) HomeFeatures.Toast(NoReports);
            else if (OpenPopup<UIConvoyReportPanel>(PopupID.Report, UIConvoyReportPanel.TemplateName, UIConvoyReportPanel.ResCategory) is { } popup)
            {
                popup.SetData(reports.Reports);
                popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
        }, null);
    }

    void ShowRule(string ruleId)
    {
        if (OpenPopup<UIRulePanel>(PopupID.Rule, UIRulePanel.TemplateName, UIRulePanel.TemplateCategory) is not { } rules) return;
        rules.SetDataByID(ruleId);
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void OnEncourageButton()
    {
        var courage = new ConvoyCourageOp();
        courage.Do(_ =>
        {
            if (!courage.isOK || IsGone || op is null) return;
            EncourageButtonAnim?.PlayAll(null);
            op.CourageValue = courage.CourageValue;
            // The lobby record is kept in step because UIConvoyShip.SetData reads the
            // encouragement from it; setting the ship again would otherwise bring back the old
            // value.
            if (op.Mine is { } mine)
            {
                (mine.inspireValue, mine.inspireCount) = (courage.CourageValue, courage.CourageCount);
                myShip?.UpdateEncourageInfo(courage.CourageValue, courage.CourageCount);
            }
            (op.Info.EncourageCount, op.Info.EncourageValue) = (courage.CourageCount, courage.CourageValue);
            SetEncourageInfo();
        }, null);
    }

    void OnBoostButton()
    {
        var boost = new ConvoySpeedupOp();
        boost.Do(_ =>
        {
            // A code of -1 means no new speed was given, and nothing changes.
            if (boost.NewSpeedCode == -1 || IsGone) return;
            BoostButtonAnim?.PlayAll(null);
            if (op?.Mine is { } mine) (mine.Speed, mine.SpeedCode) = (boost.NewSpeed, boost.NewSpeedCode);
            // RealSpeed is the new speed scaled by SeaLength / D, while DataSpeed takes it as it
            // is: with SeaLength 3000, D 600 and a speed of 2 they become 10 and 2.
            if (myShip is { } ship)
            {
                (ship.RealSpeed, ship.DataSpeed) = (SeaLength * boost.NewSpeed / D, boost.NewSpeed);
                // Uses the ship's RunningDistance, which grows each second, since sailing does not
                // advance the record's Distance. With D 600, 150 sailed and a speed of 4, 112
                // seconds remain.
                SetRemainTime(boost.NewSpeed > 0 ? (int)((D - ship.RunningDistance) / boost.NewSpeed) : 0);
                // SetData overwrites all of the dot's fields, so its unchanged ids and ownership
                // are handed back to it.
                if (SearchShipDot(ship.ShipID) is { } dot)
                    dot.SetData(dot.playerID, dot.shipID, MapLength * boost.NewSpeed / D, boost.NewSpeed, MapLength, D, dot.shipCreatedByMe);
            }
            SetBoostInfo();
        }, null);
    }
}
