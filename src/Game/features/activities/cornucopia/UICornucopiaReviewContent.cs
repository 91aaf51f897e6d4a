/*
 * Fills one review row from a number, a reward list and a state, where the state decides whether
 * the day label or one of the two bonus banners is visible.
 */
namespace Orlin.ProjectMirel.Features.Activities.Cornucopia;

/// <summary>A row of the cornucopia's review: a day's rewards, or one of the two final bonuses under its banner.</summary>
public sealed class UICornucopiaReviewContent : Component
{
    public enum EState { Normal = 0, FinalRewardAll = 1, FinalRewardAttend = 2 }

    public const string BGSrpiteName = "Con_bg_Content", DayFormat = "第{0}天";

    public Label? lbDay;
    public UniIcon? icon1, icon2, icon3;
    public Sprite? spBackground, spFinalRewardsAll, spFinalRewardsAttend;

    public void SetData(int day, IReadOnlyList<ThingProto> rewards, EState state)
    {
        Object.Name = day + "_Content";
        if (lbDay is not null)
        {
            lbDay.Color = new Color(0, 0, 0, 1);
            lbDay.Object.SetActive(state == EState.Normal);
            lbDay.Text = Utility.F(DayFormat, day);
        }
        spFinalRewardsAll?.Object.SetActive(state == EState.FinalRewardAll);
        spFinalRewardsAttend?.Object.SetActive(state == EState.FinalRewardAttend);
        // The row has room for three rewards: with two, the third icon is hidden, and entries past
        // the third are not drawn.
        UniIcon?[] icons = [icon1, icon2, icon3];
        for (var i = 0; i < icons.Length; i++)
        {
            if (icons[i] is not { } icon) continue;
            icon.Object.SetActive(rewards.Count > i);
            if (rewards.Count > i) icon.Set(ThingsFactory.CreateHoldingForAchivement((int)rewards[i].Type, rewards[i].Id, rewards[i].Count));
        }
        // Even numbers get the named background, so neighbouring rows differ; the bonus rows keep
        // the alternation because the list numbers them on after the days.
        if (spBackground is not null) spBackground.SpriteName = day % 2 == 0 ? BGSrpiteName : "";
    }
}
