/*
 * Fills one notice row with the friend's details and a message, and passes a tap on its support
 * button to the popup. SetData does the work: a notice that needs support gets the request text
 * and the button, an outcome gets its own text and no button. Null data and DoClearData both end
 * in Clear.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>A notice row: the friend, his request for help with the button to fight for him, or the outcome of help the player asked for.</summary>
public sealed class UIFragmentPopNotificationContent : OrlinUIBase
{
    public const string TemplateName = "FragmentPopNotificationConetnt";

    public UniIcon? portrait;
    public Label? lbName, lbGuildName, lbLevel, lbTime, lbRobInfo, spVip;
    public EventListener? btnSupport;

    public Action<FragmentPopupNotificationContent>? E_OnSupport;

    public FragmentPopupNotificationContent? Data { get; private set; }

    public void SetData(FragmentPopupNotificationContent? data)
    {
        Data = data;
        if (data is null)
        {
            Clear();
            return;
        }
        RobberyRows.ShowPlayer(data, data.time, portrait, lbName, lbGuildName, lbLevel, lbTime, spVip);
        // A notice without a target summary still gets its sentence, with an empty name in it.
        var robber = data.TargetSummary?.Name ?? "";
        var name = RobberyRows.ColoredFragmentName(SkillFragment.Get(data.skillfragmentId));
        ShowContent(data.bNeedSupport);
        // The need for support is tested first, so it decides the text whatever TypeEnum says.
        if (data.bNeedSupport) RobberyRows.Set(lbRobInfo, Utility.F("[000000]被[6d4126]{0}[-]夺走{1}[-],[000000]请求帮助[-]", robber, name));
        else if (data.TypeEnum == RobberyNoticeInfoListProto.TypeEnum.Feedback)
            RobberyRows.Set(lbRobInfo, Utility.F("[000000]成功击败[-][357419]{0}[-][000000]，\n并帮你夺回{1}[-][000000]。[-]", robber, name));
        else if (data.TypeEnum == RobberyNoticeInfoListProto.TypeEnum.FeedbackFail)
            RobberyRows.Set(lbRobInfo, Utility.F("[000000]很遗憾，TA未能帮你夺回{1}[-][000000]。[-]", robber, name));
        // The handler keeps this notice but looks up E_OnSupport at the tap, so the event may be
        // assigned after SetData.
        if (btnSupport is not null) btnSupport.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnSupport, data);
    }

    public void ShowContent(bool support) => btnSupport?.Object.SetActive(support);

    void Clear()
    {
        portrait?.Clear();
        if (btnSupport is not null) btnSupport.OnClickEvent = null;
    }

    protected override void DoClearData()
    {
        Clear();
        E_OnSupport = null;
    }
}
