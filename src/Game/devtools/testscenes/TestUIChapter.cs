using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Shows the chapter screen's root on chapter 101 with its level 10101 selected, from the player's own progress and without the intent.</summary>
public sealed class TestUIChapter : Component
{
    public const int Chapter = 101, Level = 10101;

    public UIPVEChapterRoot? root;

    protected override void OnStart()
    {
        if (root is null) return;
        root.Prepare();
        root.defaultChapterId = Chapter;
        root.lbTitle?.Text = ConfigManager.Instance.DuplicateDesc.GetChapterName(Chapter);
        if (Me.Ins.PveProgress is { } progress) progress.CurSelectionData = progress.GetByDuplicationId(Level);
        else Log.Warning(nameof(TestUIChapter), "the player has no campaign progress; no level is selected");
        root.Container?.InitView();
        root.Container?.SetData(Chapter);
        root.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }
}
