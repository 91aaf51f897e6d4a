using Orlin.ProjectMirel.Features.Guild.Construction;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Party;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// What a longer script (the journey) asks of the guild: a president's days up to the cross-server battle and the
/// battle, pressed on the guild home as he plays them. Each day every donation his VIP opens and his purse pays, the
/// day's free party opened when none runs and taken, then the stand-in's clock a day on; once the guild has the
/// battle's level and he the sign-up's contribution, the battle tab's 报名, the clock past the match, 进入战场, a
/// cell of the first line taken (上阵), back to the home, the clock past both halves, 进入战场 again and the
/// result's 确定. The steps start and end on the guild home; <paramref name="tend"/> answers what stands in the way.
/// </summary>
public static class GuildBattleIntents
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    static GuildRootCtrller? Home => ScriptStep.IsOnTop<GuildInfoIntent>(out var home) ? home.Panel<GuildRootCtrller>() : null;

    static CrossPkRoot? Map => ScriptStep.IsOnTop<GuildPkRootIntent>(out var map) ? map.Panel<CrossPkRoot>() : null;

    static bool Settled => ScreenBlocker.Counter == 0;

    static T? Page<T>() where T : Component => Home?.Object.GetComponentInChildren<T>(true);

    /// <summary>The guild at the battle's level and its president holding the sign-up's contribution.</summary>
    static bool Ready() => Me.GuildInfo.Level >= ModelConfig.Global.CrossGuildLevel && Me.PlayerInfo.GuildContribution >= ModelConfig.Global.CrossGuildJoinCost;

    /// <summary>The days, each a step, until the sign-up is open to the player; an error line when <paramref name="daysAtMost"/> did not do.</summary>
    public static IEnumerable<ScriptStep> DaysToTheBattle(int daysAtMost, Func<bool> tend)
    {
        var days = 0;
        for (var day = 0; day < daysAtMost; day++)
        {
            var state = new DayState();
            yield return new("the guild's day " + (day + 1), () => Ready() || (!tend() && Day(state, () => days++)));
        }
        yield return ScriptStep.Do("say the guild's days", () =>
        {
            var (guild, contribution) = (Me.GuildInfo.Level, Me.PlayerInfo.GuildContribution);
            if (Ready()) Log.Info(Category, $"the guild is level {guild} and its president holds {contribution} contribution after {days} days");
            else Log.Error(Category, $"after {daysAtMost} days the guild is level {guild} and its president holds {contribution} contribution, short of the battle's sign-up");
        });
    }

    sealed class DayState
    {
        public int Stage;
        public readonly HashSet<int> Pressed = [];
        public float Waited;
    }

    /// <summary>One day's presses on the guild home; true once the clock has been moved on to the next day.</summary>
    static bool Day(DayState day, Action counted)
    {
        if (Home is not { State: UIState.Onscreen } home || !Settled) return false;
        switch (day.Stage)
        {
            case 0:
                if (home.CurrentTab != GuildData.TabIndex_Build) return Tab(GuildData.TabIndex_Build);
                if (Page<UIGuildConstruction>() is not { State: UIState.Onscreen } board || !Answered(board) || board.Menus.Any(m => m.Row is null)) return false;
                // A tier the purse does not pay only toasts: it is pressed once a day.
                if (board.Menus.Select((m, i) => (m, i)).FirstOrDefault(p => p.m.State == UIGuildConstructionMenuItem.BtnType.Normal && !day.Pressed.Contains(p.i)) is ({ } open, var index))
                {
                    if (ScriptInput.Press(open.Btn?.Object, "the donation of tier " + open.Row!.Id)) day.Pressed.Add(index);
                    return false;
                }
                day.Stage = 1;
                return false;
            case 1:
                if (home.CurrentTab != GuildData.TabIndex_Party) return Tab(GuildData.TabIndex_Party);
                if (Page<UIGuildParty>() is not { State: UIState.Onscreen } party || !Answered(party)) return false;
                if (party.All is { Object.ActiveSelf: true } all && all.Menus.FirstOrDefault(m => m.Row?.Money == 0) is { } free)
                    return Pressed(free.OpenBtn, "the free party's 开启");
                if (party.Single is { Object.ActiveSelf: true } single)
                {
                    if (single.Menu?.OpenBtn is { Object.ActiveInHierarchy: true } take) return Pressed(take, "the party's share");
                    day.Stage = 2;
                }
                // A party a plain member cannot open leaves only the donations.
                else if ((day.Waited += Time.UnscaledDeltaTime) > 3) day.Stage = 2;
                return false;
            default:
                if (ScriptServerClock.Advance is not { } advance)
                {
                    Log.Error(Category, "the stand-in's clock cannot be moved on here; the guild's days cannot pass");
                    return false;
                }
                advance(TimeSpan.FromDays(1));
                counted();
                // The tabs read the new day when they are chosen again.
                Tab(GuildData.TabIndex_Info);
                return true;
        }
    }

    /// <summary>A tab stands edge-on from its choosing until the server's reply has filled it: what it shows before is the last day's.</summary>
    static bool Answered(Component page) => page.Transform.LocalRotation == Quaternion.Identity;

    static bool Tab(int index) => Pressed(ScriptInput.OnTop(GuildRootCtrller.TabNames[index]), "the guild home's " + GuildRootCtrller.TabNames[index] + " tab");

    /// <summary>Presses the widget once it stands still; false, as the step goes on to see what the press changed.</summary>
    static bool Pressed(Component? widget, string what)
    {
        ScriptInput.Press(widget?.Object, what);
        return false;
    }

    static UIGuildCrossPkCtrller? BattleTab => Page<UIGuildCrossPkCtrller>();

    /// <summary>The sign-up, a cell taken for the first half, both halves fought by the stand-in's clock and the result confirmed.</summary>
    public static IEnumerable<ScriptStep> FightTheBattle(Func<bool> tend)
    {
        var (signedUp, moved, taken, left, fought, confirmed) = (false, false, false, false, false, false);
        yield return new("the battle tab's 报名", () =>
        {
            if (tend() || Home is not { State: UIState.Onscreen } home || !Settled) return false;
            if (home.CurrentTab != GuildData.TabIndex_Pk) return Tab(GuildData.TabIndex_Pk);
            if (BattleTab is not { Page.ActiveSelf: true } tab) return false;
            if (tab.enterGroup?.ActiveSelf == true) return true;
            if (!signedUp) signedUp = ScriptInput.Press(tab.signUpBtn?.Object, "the battle's 报名");
            return false;
        });
        yield return new("the match made by the stand-in's clock", () =>
        {
            if (!moved) ScriptServerClock.Advance?.Invoke(TimeSpan.FromMinutes(6));
            return moved = true;
        });
        yield return new("a cell of the first line taken on the battle map", () =>
        {
            if (tend() || !Settled) return false;
            if (Home is { State: UIState.Onscreen } && BattleTab?.enterBattleBtn is { Object.ActiveInHierarchy: true } enter)
                return Pressed(enter, "the battle's 进入战场");
            if (Map is not { State: UIState.Onscreen, formInfo: not null } map) return false;
            if (map.ZoomCtrller is not { Data.Line: 0 } zoom) return Pressed(map.lines[0]?.zoomBox, "the first line");
            if (zoom.cells.Any(c => c.kind == CrossPkCellCtrller.Kind.MyCell)) return true;
            if (!taken && zoom.cells.FirstOrDefault(c => c.loadBtn is { Object.ActiveInHierarchy: true }) is { } free)
                taken = ScriptInput.Press(free.loadBtn!.Object, "the cell's 上阵");
            return false;
        });
        yield return new("back on the guild home", () =>
        {
            if (tend() || !Settled) return false;
            if (Home is { State: UIState.Onscreen }) return true;
            if (Map is not { State: UIState.Onscreen } map) return false;
            // The line's board covers the map: it is closed first.
            if (map.ZoomCtrller is { Object.ActiveSelf: true } zoom) return Pressed(zoom.closeBtn, "the line's close");
            if (!left) left = ScriptInput.Press(map.ReturnBtn?.Object, "the map's 返回");
            return false;
        });
        yield return new("both halves fought by the stand-in's clock", () =>
        {
            if (!fought) ScriptServerClock.Advance?.Invoke(TimeSpan.FromMinutes(20));
            return fought = true;
        });
        // The result's 确定 is this step's own press: nothing tends the map meanwhile.
        yield return new("the battle's result confirmed", () =>
        {
            if (!Settled) return false;
            if (Map is { State: UIState.Onscreen } map)
            {
                if (map.ResultCtrller is not { Object.ActiveSelf: true } result) return false;
                if (!confirmed) confirmed = ScriptInput.Press(result.ConfirmBtn?.Object, "the result's 确定");
                if (confirmed) Log.Info(Category, $"the cross-server battle fought: contribution {Me.PlayerInfo.GuildContribution}, courage {Me.PlayerInfo.MakyouCoin}");
                return confirmed;
            }
            if (Home is { State: UIState.Onscreen } home)
            {
                if (home.CurrentTab != GuildData.TabIndex_Pk) return Tab(GuildData.TabIndex_Pk);
                if (BattleTab?.enterBattleBtn is { Object.ActiveInHierarchy: true } enter) ScriptInput.Press(enter.Object, "the battle's 进入战场 again");
            }
            return false;
        });
        yield return new("back on the guild home after the battle", () =>
        {
            if (tend() || !Settled) return false;
            if (Home is { State: UIState.Onscreen }) return true;
            if (Map is { State: UIState.Onscreen } map) ScriptInput.Press(map.ReturnBtn?.Object, "the map's 返回");
            return false;
        });
    }
}
