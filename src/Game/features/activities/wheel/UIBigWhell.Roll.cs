/*
 * Fills the wheel with its cells, requests a roll and plays the result. RequestRoll checks the
 * cost and bag space, then sends BigWheelRollOp; on success StartSpins stores the winning cells
 * and runs one LongSpin or a chain of ShortSpins. Both turn the wheel through TurnTo and end in
 * showRollAward, which frees the screen and lists the winnings. mRolling is true from StartSpins
 * to showRollAward and bars another roll meanwhile.
 */
using RollCode = Orlin.ProjectMirel.Protocol.S2CBigWheelPickAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Wheel;

public sealed partial class UIBigWhell
{
    /// <summary>
    /// Seconds within one short spin: the wheel is turned at 0.2 and the spin is over at 0.4, so
    /// ten cells take about 4 seconds.
    /// </summary>
    public const float FastTurnAt = 0.2f, FastSpinSeconds = 0.4f;
    const string PoolTitleKey = "dazhuanpan_luckyreward_title", PoolContentKey = "dazhuanpan_luckyreward_content";

    /// <summary>The twelve cells: the configured rewards from cell 0 on, the diamond pool in every other cell.</summary>
    public void addThings()
    {
        mAwards.Clear();
        if (ContentPos is null) return;
        // Old cells are cleared first so that a repeated call rebuilds the wheel; the copy keeps
        // the walk independent of changes to the children.
        foreach (var child in ContentPos.Children.ToList()) EngineObject.Destroy(child);
        foreach (var reward in Wheel.RawProto?.ConfigInfo?.Rewards ?? [])
            if (ThingsFactory.CreateThingHoldingFromThingProto(reward) is { } holding) mAwards.Add(holding);
        for (var i = 0; i < 12; i++)
        {
            var cell = new SceneObject("A_" + i);
            cell.Transform.SetParent(ContentPos.Transform, false);
            cell.Transform.Reset();
            cell.SetLayerRecursively(ContentPos.Layer);
            // Each cell is a pivot at the centre, turned clockwise by its index. Its icon is then
            // moved out along the cell's own Y axis by RoundLength, which puts the icons on a
            // circle.
            cell.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -EachDegree * i * MathF.PI / 180f);
            if (UniIcon.Add(cell) is not { } icon) continue;
            icon.Object.Name = "Icon_" + i;
            icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
            icon.Transform.LocalPosition = new Vector3(0, RoundLength, 0);
            // With ten awards, cells 0 to 9 show them and cells 10 and 11 show the pool.
            if (i < mAwards.Count)
            {
                icon.Set(mAwards[i]);
                icon.ShowResourceNumAuto();
                icon.BindAutoTipTriger();
                continue;
            }
            icon.SetCustomIcon("icon_items", PoolIcon, ERarity.Golden, 1);
            icon.ShowNum(false);
            if (icon.eventIcon is { } touch)
            {
                icon.EnableTouchEvent(true);
                var anchor = icon.Transform;
                var offset = -icon.MaxWidth / 2f;
                // The tip's text is looked up when the lambda runs, while the anchor and the
                // offset of half the icon's width downwards are fixed here.
                new AutoTipTriger(touch, () => new TipData { text = PoolTip, parenet = anchor, offsetY = offset }).BindEvent();
            }
            if (BigAwardEffect is not null)
            {
                var effect = SceneObject.Instantiate(BigAwardEffect);
                effect.Transform.SetParent(icon.Transform, false);
                effect.SetActive(true);
                foreach (var animator in effect.GetComponentsInChildren<OrlinAnimatorTotalCommander>()) animator.PlayAll(null);
            }
        }
    }

    /// <summary>The pool cell's tip: its title, a line break and its description.</summary>
    public static string PoolTip => ModelConfig.Tr(PoolTitleKey) + "\n" + ModelConfig.Tr(PoolContentKey);

    /// <summary>
    /// The crystal and bag checks run before anything is sent. The server can still refuse, and its
    /// MoneyLess reply shows the same text as the local check.
    /// </summary>
    public void RequestRoll(bool isRoll_10)
    {
        if (mRolling) return;
        var wheel = Wheel;
        if (!wheel.IsFree && !Me.PlayerInfo.IsEnoughCrystal(isRoll_10 ? wheel.RollCost_10 : wheel.RollCost))
        {
            Toast(OpActivityTexts.NoCrystalText);
            return;
        }
        if (!PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: true, bCheckSkillBag: true)) return;
        // mRolling is not yet set while the request is under way, so the blocker is what holds off
        // a second tap. The reply and the failure callback each release it.
        ScreenBlocker.Block();
        new BigWheelRollOp(isRoll_10).Do(reply =>
        {
            ScreenBlocker.Unblock();
            var ack = reply as S2CBigWheelPickAck;
            switch (ack?.Code)
            {
                // Null covers a missing reply and one of another type.
                case null or RollCode.Error:
                    Toast(OpActivityTexts.UnknownErrorText);
                    mRolling = false;
                    break;
                case RollCode.Success:
                    StartSpins(ack);
                    break;
                case RollCode.NotOpen:
                    ShowEndActivityOpDialog();
                    mRolling = false;
                    break;
                case RollCode.MoneyLess:
                    Toast(OpActivityTexts.NoCrystalText);
                    mRolling = false;
                    break;
            }
        }, (_, code) =>
        {
            mRolling = false;
            ScreenBlocker.Unblock();
            Toast(NetManager.TimeOutOr(code, NoNetworkText));
        });
    }

    void StartSpins(S2CBigWheelPickAck ack)
    {
        // A success without cells has nothing to turn to and nothing to show: the roll ends here.
        if (ack.RewardIndexs.Count == 0)
        {
            mRolling = false;
            setTitle(0);
            return;
        }
        mRolling = true;
        // A second block, for the spin, since the request's own was released on the reply.
        // showRollAward releases it, so each way of spinning has to end there.
        ScreenBlocker.Block();
        mResultIndexs = [.. ack.RewardIndexs];
        mEndCellIndex = mResultIndexs[0];
        mCurShowing = 0;
        mBigAward = ack.BigWheelBigReward;
        // The number of cells in the reply picks the animation, not the button that was pressed.
        if (mResultIndexs.Count < 2) LongSpin();
        else StartRoutine(ShortSpins());
    }

    void TurnTo(int cell)
    {
        mEndCellIndex = cell;
        // The opposite sign to the cell's own rotation in addThings: cell 4 stands at -4 times
        // EachDegree and is turned by +4 times, which cancels out.
        mEndAngleCenter = EachDegree * cell;
        if (ChangeAngle is null || ContentPos is null) return;
        var (x, y, _) = EulerDegrees(ContentPos.Transform.LocalRotation);
        // Keeps the X and Y tilt of ContentPos and replaces only Z. The arguments go in the order
        // Y, X, Z, in radians.
        ChangeAngle.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, mEndAngleCenter * MathF.PI / 180f);
    }

    static (float X, float Y, float Z) EulerDegrees(Quaternion q)
    {
        var x = MathF.Atan2(2 * (q.W * q.X + q.Y * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        // Rounding can push the sine just past 1, where Asin would return NaN; the clamp prevents
        // that.
        var y = MathF.Asin(Math.Clamp(2 * (q.W * q.Y - q.Z * q.X), -1, 1));
        var z = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z));
        return (x * 180 / MathF.PI, y * 180 / MathF.PI, z * 180 / MathF.PI);
    }

    void LongSpin()
    {
        // Copied to a local because the turn runs ChangeAngleTime later and must not depend on the
        // field by then.
        var cell = mEndCellIndex;
        RollAnimation?.ResetAll();
        RollAnimation.PlayAllSafely(showRollAward);
        Defer.Seconds(ChangeAngleTime, () => TurnTo(cell));
    }

    /// <summary>
    /// Plays the fast animation once for each winning cell, in the reply's order, and shows all the
    /// winnings together after the last.
    /// </summary>
    System.Collections.IEnumerator ShortSpins()
    {
        for (mCurShowing = 0; mCurShowing < mResultIndexs.Count; mCurShowing++)
        {
            // Stopped and reset each time so that the next spin starts from the beginning.
            RollFastAnimation.StopAllSafely();
            RollFastAnimation?.ResetAll();
            RollFastAnimation.PlayAllSafely(null);
            var cell = mResultIndexs[mCurShowing];
            yield return Wait.Seconds(FastTurnAt);
            TurnTo(cell);
            yield return Wait.Seconds(FastSpinSeconds - FastTurnAt);
        }
        DelegateX.InvokeSafely(showRollAward);
    }

    /// <summary>
    /// Common end of both spins. It only displays: BigWheelRollOp has already given the items and
    /// diamonds to the player.
    /// </summary>
    public void showRollAward()
    {
        mRolling = false;
        ScreenBlocker.Unblock();
        var configured = Wheel.RawProto?.ConfigInfo?.Rewards ?? [];
        var shown = new List<ThingHolding>();
        foreach (var index in mResultIndexs)
        {
            // An index within the configured rewards shows that reward; one outside them is a pool
            // cell and shows the won diamonds. With ten rewards, 9 is the last reward and 10 is
            // the pool, which adds nothing if mBigAward is 0.
            if (index >= 0 && index < configured.Count)
            {
                if (ThingsFactory.CreateThingHoldingFromThingProto(configured[index]) is { } holding) shown.Add(holding);
            }
            else if (mBigAward >= 1) shown.Add(new PropertyHolding(new CrystalProperty(), mBigAward));
        }
        Boards?.CloseFloatingBoard(null);
        Boards?.ShowAwardThings(shown, null, -1, false);
        setTitle(0);
        RollAnimation?.ResetAll();
        RollFastAnimation?.ResetAll();
    }
}
