using System.Collections;
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The on-demand lessons feature screens ask for (20 to 26) and the card-draw prompt.</summary>
public sealed partial class Squander
{
    public const int DrawLesson = MirelConst.Tutorial26;
    const float DrawPromptDelay = 3f;
    const int PreemWrap = 10;

    /// <summary>A feature screen was reached: its lesson starts unless it is finished; 25 waits for the main scene, 26 for a purple hero.</summary>
    public void TutorialTest(int stage)
    {
        if (!isEnable) return;
        switch (stage)
        {
            case >= MirelConst.TutorialSmeltJourney and <= MirelConst.TutorialNurture or >= MirelConst.TutorialArena and <= MirelConst.TutorialGuild:
                if (!IsLessonFinished(stage)) Launch(Id(stage));
                break;
            case MirelConst.Tutorial25:
                StartRoutine(DrawPrompt());
                break;
            case MirelConst.Tutorial26:
                if (isTutorial26Meet && !IsLessonFinished(stage)) Launch(Id(stage));
                break;
        }
    }

    /// <summary>
    /// An on-demand lesson is behind the player once its bit is set. The level that ends the guided path does not end
    /// these: their screens open far above it (the trial, the convoy, the arena), and the first visit is their lesson.
    /// </summary>
    public bool IsLessonFinished(int stage) => !isEnable || stage is < 1 or > MAX || (Progress & (1u << (stage - 1))) != 0;

    /// <summary>
    /// The lesson cannot show what it points at: it is logged and counted as behind the player, so that it does not
    /// come back to block the same screen, and the player goes on without it.
    /// </summary>
    public void EndUnreachableLesson(string why)
    {
        if (!isUnderGuide || !int.TryParse(StageID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage)) return;
        DebugLog.LogError($"lesson {stage} ends: {why}", Category);
        UpdateProgressByIndex(stage - 1);
        Interrupt(true);
        StartJudge();
        SquanderGuidanceSyncProgress.Commit(stage - 1, null);
    }

    static string Id(int stage) => stage.ToString(CultureInfo.InvariantCulture);

    IEnumerator DrawPrompt()
    {
        yield return Wait.Seconds(DrawPromptDelay);
        var host = EngineHost.RequireCurrent();
        if (host.Scenes.ActiveName == MirelConst.SCENENAME_MAIN && !host.Scenes.IsLoading)
        {
            if (!IsLessonFinished(MirelConst.Tutorial25)) Launch(Id(MirelConst.Tutorial25), squeeze: true);
            yield break;
        }
        if (Global?.SceneManager is not { } scenes) yield break;
        void Again()
        {
            scenes.OnEnteredMainScene -= Again;
            ShowPreemBonus(Me.PlayerInfo.Level, Me.PlayerInfo.Crystal);
        }
        scenes.OnEnteredMainScene += Again;
    }

    /// <summary>Whether the last diamond draw brought a purple hero.</summary>
    public bool IsTutorial26Met => isTutorial26Meet;

    /// <summary>Called with a diamond draw's heroes: the flag holds whether one of them is purple. A missing list changes nothing.</summary>
    public void IsTutorial26Meet(IEnumerable<ItemChangeProto>? cards)
    {
        if (cards is null) return;
        foreach (var card in cards)
        {
            isTutorial26Meet = false;
            if (card.Type == ItemChangeProto.ItemType.Hero && HeroConfig.TryGet(card.Id)?.Rarity == ERarity.Purple)
            {
                isTutorial26Meet = true;
                return;
            }
        }
    }

    /// <summary>
    /// The card-draw prompt, raised whenever the level or crystals change: a few frames later (1 to 10, counting on), a
    /// player at the configured level who has not made the first diamond draw and holds enough crystals is offered stage 25.
    /// </summary>
    public void ShowPreemBonus(int level, int crystal)
    {
        preemCounter = preemCounter % PreemWrap + 1;
        StartRoutine(PreemAfter(preemCounter, level, crystal));
    }

    IEnumerator PreemAfter(int frames, int level, int crystal)
    {
        yield return Wait.Frames(frames);
        if (Config.GlobalConfigDesc?.GachaTipss is not { Length: > 0 } tips || DrawCardIntent.IsDiamondFirstAlready is not { } drawnFirst) yield break;
        if (level >= tips[0] && !drawnFirst && crystal >= tips[^1] / 288 * 800) TutorialTest(MirelConst.Tutorial25);
    }
}
