/*
 * Fills and wires the panel shown after a chapter's boss is beaten. DoPrepare binds the two
 * buttons and blanks both lines, so SetData has to come after it. SetData turns the beaten level's
 * id into a chapter id and writes one or two lines from it.
 */
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>After a chapter's boss: what the clear unlocked, and a way on to the next chapter.</summary>
public sealed class UIPVEChapterGuide : OrlinUIBase
{
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static CfgChapterTexts? CfgChapterTexts => CfgChapterTexts.Instance;

    public const string TemplateName = "PVEChapterGuide", Bundle = "uipvechapterguide";

    public Label? lbLine1, lbLine2;
    public EventListener? btnNextButton, btnCurrButton;

    public Action? E_OnNext { get; set; }
    public Action? E_OnLeave { get; set; }

    protected override void DoPrepare()
    {
        // The handler reads E_OnNext when pressed, so the caller may assign it after preparing the
        // panel.
        if (btnNextButton is not null) btnNextButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnNext);
        if (btnCurrButton is not null) btnCurrButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnLeave);
        Write(lbLine1, "");
        Write(lbLine2, "");
    }

    public void SetData(int lastDuplicationId)
    {
        // Dropping the last two digits leaves the chapter: level 10305 gives 103, normal chapter
        // 3, and 20305 gives 203, hero chapter 3.
        var chapter = lastDuplicationId / 100;
        if (lastDuplicationId is >= 10000 and <= 19999)
        {
            // The highest normal chapter in the templates, or 0 when there are none. After the
            // last normal chapter, or with no templates, the next line is empty.
            var lastNormal = ChapterTemplates?.Items.Select(r => r.Id).Where(id => id is >= 100 and <= 199).DefaultIfEmpty(0).Max() ?? 0;
            var next = chapter % 100 < lastNormal % 100 ? OpenText(chapter + 1) : "";
            // The hero chapter is announced once the player can enter it: below the hero difficulty's level its
            // button only says when it opens, so the guide tells of the next chapter alone.
            if (!PPBackgoundCtrl.IsFeatureActive(FunctionType.HeroDuplication))
            {
                Write(lbLine1, next);
                return;
            }
            // The hero chapter's id is the normal one plus 100, so clearing 103 announces 203
            // first and offers 104 on the second line.
            Write(lbLine1, ChapterText(chapter + 100) + "[000000]已解锁[-]");
            Write(lbLine2, next);
            return;
        }
        // Ids outside the normal range, such as hero level 20305, only offer the following
        // chapter, here 204.
        Write(lbLine1, OpenText(chapter + 1));
    }

    static string OpenText(int chapterId) => ChapterText(chapterId) + "[000000]已开启，是否前往？[-]";

    static string ChapterText(int chapterId) =>
        "[000000]" + (CfgChapterTexts?.GetChapterName(chapterId) ?? "") + "[-]" + (chapterId is >= 100 and <= 199 ? "[003f94]（普通）[-]" : "[910f0f]（英雄）[-]");

    protected override void DoDispose()
    {
        Write(lbLine1, "");
        Write(lbLine2, "");
        if (btnNextButton is not null) btnNextButton.OnClickEvent = null;
        if (btnCurrButton is not null) btnCurrButton.OnClickEvent = null;
        E_OnNext = E_OnLeave = null;
    }

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
