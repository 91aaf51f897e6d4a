/*
 * Runs the prelude's opening as a chain of timed blocks that ends in the show battle. PlayBlock
 * starts a block's animation and two routines, one that types its caption and one that moves on to
 * the next block when its time is up. The chain's end and the skip button both lead to
 * EnterBattle, and BattleEntered tells routines still waiting to give up. ReadShowBattle supplies
 * the report; without one, EnterBattle goes straight to the dialogue.
 */
using System.Collections;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The prelude's opening: one animated story block after another with its caption, then the show battle.</summary>
public sealed partial class PreludeManager
{
    public OrlinAnimatorTotalCommander[] Blocks = [];
    public SceneObject[] BlockObjects = [];
    public float[] BlockDurations = [];
    public float[] TypeWriterDurations = [];
    public Label? BlockLabel;
    public Button? Skip;
    public OrlinAnimatorTotalCommander? SkipAnim, SkipCoverAnim, Read2Game;
    public SceneObject? BattleScene, MaskGroup, DialogGroup;

    public int blockIndex { get; private set; }

    /// <summary>The show battle read from the package, or none.</summary>
    public BattleReportProto? report { get; private set; }

    /// <summary>The blocks have ended (or were skipped) and the show battle was asked for.</summary>
    public bool BattleEntered { get; private set; }

    /// <summary>
    /// A file that cannot be read or decoded is logged and leaves report null, so the prelude goes
    /// on without a battle. The skip button is switched on only once a report has been decoded.
    /// </summary>
    void ReadShowBattle()
    {
        var path = Path.Combine(DataPaths.StreamingAssets, binPath);
        byte[]? bytes = null;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("the show battle " + path + " cannot be read: " + e.Message, Category);
        }
        if (bytes is null) return;
        try
        {
            report = ProtoCodec.Decode<BattleReportProto>(bytes);
        }
        catch (Exception e) when (e is ProtoBuf.ProtoException or InvalidOperationException or EndOfStreamException)
        {
            DebugLog.LogError("the show battle " + path + " is not a report: " + e.Message, Category);
            return;
        }
        Skip?.Object.SetActive(true);
    }

    void PlayBlock()
    {
        ClearLine();
        BattleScene?.SetActive(false);
        DialogGroup?.SetActive(false);
        // Met when there are no blocks at all; after the last block NextBlockAfter calls
        // EnterBattle itself.
        if (blockIndex >= Blocks.Length)
        {
            EnterBattle();
            return;
        }
        var i = blockIndex;
        // The object and duration arrays may be shorter than Blocks: a missing object is passed
        // over and a missing duration counts as 0 seconds.
        BlockObjects.ElementAtOrDefault(i)?.SetActive(true);
        Blocks[i].PlayAll(null);
        StartRoutine(BlockCaption(i));
        StartRoutine(NextBlockAfter(i));
    }

    IEnumerator BlockCaption(int i)
    {
        yield return Wait.Seconds(TypeWriterDurations.ElementAtOrDefault(i));
        // Checked after the wait, since the player may have skipped meanwhile. A block beyond the
        // last story plays without a caption.
        if (BattleEntered || BlockLabel is null || i >= allStories.Length) yield break;
        MirelTypewriter.ReActivateTypeWriter(allStories[i].Dialog ?? "", BlockLabel.Object).charsPerSecond = CharsPerSecond;
    }

    IEnumerator NextBlockAfter(int i)
    {
        yield return Wait.Seconds(BlockDurations.ElementAtOrDefault(i));
        // Without this check, a timer left over from before a skip would start the next block
        // after the battle had been asked for.
        if (BattleEntered || IsDestroyed) yield break;
        blockIndex = i + 1;
        // With 3 blocks, the end of block 2 sets blockIndex to 3 and enters the battle. The last
        // block's object is not hidden here, unlike the earlier ones.
        if (blockIndex < Blocks.Length)
        {
            BlockObjects.ElementAtOrDefault(i)?.SetActive(false);
            PlayBlock();
        }
        else EnterBattle();
    }

    /// <summary>The skip button: every block stops and the show battle starts.</summary>
    public void OnSkip()
    {
        // Stops only the animations. The waiting routines run on and end at their own
        // BattleEntered check, which EnterBattle sets.
        foreach (var block in Blocks)
            if (block.IsPlaying) block.StopAll();
        EnterBattle();
    }

    void EnterBattle()
    {
        // A skip and the last block's timer can both arrive here; the first one wins, so the
        // battle or dialogue starts once.
        if (BattleEntered) return;
        BattleEntered = true;
        Skip?.Object.SetActive(false);
        var globals = Global;
        globals?.AudioManager?.StopBGM();
        SkipCoverAnim?.PlayAll(null);
        globals?.BinPlayed = true;
        // Without a readable report there is no battle to play: the dialogue follows at once.
        if (report is null || globals?.BattleReportManager is null || globals.SceneManager is null)
        {
            StartDialogue();
            return;
        }
        BattleIntents.Play(report, BattleReportType.BattleShow, MirelConst.BATTLE_SHOW_ID);
    }
}
