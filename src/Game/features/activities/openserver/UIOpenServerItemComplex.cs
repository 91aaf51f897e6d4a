using RewardCode = Orlin.ProjectMirel.Protocol.S2COpenServerRewardPickAck.ResultCode;
using TaskCode = Orlin.ProjectMirel.Protocol.S2COpenServerTaskPickAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>A sign-reward or task row: its title, its rewards and one of go, get and taken.</summary>
public sealed class UIOpenServerItemComplex : Component
{
    static Me Me => Me.Ins;

    public enum BtnType { Goto = 0, Get = 1, Got = 2, None = 3 }

    public const string TakenText = "奖励已领取";

    public Label? Title;
    public EventListener? Goto, Get;
    public SceneObject? Got;
    public Table? Grid;

    public void Set(string title, BtnType state, OpenServerElement element)
    {
        if (Title is not null) Title.Text = title;
        Goto?.Object.SetActive(false);
        Get?.Object.SetActive(false);
        Got?.SetActive(false);
        switch (state)
        {
            case BtnType.Goto:
                Goto?.Object.SetActive(true);
                if (Goto is not null) Goto.OnClickEvent = _ => GoTo(element);
                break;
            case BtnType.Get:
                Get?.Object.SetActive(true);
                if (Get is not null) Get.OnClickEvent = _ => Take(element);
                break;
            case BtnType.Got:
                Got?.SetActive(true);
                break;
        }
        var things = new List<(int, int, int)>();
        if (element.RewardItem is { } reward) things.Add((reward.Type, reward.Id, reward.Number));
        things.AddRange(element.RewardItems.Select(r => (r.Type, r.Id, r.Num)));
        UIOpenServerItem.Icons(Grid, things);
    }

    static void GoTo(OpenServerElement element)
    {
        if (!UIOpenServer.SignDayNotMeetFilter(true) || element.Accesss.Length == 0) return;
        var access = element.Accesss[0];
        var navigator = NavigateManager.Parse(new DropLevelClient(access.Type, access.Param1, access.Param2), null);
        if (!navigator.IsEmpty() && navigator.IsAbleToPerform(true)) navigator.Perform();
    }

    void Take(OpenServerElement element)
    {
        if (!UIOpenServer.SignDayNotMeetFilter(true)) return;
        var holdings = element.Id != 0
            ? element.RewardItems.Where(r => r.Num > 0).Select(r => ThingsFactory.CreateThingHolding((ItemChangeProto.ItemType)r.Type, r.Id, r.Num, -1))
            : [element.RewardItem is { } r ? ThingsFactory.CreateThingHolding((ItemChangeProto.ItemType)r.Type, r.Id, r.Number, -1) : null];
        if (!PopupManager.CheckAllSpaceEnoughExactlyFormSrc(holdings.OfType<ThingHolding>().ToList())) return;
        if (element.Id != 0)
        {
            var pick = new OpenServerTaskPick(element.Id);
            pick.Do(_ => OnTaskPicked(pick.ACK, element), null);
        }
        else
        {
            var pick = new OpenServerRewardPick(UIOpenServer.clickedDayIndex);
            pick.Do(_ => OnRewardPicked(pick.ACK, element), null);
        }
    }

    void OnTaskPicked(S2COpenServerTaskPickAck? ack, OpenServerElement element)
    {
        switch (ack?.Code)
        {
            case null or TaskCode.Error or TaskCode.TasIdError:
                UIOpenServerItem.Tip(UIOpenServer.UnknownErrorText);
                return;
            case TaskCode.ActivityClose:
                UIOpenServerItem.Tip(UIOpenServer.ClosedText);
                return;
            case TaskCode.Success:
                element.BtnType = BtnType.Got;
                element.ShowRedDot = false;
                Redraw(element);
                if (UIOpenServer.I is { } screen)
                {
                    screen.UpdateRedDots();
                    screen.UpdatePickInfo(element.Id);
                }
                UIOpenServerItem.Gained(ack.Changes);
                return;
        }
    }

    void OnRewardPicked(S2COpenServerRewardPickAck? ack, OpenServerElement element)
    {
        switch (ack?.Code)
        {
            case null or RewardCode.Error or RewardCode.IndexOutOfRange:
                UIOpenServerItem.Tip(UIOpenServer.UnknownErrorText);
                return;
            case RewardCode.AlreadyPick:
                UIOpenServerItem.Tip(TakenText);
                return;
            case RewardCode.ActivityClose:
                UIOpenServerItem.Tip(UIOpenServer.ClosedText);
                return;
            case RewardCode.Success:
                if (Me.mOpActivity?.OpenServerInfo is { } info) info.RewardMark = ack.RewardMark;
                element.BtnType = BtnType.Got;
                element.ShowRedDot = false;
                Redraw(element);
                UIOpenServer.I?.UpdateRedDots();
                UIOpenServerItem.Gained(ack.Changes);
                return;
        }
    }

    void Redraw(OpenServerElement element)
    {
        if (!Object.IsDestroyed) Object.Parent?.GetComponent<UIOpenServerItem>()?.set(element);
    }
}
