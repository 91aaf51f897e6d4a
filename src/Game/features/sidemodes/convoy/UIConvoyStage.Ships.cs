/*
 * Spawns, moves and removes the ships at sea together with their small-map dots. SpawnPlayerShips
 * fills the sea from the lobby in op, and OnCarInfoChange applies later notices. Between notices,
 * OnMotionTick advances ships and dots by their own speed, while OnSecondTick counts down the
 * player's time and hands finished ships to RemoveShip. Server distances and speeds become
 * positions through the ratios SeaLength / D and MapLength / D, so EscortTotalDistanceData must be
 * set before a ship is spawned.
 */
using Status = Orlin.ProjectMirel.Protocol.S2CEscortCarInfoChangeNtf.StatusCode;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

public sealed partial class UIConvoyStage
{
    /// <summary>
    /// Counts the gaps between lanes, one fewer than the lanes, so layer 0 lies on the top marker
    /// and layer Lanes on the bottom one.
    /// </summary>
    const float Lanes = ShipLayerManager.SHIP_DISPLAY_RANGE - 1;

    float SeaLength => (TerminalObj?.Transform.LocalPosition.X ?? 0) - (StartPointObj?.Transform.LocalPosition.X ?? 0);

    float MapLength => (SmallMapEnd?.Transform.LocalPosition.X ?? 0) - (SmallMapStartTop?.Transform.LocalPosition.X ?? 0);

    /// <summary>
    /// Falls back to 1 when the configured distance is zero or negative, because speeds and
    /// positions are divided by it.
    /// </summary>
    float D => EscortTotalDistanceData > 0 ? EscortTotalDistanceData : 1;

    public UIConvoyShip? SearchShip(int shipId) => ShipList.Find(s => s.ShipID == shipId);

    public UIConvoyShipMapDot? SearchShipDot(int shipId) => ShipDotList.Find(d => d.shipID == shipId);

    /// <summary>Puts a ship on its lane of the sea and its dot on the small map; null when no lane holds it.</summary>
    public ShipLayerInfo? SpawnPlayerShip(EscortLobbyData data)
    {
        if (Me.Ins.ConvoyShipLayerManager.FetchShipLayerInfo(data.ShipID) is not { } lane) return null;
        // CarId is 1-based and the prefab names are 0-based: 3 loads UIConvoyShip2, and an
        // out-of-range 7 is held to 5 and loads UIConvoyShip4.
        var kind = Math.Clamp(data.CarId, 1, 5) - 1;
        if (UILoader.Load<UIConvoyShip>("UIConvoyShip" + kind, "uiconvoyship" + kind, StartPointObj) is not { } ship) return lane;
        // The offset is added to the prefab's own depths, which keeps the order of widgets inside
        // one ship while separating ships by layer and sublayer. Inactive children are included.
        foreach (var widget in ship.Object.GetComponentsInChildren<Widget>(true))
            widget.Depth += ShipLayerManager.SHIP_DEPTH_BASE + ShipLayerManager.SHIP_LAYER_INTERVAL * lane.LayerID + ShipLayerManager.SHIP_SUBLAYER_INTERVAL * lane.SubLayerID;
        // With 300 units between the markers and 6 gaps, layer 2 lies at -300 / 6 * 2 = -100.
        var laneY = -((TopObj?.Transform.LocalPosition.Y ?? 0) - (BottomObj?.Transform.LocalPosition.Y ?? 0)) / Lanes * lane.LayerID;
        ship.Object.Name = "ship_" + data.Player.ID;
        ship.Prepare();
        ship.OnViewShip = OnViewShip;
        ship.OnMoneyChange = ShowPayout;
        ship.OnDragShip = delta => BackgroundDrag?.Drag(delta);
        ship.dragObj = BackgroundDrag;
        ship.SetData(data, SeaLength);
        ship.Transform.LocalPosition = new Vector3(0, laneY, 0);
        // Sails to the share already covered: distance 300 of 1200 on a sea 2000 wide gives 500.
        // It follows the LocalPosition assignment, which would otherwise put x back to 0.
        ship.SailTo(SeaLength * data.Distance / D);
        (ship.RealSpeed, ship.DataSpeed) = (SeaLength * (float)data.Speed / D, (float)data.Speed);
        ship.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        ShipList.Add(ship);
        if (ship.isMyShip) myShip = ship;

        if (UILoader.Load<UIConvoyShipMapDot>("UIConvoySmallMapDot", ResCategory, SmallMapStartTop) is { } dot)
        {
            foreach (var widget in dot.Object.GetComponentsInChildren<Widget>(true)) widget.Depth = 1005;
            var dotY = -((SmallMapStartTop?.Transform.LocalPosition.Y ?? 0) - (SmallMapStartBottom?.Transform.LocalPosition.Y ?? 0)) / Lanes * lane.LayerID;
            dot.Transform.LocalPosition = new Vector3(0, dotY, 0);
            dot.SailTo(MapLength * data.Distance / D);
            dot.Prepare();
            dot.SetData(data.Player.ID, data.ShipID, MapLength * (float)data.Speed / D, (float)data.Speed, MapLength, D, data.createdByMe);
            dot.EnterScreen();
            ShipDotList.Add(dot);
        }
        return lane;
    }

