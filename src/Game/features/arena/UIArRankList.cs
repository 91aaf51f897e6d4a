/*
 * Shows the ranked players in a reusable list. DoInit gives the list its visualizer and alignment;
 * SetDetail then refills the data, switches the arena's figures off and brings in list and panel,
 * while RankListVisualizer passes each entry to its row's UIArRankListItem. Closing leaves through
 * the loading screen and performs a new ArenaIntent instead of restoring the earlier panel.
 */
namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena ladder as the server ranks it, one row per player; closing it brings a fresh arena back.</summary>
public sealed class UIArRankList : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Button? closeBtn;
    public UIArRLList? RankListContainer;
    public Table? Table;

    protected override void DoInit()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => close();
        if (RankListContainer is not { } list) return;
        list.Visualizer = new RankListVisualizer();
        list.Init();
        list.SetAlignment(OrlinUIReusableListAnimator<PlayerSummaryInfoTiledUpWithRank>.ALIGNMENT.Left);
    }

    public void SetDetail(List<PlayerSummaryInfoProto> ranking)
    {
        Prepare();
        RankListContainer?.Prepare();
        // Empties the rows of an earlier call, or the new ones would be appended to them.
        RankListContainer?.DataList?.Clear();
        // An empty ranking adds a tip but does not stop the opening: the panel still comes in,
        // without rows.
        if (ranking.Count == 0) ArenaRankIntent.tip(ArenaRankIntent.NoRanking);
        // The place comes from the position in the list, not from the entry: index 0 becomes rank
        // 1, so the caller's order must already be the ladder's.
        for (var i = 0; i < ranking.Count; i++) RankListContainer?.DataList?.Add(new PlayerSummaryInfoTiledUpWithRank(ranking[i], i + 1));
        UIArena.Arena?.ActivateFunnyRenderers(false);
        RankListContainer?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
        EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        Table?.Reposition();
    }

    void close() => Global?.LoadingUI?.ShowLoadingUI(() =>
        IntentStack.RevokeCurrentIntent(() => new ArenaIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), restorePreviousPanel: false, playEnterEffects: true, playExitEffects: false, releaseMemory: true),
        LoadingUI.LoadingUIType.FlashLoadingUI);

    protected override void DoDispose()
    {
        RankListContainer?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
    }
}

/// <summary>A ranked player and his rank, one-based.</summary>
public sealed record PlayerSummaryInfoTiledUpWithRank(PlayerSummaryInfoProto SummaryInfo, int Rank);

/// <summary>The rank list's reusable list.</summary>
public sealed class UIArRLList : OrlinUIReusableListAnimator<PlayerSummaryInfoTiledUpWithRank>;

/// <summary>Makes one rank row per entry.</summary>
public sealed class RankListVisualizer() : ArenaRowVisualizer<PlayerSummaryInfoTiledUpWithRank>(TemplateName)
{
    public const string TemplateName = "RankListItem";

    /// <summary>
    /// Null data still reaches the row, whose set empties it and stops there.
    /// </summary>
    protected override void Fill(Engine.SceneObject widget, PlayerSummaryInfoTiledUpWithRank? data) => widget.GetComponent<UIArRankListItem>()?.set(data);
}
