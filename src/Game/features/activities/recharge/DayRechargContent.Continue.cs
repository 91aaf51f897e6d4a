/*
 * Fills one row from a continuous recharge reply and sends the claims made on it.
 * SetContinueChargeData clears what the previous tab left, stores the reply in Minfo and builds
 * the chosen tab; the claim handlers later look up config and rewards through Minfo. A day's
 * reward or gift is settled in DayClaimed, a consecutive days' choice in ContinueChargePickTotal,
 * and on success both call ShowClaimed. A claim changes only buttons and text, not Minfo, so
 * updated marks come with the next reply the row is filled from.
 */
namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>
/// The row as the continuous recharge fills it: today's reward, today's gift, or the choices of the consecutive
/// days' rewards, from the last state the server sent.
/// </summary>
public sealed partial class DayRechargContent
{
    /// <summary>
    /// The pieces join around numbers: a ChargeCost of 60 gives 今日充值60钻石以上可领取奖励, and prices of 100
    /// and 60 give 原价100钻现价60钻.
    /// </summary>
    public const string DailyRewardText = "随着等级提升,奖励会越来越丰富", GiftText = "今日充值", GiftTextEnd = "钻石以上可领取奖励",
        OriginalText = "原价", SaleText = "钻现价", PriceEnd = "钻", DaysText = "连续", DaysTextEnd = "天充值可领取以下任一奖励",
        TakenText = "(奖励已经领取)", ReachedText = "(已满足领取条件)", OnlyOneText = "奖励只可领取其中一个！";
    public const string ClaimCaption = "OaGrow_text_LingQu", BuyCaption = "OaGrow_text_GouMai";
    const float ContinueIconScale = 0.8f;
    const int TotalTaken = 1, TotalReached = 2;
    static readonly Vector3 ChoiceButtonPosition = new(335, 0, 0);

    public SceneObject? GotTotalBtn;
    public C2SContinueChargeInfoAck? Minfo;

    ConfigProto? Config => Minfo?.ExpenseInfo?.ConfigInfo;

    /// <summary>Fills the row for tab 0 (today's reward), 1 (today's gift) or 2 (the consecutive days' choices).</summary>
    public void SetContinueChargeData(C2SContinueChargeInfoAck reward, int Type)
    {
        if (Mgrid is not null)
            foreach (var icon in Mgrid.Object.Children.ToList())
            {
                // Off at once, so the grid lays out only the new icons before the old ones are gone.
                icon.SetActive(false);
                EngineObject.Destroy(icon);
            }
        // The row is reused between tabs, so all three states start hidden and ShowDayState turns
        // on the one that applies. Tab 2 leaves them hidden and puts its own buttons on the icons.
        GotBtnRecieved?.SetActive(false);
        GotBtnActive?.Object.SetActive(false);
        GotBtnInActive?.SetActive(false);
        if (DescriptionBack is { } back) back.Enabled = true;
        PriceLabel?.Object.SetActive(false);
        // Undoes the buy caption that tab 1 sets below, which would otherwise stay on when another
        // tab is shown.
        SetCaptions(ClaimCaption, 54, 62);
        // Stored before the tab is built, because ShowDayState reads the required amount through
        // Config, which comes from Minfo.
        Minfo = reward;
        var config = reward.ExpenseInfo?.ConfigInfo;
        var day = reward.PassDayIndex;
        switch (Type)
        {
            case 0:
                AddIcons(At(config?.DayRewards, day)?.Rewards ?? []);
                SetDescription(DailyRewardText);
                ShowDayState(reward, reward.ChargeMark, _ => ContinueChargePick());
                break;
            case 1:
                var gift = At(config?.DayGifts, day);
                AddIcons(gift?.Rewards ?? []);
                SetDescription(GiftText + Utility.F("{0}", config?.ChargeCost ?? 0) + GiftTextEnd);
                if (PriceLabel is not null)
                {
                    PriceLabel.Object.SetActive(true);
                    PriceLabel.Text = OriginalText + Utility.F("{0}", gift?.Original ?? 0) + SaleText + Utility.F("{0}", gift?.Sale ?? 0) + PriceEnd;
                }
                ShowDayState(reward, reward.BuyMark, _ => ContinueChargeBuy());
                SetCaptions(BuyCaption, 92, 28);
                break;
            case 2:
                FillChoices(reward, config);
                break;
        }
        Mgrid?.Reposition();
    }