    /// <summary>Every ship of the lobby, then the lanes hold exactly those ships.</summary>
    public void SpawnPlayerShips()
    {
        if (op is null) return;
        // ToList is what runs the spawning, since Select is lazy. Ships without a lane return null
        // and are dropped by OfType. Nothing is cleared here; EnterScene empties the sea
        // beforehand.
        var lanes = op.Players.Select(SpawnPlayerShip).OfType<ShipLayerInfo>().ToList();
        var manager = Me.Ins.ConvoyShipLayerManager;
        manager.ShipLayerInfos = lanes;
        manager.RebuildSubLayerPool();
    }

    /// <summary>Takes a ship off the sea; false when it was not there.</summary>
    public bool RemoveShip(UIConvoyShip? ship)
    {
        if (ship is null || !ShipList.Contains(ship)) return false;
        Me.Ins.ConvoyShipLayerManager.RemoveShipLayerInfo(ship.ShipID);
        if (SearchShipDot(ship.ShipID) is { } dot)
        {
            ShipDotList.Remove(dot);
            dot.Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
        }
        // myShip and op.Mine are cleared before the refresh, because SetBoostInfo reads op.Mine to
        // decide whether the boost button is open.
        if (ship == myShip)
        {
            myShip = null;
            if (op is not null) op.Mine = null;
            SetBoostInfo();
            SetEncourageInfo();
        }
        (ship.OnViewShip, ship.OnMoneyChange, ship.OnDragShip, ship.dragObj) = (null, null, null, null);
        ShipList.Remove(ship);
        ship.Destroy(onDestroyed: null, playEffects: true, blockScreen: false);
        return true;
    }

    public void ClearPlayerShips()
    {
        myShip = null;
        foreach (var ship in ShipList)
        {
            (ship.OnViewShip, ship.OnMoneyChange, ship.OnDragShip, ship.dragObj) = (null, null, null, null);
            ship.Destroy();
        }
        foreach (var dot in ShipDotList) dot.Destroy();
        ShipList.Clear();
        ShipDotList.Clear();
    }

    int _motionTicks;

    public void OnMotionTick()
    {
        // Every hull takes its breath's step on the same tick, one in a few: the sea is redrawn for them together,
        // a few times a second, rather than for one hull or another at nearly every tick.
        var breathe = ++_motionTicks % UIConvoyShip.BreathTicks == 0;
        foreach (var ship in ShipList)
        {
            // RealSpeed is in sea units per second, so a speed of 20 at 10 ticks a second moves
            // the ship 2 units per tick.
            ship.SailTo(ship.SailedX + ship.RealSpeed / ShipMotionRate);
            // Passes the seconds elapsed since the last breath step; the cast prevents integer
            // division from cutting the fraction off.
            if (breathe) ship.Breathe((float)UIConvoyShip.BreathTicks / ShipMotionRate);
        }
        foreach (var dot in ShipDotList) dot.SailTo(dot.SailedX + dot.realSpeed / ShipMotionRate);
        FollowCurrencies();
    }

