/*
 * Fills one row of the robbery report list and ties its buttons to the report it shows. SetData
 * draws the player's part through RobberyRows, takes the wording and the help flag from Sentence,
 * and hands won-or-lost and that flag to ShowContent. The button handlers read the E_ callbacks at
 * the moment of the click, so an owner may set those before or after SetData. A null report or
 * DoClearData takes the handlers off again.
 */
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Status = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.StatusCode;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>A report row: the other player, what happened in one sentence, won or lost, and its replay; revenge and help only for a fragment taken from the player.</summary>
public sealed class UIFragmentPopupContent : OrlinUIBase
{
    public const string TemplateName = "FragmentPopupConetnt";

    public UniIcon? portrait;
    public Label? lbName, lbGuildName, lbLevel, lbTime, lbRobInfo, spVip;
    public Sprite? spWin, spLose;
    public EventListener? btnFanji, btnHelp, btnReplay;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    public Action<FragmentPopupContent>? E_OnCounter, E_OnHelp, E_OnReplay;

    public FragmentPopupContent? Data { get; private set; }

    /// <summary>
    /// Handlers are assigned, not added, so a row reused for another report raises its callbacks
    /// with the new report alone. On null the label texts and the win and lose sprites stay as last
    /// set.
    /// </summary>
    public void SetData(FragmentPopupContent? data)
    {
        Data = data;
        if (data is null)
        {
            Clear();
            return;
        }
        RobberyRows.ShowPlayer(data, data.RobTime, portrait, lbName, lbGuildName, lbLevel, lbTime, spVip);
        var (text, help) = Sentence(data, SkillFragment.Get(data.RobbedFragmentId));
        RobberyRows.Set(lbRobInfo, text);
        ShowContent(data.bWin, help);
        if (btnFanji is not null) btnFanji.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnCounter, data);
        if (btnHelp is not null) btnHelp.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHelp, data);
        if (btnReplay is not null) btnReplay.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnReplay, data);
    }

    /// <summary>What the report says and whether it offers revenge and help: only a lost robbery of the player's own fragment does.</summary>
    public static (string Text, bool Help) Sentence(FragmentPopupContent data, SkillFragment? fragment)
    {
        var name = RobberyRows.ColoredFragmentName(fragment);
        // bWin is the player's result, while Status tells how the robbery itself went, so one
        // status reads differently on each side. BattleFail with bWin true means the player held
        // the fragment; with bWin false it means the player's own battle was lost.
        if (data.bWin)
            return (data.Status switch
            {
                Status.Success when data.RobReportType == Kind.Help => Utility.F("[000000]帮助好友夺回{0}[-]", name),
                Status.Success when data.RobReportType == Kind.Revenge => Utility.F("[000000]成功夺回{0}[-]", name),
                Status.Success => Utility.F("[000000]成功夺走{0}[-]", name),
                Status.BattleFail => Utility.F("[000000]你实力雄厚，守住了{0}[-]", name),
                Status.RobberyFail => "[000000]运气不佳，空手而归[-]",
                _ => "[000000]你来晚一步，碎片已不见踪影[-]",
            }, false);
        // The guarded arms come first, so a fragment taken back by a helper or in revenge ends
        // there with no help. Success with BeRobbery falls through to the third arm and gives
        // true; Success with BeRevenge gives false.
        return data.Status switch
        {
            Status.Success when data.RobReportType == Kind.BeHelp => (Utility.F("[6d4126]{0}[000000]作为外援帮助夺回{1}[-]", data.Name, name), false),
            Status.Success when data.RobReportType == Kind.BeRevenge => (Utility.F("[6d4126]{0}[000000]夺回{1}[-]", data.Name, name), false),
            Status.Success => (Utility.F("[000000]夺走你的{1}[-]", data.Name, name), data.RobReportType == Kind.BeRobbery),
            Status.BattleFail => ("[000000]战斗失败，再接再厉[-]", false),
            Status.RobberyFail => (Utility.F("[000000]你带着{0}落荒而逃，TA空手而归[-]", name), false),
            _ => (Utility.F("[000000]{0}已无踪影，TA抢夺扑空[-]", name), false),
        };
    }

    /// <summary>
    /// One flag drives both the revenge and the help button, so they appear together; the replay is
    /// offered for either result.
    /// </summary>
    public void ShowContent(bool win, bool help)
    {
        spWin?.Object.SetActive(win);
        spLose?.Object.SetActive(!win);
        btnFanji?.Object.SetActive(help);
        btnHelp?.Object.SetActive(help);
        btnReplay?.Object.SetActive(true);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => Play(anim_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => Play(anim_out, onExitScreen);

    /// <summary>
    /// Without an animator the callback is raised at once, otherwise the screen change waiting on
    /// it would not finish.
    /// </summary>
    static void Play(OrlinAnimatorTotalCommander? animators, Action done)
    {
        if (animators is null) DelegateX.InvokeSafely(done);
        else OrlinAnimatorTotalCommander.Play(animators, done);
    }

    void Clear()
    {
        portrait?.Clear();
        foreach (var button in new[] { btnFanji, btnHelp, btnReplay })
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>
    /// The subscribers are dropped here and not in Clear, so a row given a null report keeps them
    /// for its next one.
    /// </summary>
    protected override void DoClearData()
    {
        Clear();
        E_OnCounter = E_OnHelp = E_OnReplay = null;
    }
}