    /// <summary>
    /// Whether the mark says day <paramref name="day"/> was taken: the mark's base-2 text, most significant digit first,
    /// has a one at that position from the left.
    /// </summary>
    public static bool DayTaken(int mark, int day)
    {
        // Convert.ToString writes no leading zeros: mark 6 is 110, so days 0 and 1 are taken and
        // day 2 is not, while day 3 lies past the end and counts as not taken. This differs from
        // the 1 << index test used for the tier masks.
        var text = Convert.ToString(mark, 2);
        return day >= 0 && text.Length >= day + 1 && text[day] == '1';
    }

    /// <summary>
    /// Shows the grey button while today's amount is below the cost; an amount equal to the cost is
    /// enough, and a missing config counts as cost 0. Otherwise the day's digit in the mark decides
    /// between the taken sign and the claim button.
    /// </summary>
    void ShowDayState(C2SContinueChargeInfoAck reward, int mark, Action<SceneObject> claim)
    {
        if (reward.TodayCharge < (Config?.ChargeCost ?? 0))
        {
            GotBtnInActive?.SetActive(true);
            return;
        }
        var taken = DayTaken(mark, reward.PassDayIndex);
        GotBtnRecieved?.SetActive(taken);
        GotBtnActive?.Object.SetActive(!taken);
        if (GotBtnActive is not null) GotBtnActive.OnClickEvent = claim;
    }

    /// <summary>
    /// All choices share the one grid. Each pass adds its icons and rewrites the same description,
    /// and with no choices the description stays as it was.
    /// </summary>
    void FillChoices(C2SContinueChargeInfoAck reward, ConfigProto? config)
    {
        var choices = config?.TotalRewards ?? [];
        var text = DaysText + Utility.F("{0}", config?.DayCount ?? 0) + DaysTextEnd;
        for (var a = 0; a < choices.Count; a++)
        {
            SetDescription(text);
            if (DescriptionBack is { } back) back.Enabled = false;
            var last = AddIcons(choices[a].Rewards);
            if (reward.TotalRewardState == TotalTaken) SetDescription(text + TakenText);
            else if (reward.TotalRewardState == TotalReached)
            {
                SetDescription(text + ReachedText);
                // The button becomes a child of the choice's last icon, so it goes away with that
                // icon at the next fill, and a choice that made no icon gets none.
                if (last is not null && GotTotalBtn is not null) AddChoiceButton(last, a);
            }
        }
    }

    void AddChoiceButton(UniIcon icon, int choice)
    {
        var button = SceneObject.Instantiate(GotTotalBtn!);
        button.Transform.SetParent(icon.Transform, false);
        button.Transform.LocalScale = Vector3.One;
        button.Transform.LocalPosition = ChoiceButtonPosition;
        button.SetActive(true);
        // ContinueChargePickTotal parses this name back into the index, so it must stay a plain
        // number.
        button.Name = Utility.F("{0}", choice);
        EventListener.Get(button).OnClickEvent = ContinueChargePickTotal;
    }

    /// <summary>One icon per reward, at 0.8 with its count; the last one made, for the choice's button.</summary>
    UniIcon? AddIcons(IEnumerable<ThingProto> rewards)
    {
        UniIcon? last = null;
        if (Mgrid is null) return null;
        foreach (var reward in rewards)
        {
            if (UniIcon.Add(Mgrid.Object, ThingsFactory.CreateHoldingForAchivement((int)reward.Type, reward.Id, reward.Count)) is not { } icon) continue;
            icon.Transform.LocalScale = new Vector3(ContinueIconScale, ContinueIconScale, 1);
            icon.ShowNum(true);
            last = icon;
        }
        return last;
    }

