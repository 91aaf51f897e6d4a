/*
 * Lists players as supporters and reports the one picked. The opener sets entrance and the
 * callbacks, then calls SetDetail, which fills the list with friends first and lays out the rows.
 * ArraySupporterVisualizer makes and fills each row; a pick travels from the item through the
 * visualizer's OnChosen to Chosen and on to the opener. The manner is kept in the client session,
 * so it can be read without a reference to the screen.
 */
namespace Orlin.ProjectMirel.Features.Formation.Supporters;

/// <summary>
/// The chooser of a supporter: the players it is given, friends first, each with its captain, its leader skill and
/// what a pick brings. The opener decides who is offered and what a pick does.
/// </summary>
public sealed class ArraySupporters : OrlinUIBase
{
    static Me Me => Me.Ins;

    public enum EntrancePoint
    {
        PVECollaborationStage = 0,
        FragmentBattleReport = 1,
    }

    public const string PanelName = "ArraySupporters";
    const string Category = "UI";

    /// <summary>The manner of the list shown last; the items read it.</summary>
    public static GamePlayManner m { get => Picked.m; set => Picked.m = value; }

    public Action<Player>? OnChosen { get; set; }
    public Action? OnSkip { get; set; }
    public Action? OnBack { get; set; }
    public Action? OnHome { get; set; }
    public Button? skipBtn { get; set; }
    public Button? backBtn { get; set; }
    public Button? homeBtn { get; set; }
    public UIAeSupporterList? SupporterList { get; set; }
    public Table? Table { get; set; }
    public SceneObject? GamePlayMannerIndicator { get; set; }
    public Label? RestDuration { get; set; }
    public SceneObject? TitleLeft1 { get; set; }
    public SceneObject? TitleLeft2 { get; set; }
    public SceneObject? TitleMiddle { get; set; }
    public EntrancePoint entrance { get; set; }

    ArraySupporterVisualizer? visualizer;

    /// <summary>
    /// Follows the order on screen, and is empty while there is no list or data.
    /// </summary>
    public IReadOnlyList<Player> Shown => SupporterList?.DataList?.Data1 ?? [];

    /// <summary>
    /// Set entrance before calling this, since the titles, the indicator and the rows all take it
    /// from there. Each call replaces the earlier rows.
    /// </summary>
    public void SetDetail(List<Player>? players, GamePlayManner manner)
    {
        var fragments = entrance == EntrancePoint.FragmentBattleReport;
        TitleLeft1?.SetActive(!fragments);
        TitleMiddle?.SetActive(!fragments);
        TitleLeft2?.SetActive(fragments);
        SupporterList?.DataList?.Clear();
        // The rows read the manner as they are made.
        m = manner;
        // Has to precede the adding of players, because CreateWidget copies entrance into each new
        // item.
        if (visualizer is not null) visualizer.entrance = entrance;
        // Null or empty input is only logged; the rest still runs and shows an empty list.
        if (players is not { Count: > 0 }) DebugLog.LogWarning("Server Has no Supporters!", Category);
        var friends = Me.FriendThings;
        // Two filters over the same players keep the given order within each group: stranger A,
        // friend B, stranger C, friend D become B, D, A, C.
        var ordered = (players ?? []).Where(p => friends.IsMyFriend(p.ID)).Concat((players ?? []).Where(p => !friends.IsMyFriend(p.ID)));
        foreach (var player in ordered) SupporterList?.DataList?.Add(player);
        // Rows are positioned first, so the visibility check works on their new places.
        Table?.Reposition();
        SupporterList?.DataList?.CheckWidgetsVisibility();
        var whole = manner == GamePlayManner.OneArrayHeroesRescue;
        GamePlayMannerIndicator?.SetActive(whole && !fragments);
        // OneArrayHeroesRescue takes PveChooseFriend2 and the other manners PveChooseFriend1,
        // whatever the entrance is.
        if (RestDuration is not null) RestDuration.Text = (whole ? ModelConfig.Global.PveChooseFriend2 : ModelConfig.Global.PveChooseFriend1).ToString();
    }