    public void OnSecondTick()
    {
        if (myShip is not null && op?.Mine is not null)
        {
            // SetRemainTime rebuilds textMyShipTimeLeft, so it must run before that text is handed
            // to the ship.
            SetRemainTime(MyShipRemainTime - 1);
            myShip.SetShipTimeLeft(textMyShipTimeLeft);
        }
        else SetTimeText("");
        // Arrivals are gathered first because RemoveShip changes ShipList, and changing a list
        // during its own foreach throws. A ship exactly at D still counts as running.
        List<UIConvoyShip> arrived = [];
        foreach (var ship in ShipList)
        {
            if (ship.RunningDistance <= D)
            {
                ship.OnSecondUpdater();
                continue;
            }
            arrived.Add(ship);
            if (ship == myShip) logger.Error("Ship Ened locally!  " + Utility.LocalServerNow.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        }
        foreach (var ship in arrived) RemoveShip(ship);
    }

    void ShowPayout(Vector2 at, int amount)
    {
        if (GoldAniValue is not null) GoldAniValue.Text = "+" + amount;
        if (GoldAniMove is null) return;
        GoldAniMove.Transform.LocalPosition = new Vector3(at.X, at.Y + 60, 0);
        GoldAniMove.SetActive(true);
        // Resetting first lets a payout that arrives during an earlier one play from the
        // beginning.
        GoldAni?.ResetAll();
        GoldAni?.PlayAll(() => GoldAniMove?.SetActive(false));
    }

    /// <summary>A ship's change told by the server; a ship not on the sea is ignored, except a new one.</summary>
    public void OnCarInfoChange(S2CEscortCarInfoChangeNtf notice)
    {
        if (notice.TargetCarInfo is not { } target) return;
        var data = EscortLobbyData.createEscortLobbyInfofromProto(target, 0);
        var speed = EscortLobbyData.ParseFloat(target.CarInfo?.Speed);
        if (notice.Status == Status.New)
        {
            // New ships are refused once the sea holds SHIP_MAX_COUNT, and a notice about the
            // player's own ship spawns nothing. The ID is narrowed to int to compare with
            // Me.Ins.ID.
            if (ShipList.Count < ShipLayerManager.SHIP_MAX_COUNT && unchecked((int)(target.PlayerSummaryInfo?.PlayerId ?? 0)) != Me.Ins.ID) SpawnPlayerShip(data);
            return;
        }
        if (notice.Status is not (Status.SpeedUp or Status.BeWrest or Status.Inspire) || SearchShip(target.CarInfo?.Id ?? 0) is not { } ship) return;
        var dot = SearchShipDot(ship.ShipID);
        switch (notice.Status)
        {
            // A speed-up changes the pace from the current position; an interception also moves
            // the ship to the distance in the notice.
            case Status.SpeedUp:
                (ship.RealSpeed, ship.DataSpeed) = (SeaLength * speed / D, speed);
                ship.SetData(data, SeaLength);
                dot?.SetData(data.Player.ID, data.ShipID, MapLength * speed / D, speed, MapLength, D, data.createdByMe);
                break;
            case Status.BeWrest:
                (ship.RealSpeed, ship.DataSpeed) = (SeaLength * speed / D, speed);
                ship.SailTo(SeaLength * data.Distance / D);
                ship.SetData(data, SeaLength);
                // Checked after SetData, so isMyShip is read with the new data applied. Once
                // myShip is null, OnSecondTick blanks the countdown.
                if (ship == myShip && !ship.isMyShip) myShip = null;
                dot?.SetData(data.Player.ID, dot.shipID, dot.realSpeed, dot.dataSpeed, dot.realDistance, dot.dataDistance, data.createdByMe);
                break;
            default:
                ship.SetData(data, SeaLength);
                break;
        }
    }
}
