using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Gives the local player chapters 101 (levels 10101-10110) and 102 (10201-10202), each level at two stars and
/// open, in place of what the progress held for them, then shows the chapter screen on chapter 101.
/// </summary>
public sealed class TestPVE : Component
{
    public const int DefaultChapter = 101;

    public UIPVEChapterRoot? root;

    protected override void OnCreate()
    {
        if (Me.Ins.PveProgress is not { } progress)
        {
            Log.Error(nameof(TestPVE), "the player has no campaign progress");
            return;
        }
        progress.PutChapter(Chapter(101, 10));
        progress.PutChapter(Chapter(102, 2));
    }

    /// <summary>The chapter's view takes its chapter as the chapter screen gives it, its newest level selected.</summary>
    protected override void OnStart()
    {
        if (root is null) return;
        root.Prepare();
        root.defaultChapterId = DefaultChapter;
        root.lbTitle?.Text = ConfigManager.Instance.DuplicateDesc.GetChapterName(DefaultChapter);
        if (Me.Ins.PveProgress is { } progress) progress.CurSelectionData = progress.ChapterList.GetValueOrDefault(DefaultChapter)?.GetLastLevel();
        root.Container?.InitView();
        root.Container?.SetData(DefaultChapter);
        root.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>The levels the duplication table knows: one it lacks would show as a blank row and fail its lookups.</summary>
    static PVEChapter Chapter(int id, int levels)
    {
        var chapter = new PVEChapter(ChapterType.Normal) { ChapterId = id };
        var table = ConfigManager.Instance.DuplicateDesc;
        for (var position = 1; position <= levels; position++)
        {
            if (table.GetDuplicationInfo(id, position) is null)
            {
                Log.Warning(nameof(TestPVE), $"the duplication table has no level {id * 100 + position}; it is left out");
                continue;
            }
            chapter.SetData(position, 2, id * 100 + position, 0, past: false, taskFirstFinish: false, taskPicked: false);
        }
        return chapter;
    }
}