    public void ContinueChargePick() =>
        new ContinueChargePickOp().Do(reply =>
        {
            var ack = reply as S2ContinueChargePickAck;
            // Minfo is read when the reply arrives; without it the index is -1, At gives null and
            // the award board gets an empty list.
            DayClaimed((int?)ack?.Code, ack?.Info, At(Config?.DayRewards, Minfo?.PassDayIndex ?? -1)?.Rewards);
        }, null);

    public void ContinueChargeBuy() =>
        new ContinueChargeBuyOp().Do(reply =>
        {
            var ack = reply as S2ContinueChargeBuyAck;
            DayClaimed((int?)ack?.Code, ack?.Info, At(Config?.DayGifts, Minfo?.PassDayIndex ?? -1)?.Rewards);
        }, null);

    /// <summary>
    /// Shared by the reward and the gift: both codes arrive as numbers and are compared with the
    /// pick reply's Success, so the buy reply's Success must have the same number. A missing reply
    /// gives null and takes the failure path.
    /// </summary>
    void DayClaimed(int? code, ExpensePickProto? info, List<ThingProto>? rewards)
    {
        if (code != (int)S2ContinueChargePickAck.ResultCode.Success)
        {
            Boards?.ShowMessage(CodeName(code), null, null);
            return;
        }
        ShowClaimed(info?.Changes ?? [], rewards ?? []);
        GotBtnActive?.Object.SetActive(false);
        GotBtnRecieved?.SetActive(true);
    }

    /// <summary>The clicked choice's button carries the choice's index as its name.</summary>
    void ContinueChargePickTotal(SceneObject button)
    {
        if (!int.TryParse(button.Name, out var choice))
        {
            DebugLog.LogError("ContinueCharge: a choice button is named " + button.Name, "UI");
            return;
        }
        new ContinueChargePickTotalOp(choice).Do(reply =>
        {
            var ack = reply as S2ContinueChargePickTotalAck;
            if (ack?.Code == S2ContinueChargePickTotalAck.ResultCode.AllReadyPick)
            {
                Boards?.ShowMessage(OnlyOneText, null, null);
                return;
            }
            if (ack?.Code != S2ContinueChargePickTotalAck.ResultCode.Success)
            {
                Boards?.ShowMessage(CodeName((int?)ack?.Code), null, null);
                return;
            }
            ShowClaimed(ack.Info?.Changes ?? [], At(Config?.TotalRewards, choice)?.Rewards ?? []);
            SetDescription(DaysText + Utility.F("{0}", Config?.DayCount ?? 0) + DaysTextEnd + TakenText);
            // Only the pressed button goes; the other choices keep theirs until the next fill.
            button.SetActive(false);
        }, null);
    }

    /// <summary>The name of a continuous reply's result code, or its number when it has none; no reply reads as an error.</summary>
    public static string CodeName(int? code)
    {
        var value = (S2ContinueChargePickAck.ResultCode)(code ?? 0);
        return Enum.IsDefined(value) ? value.ToString() : Utility.F("{0}", code ?? 0);
    }

    /// <summary>
    /// Null for a missing list or an index out of range, so callers can pass -1 or a day beyond the
    /// config and fall back to empty rewards.
    /// </summary>
    static T? At<T>(List<T>? list, int index) where T : class => list is not null && index >= 0 && index < list.Count ? list[index] : null;

    Sprite? DescriptionBack => ChargeDiamonds?.Object.Parent?.GetComponent<Sprite>();

    Label? PriceLabel => ChargeDiamonds?.Object.Parent?.FindChild("Price")?.GetComponent<Label>();

    void SetDescription(string text)
    {
        if (ChargeDiamonds is not null) ChargeDiamonds.Text = text;
    }

    /// <summary>Both buttons' caption images.</summary>
    void SetCaptions(string sprite, int width, int height)
    {
        foreach (var button in new[] { GotBtnActive?.Object, GotBtnInActive })
        {
            if (button?.FindChild("Sprite")?.GetComponent<Sprite>() is not { } caption) continue;
            (caption.SpriteName, caption.Width, caption.Height) = (sprite, width, height);
            caption.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
