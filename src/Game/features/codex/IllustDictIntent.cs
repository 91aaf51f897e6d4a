using Orlin.ProjectMirel.Features.Codex.Dict;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// The illustrated dictionary on a tab. The intent remembers the tab last shown and each tab's filter and page, so
/// that the screen built again from it comes back as it was left.
/// </summary>
public sealed class IllustDictIntent : SimpUIIntent
{
    public IllustDictIntent(ETab tab)
    {
        Tab = tab;
        RememberTab = (int)tab;
    }

    public enum ETab
    {
        Mireler = 0,
        Gear = 1,
        Skill = 2,
        Invalid = 3,
    }

    public ETab Tab { get; }

    public int RememberTab { get; set; }
    public IllustDictBaseController.Filter RememberMirelerFilter { get; set; } = IllustDictBaseController.Filter.Mireler_All;
    public IllustDictBaseController.Filter RememberGearFilter { get; set; } = IllustDictBaseController.Filter.Gear_All;
    public IllustDictBaseController.Filter RememberSkillFilter { get; set; } = IllustDictBaseController.Filter.Skill_All;
    public int RememberMirelerPage { get; set; } = 1;
    public int RememberGearPage { get; set; } = 1;
    public int RememberSkillPage { get; set; } = 1;

    public override string getUIName() => UIIllustDict.TemplateName;

    public override string getUIType() => UIIllustDict.TemplateCategory;

    public override void SetPanelData()
    {
        if (Panel<UIIllustDict>() is { } dict)
        {
            dict.OnHomePage = IntentStack.GoHome;
            dict.OnReturn = IntentStack.GoBack;
            dict.Prepare();
            dict.SetData(RememberTab);
            dict.EnterScene();
        }
        base.SetPanelData();
    }
}
