/*
 * Shows the playoff fighters ranked by support in one reusable list. Coming on screen enters the
 * list while it is still empty and calls requestReports, whose callback fills the rows and enters
 * the list a second time. Leaving the screen clears the rows, so nothing old is shown at the next
 * visit.
 */
using RankingItemProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffBetRankingProto.RankingItemProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>The support ranking, fetched anew each time the list comes on screen and forgotten when it leaves.</summary>
public sealed class UIMakyouRankList : OrlinUIBase
{
    public Button? closeBtn;
    public UIMakyouRankListAnimator? RankListContainer;

    protected override void DoInit()
    {
        if (RankListContainer is not { } list) return;
        list.Visualizer = new UIMakyouVisualizer();
        list.Init();
        // Alignment is set after Init, on the list that already has its visualizer.
        list.SetAlignment(OrlinUIReusableListAnimator<RankingItemProto>.ALIGNMENT.Left);
    }

    protected override void DoPrepare()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => close();
        RankListContainer?.Prepare();
    }

    protected override void DoShowOffscreen()
    {
        RankListContainer?.ShowOffscreen();
        RankListContainer?.DataList?.Clear();
    }

    protected override void DoShowOnscreen()
    {
        RankListContainer?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        requestReports();
    }

    public void requestReports()
    {
        var op = new MakyouOffBetRankListOP();
        op.Do(_ =>
        {
            // Any answer but success leaves the rows as they are; a success without Info passes
            // and gives an empty list.
            if (op.ACK is not { Code: S2CCrossPersonPlayOffBetRankingAck.ResultCode.Success } ack || RankListContainer?.DataList is not { } rows) return;
            rows.Clear();
            foreach (var item in ack.Info?.Items ?? []) rows.Add(item);
            // The first entry in DoShowOnscreen had no rows to show, so the list enters again now
            // that they exist.
            RankListContainer.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
            // The check is put off by a frame, as the list itself waits one frame before entering.
            Defer.Frames(1, () => rows.CheckWidgetsVisibility());
        }, (_, _) => { });
    }

    /// <summary>
    /// Revokes the current intent without restoring the previous panel.
    /// </summary>
    void close() => IntentStack.RevokeCurrentIntent(() => { }, restorePreviousPanel: false, playEnterEffects: true, playExitEffects: false, releaseMemory: true);

    protected override void DoDispose()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
        RankListContainer?.Dispose();
    }
}

public sealed class UIMakyouRankListAnimator : OrlinUIReusableListAnimator<RankingItemProto>;

public sealed class UIMakyouVisualizer() : RankRowVisualizer<RankingItemProto, UIMakyouRankListItem>(UIMakyouRankListItem.TemplateName, MakyouTexts.ResCategory, 16, (row, item) => row.set(item));