    protected override void DoInit()
    {
        visualizer = new ArraySupporterVisualizer();
        if (SupporterList is null) return;
        // The list is given its visualizer before Init. Without a list, the visualizer still
        // exists but makes no rows.
        SupporterList.Visualizer = visualizer;
        SupporterList.Init();
        SupporterList.SetAlignment(OrlinUIReusableListAnimator<Player>.ALIGNMENT.Left);
    }

    protected override void DoPrepare()
    {
        SupporterList?.Prepare();
        // The rows grow in from a speck; once they have, the table lays them out at their real size.
        SupporterList?.EnterScreen(RelayRows, playEffects: true, blockScreen: true, waitOneFrame: true);
        // The handlers look up OnSkip, OnBack and OnHome at the click, so the opener may assign or
        // replace them after this runs.
        if (skipBtn is not null) skipBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnSkip);
        if (backBtn is not null) backBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnBack);
        if (homeBtn is not null) homeBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnHome);
        // Paired with the removal in DoClearData; without that, reopening the screen would report
        // each pick more than once.
        if (visualizer is not null) visualizer.OnChosen += Chosen;
    }

    void Chosen(Player player) => DelegateX.InvokeSafely(OnChosen, player);

    void RelayRows()
    {
        // Called when the entry effect finishes, by which time the screen may already be
        // destroyed.
        if (IsDestroyed) return;
        Table?.Reposition();
        SupporterList?.DataList?.CheckWidgetsVisibility();
    }

    protected override void DoClearData()
    {
        if (visualizer is not null) visualizer.OnChosen -= Chosen;
    }

    protected override void DoDispose()
    {
        OnChosen = null;
        OnSkip = OnBack = OnHome = null;
        foreach (var button in new[] { skipBtn, backBtn, homeBtn })
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>The play manner this session's supporters are for.</summary>
    sealed class Manner
    {
        public GamePlayManner m;
    }

    /// <summary>
    /// Looked up on each access, so the manner belongs to whichever session is current.
    /// </summary>
    static Manner Picked => ClientSession.Current.Part<Manner>();
}

/// <summary>
/// Fixes the generic list to Player and adds nothing; the chooser's template attaches it by this
/// type.
/// </summary>
public sealed class UIAeSupporterList : OrlinUIReusableListAnimator<Player>;

/// <summary>Makes one supporter item per row and passes its pick on.</summary>
public sealed class ArraySupporterVisualizer : OrlinUIReusableList<Player>.IVisualizer
{
    static Me Me => Me.Ins;

    public const string ItemName = "SupporterItem";

    public event Action<Player>? OnChosen;
    public ArraySupporters.EntrancePoint entrance { get; set; }

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        // If the template cannot be loaded, a bare object takes its place. It has no
        // UIAeSupporterItem, so SetData and ClearData pass it by.
        var widget = UILoader.Load(ItemName, Orlin.ProjectMirel.UI.Intents.ArrayEditorIntent.ResCategory, widgetsHolder) ?? new SceneObject(ItemName, widgetsHolder);
        if (widget.GetComponent<UIAeSupporterItem>() is { } item)
        {
            item.entrance = entrance;
            item.EnterScreenOnly(null);
        }
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, Player data)
    {
        if (widget.GetComponent<UIAeSupporterItem>() is not { } item) return;
        item.Player = data;
        // Removing first keeps a single subscription when a reused row gets a new player without
        // ClearData in between.
        item.OnChosen -= Chosen;
        item.OnChosen += Chosen;
        var captain = data.ActiveArray?.Captain;
        // True only when the local player's active formation already contains this supporter's
        // captain; a missing formation or captain on either side gives false.
        item.IsServing = Me.ActiveArray is { } mine && captain is not null && mine.Contains(captain);
    }

    public void ClearData(SceneObject widget)
    {
        if (widget.GetComponent<UIAeSupporterItem>() is not { } item) return;
        item.OnChosen -= Chosen;
        item.Player = null;
    }

    void Chosen(Player player) => OnChosen?.Invoke(player);
}
