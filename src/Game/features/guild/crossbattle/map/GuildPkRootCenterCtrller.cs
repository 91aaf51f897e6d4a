using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>The map's centre: both scores as tens and units, and the countdown to the end of the phase in its phrase.</summary>
public sealed class GuildPkRootCenterCtrller : Component
{
    public Label? leftTen, leftSingle, rightTen, rightSingle, timeLaber;
    public Status status;
    public bool timerStart;
    public DateTime nextPoint;
    public bool hasTarget = true;
    public int leftScore, rightScore;

    /// <summary>Asked once when the countdown has run out: the map asks for its snapshot again.</summary>
    public Action? E_OnTimeUp;

    public void SetStatus(Status s, DateTime next, bool target)
    {
        (status, nextPoint, hasTarget, timerStart) = (s, next, target, true);
        Tick();
    }

    public void SetScore(int left, int right)
    {
        (leftScore, rightScore) = (left, right);
        Draw();
    }

    public void AddScore(int left, int right) => SetScore(leftScore + left, rightScore + right);

    /// <summary>The tens label holds the whole quotient, so 100 and more stay readable.</summary>
    void Draw()
    {
        Set(leftTen, (leftScore / 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(leftSingle, (leftScore % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(rightTen, (rightScore / 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(rightSingle, (rightScore % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate() => Tick();

    public void Tick()
    {
        if (!timerStart) return;
        var remaining = nextPoint - Utility.LocalServerNow;
        if (remaining.TotalSeconds < -0.5)
        {
            timerStart = false;
            DelegateX.InvokeSafely(E_OnTimeUp);
            return;
        }
        if (status == Status.PrevJoin)
        {
            DebugLog.LogError("status error:" + status, GuildPkData.Category);
            Set(timeLaber, "");
            return;
        }
        Set(timeLaber, GuildPkData.Phrase(status, GuildPkData.Clock(remaining), hasTarget));
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>One guild's head on the map: its mark, name and server, the members placed and its wins this season.</summary>
public sealed class CrossPkSumHeadInfoCtrller : Component
{
    public Sprite? HeadIcon;
    public new Label? Name;
    public Label? MemCounter, WinCounter;

    public void SetData(GuildPkSumInfo info)
    {
        Object.SetActive(info.HasInfo);
        if (!info.HasInfo) return;
        HeadIcon?.SpriteName = GuildTools.GetGuildIconSprite(info.Icon);
        if (Name is not null) Name.Text = Utility.F("{0}[aaff55]({1}区)[-]", info.Name, info.Server);
        SetMember(info.FightMems);
        if (WinCounter is not null) WinCounter.Text = info.SeasonWinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetMember(int count)
    {
        if (MemCounter is not null) MemCounter.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
