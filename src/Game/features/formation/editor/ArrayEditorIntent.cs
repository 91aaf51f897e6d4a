using Orlin.ProjectMirel.Features.Formation.Bonds;
using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// Opens the formation editor on the player's own formation, or read-only on a friend's. Leaving the own view
/// commits the edited formation: the back and home buttons when it changed, the background step always.
/// </summary>
public sealed partial class ArrayEditorIntent : OrlinUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string IntentKey = "ArrayEditor";
    public const string ResCategory = "uiarrayeditor";

    /// <summary>Set by the add and replace controls before they close their selector: the returning editor waits for their result.</summary>
    public static bool Halting { get => Edit.Halting; set => Edit.Halting = value; }

    /// <summary>The formation being edited now: the purple-card one in the purple-card league.</summary>
    public static BattleArray? EditedArray => UIArrayEditor.EditedArray;

    /// <summary>The level of the bond position at that index as the bond screen last read it; the highest when it has none.</summary>
    public static int BondLevel(int index) => FerrersArray.GetstaticCoplingLevel(index);

    /// <summary>The editor's next display inspects another player's formation.</summary>
    public static void InspectNext() => UIArrayEditor.Friend = true;

    /// <summary>The league type the editor restores when it is left with the back button.</summary>
    public static void RestoreLeagueOnBack(int crossType) => UIArrayEditor.DefaltCrosstype = crossType;

    Hero? card;
    readonly Friend? mFriend;
    readonly bool showCtrl;
    BattleArray? array;

    /// <summary>A friend's formation, read-only.</summary>
    public ArrayEditorIntent(Friend friend, bool showCtrl)
    {
        mFriend = friend;
        this.showCtrl = showCtrl;
        array = friend.ActiveArray;
        array?.GetOffOthersCards();
        card = array?.Captain;
    }

    /// <summary>The player's own formation of the current league type, the given card (or the captain) selected.</summary>
    public ArrayEditorIntent(Hero? selected)
    {
        DebugLog.Log("ArrayEditor CrossType:" + Me.CrossType, "UI");
        array = UIArrayEditor.EditedArray;
        array?.GetOffOthersCards();
        card = dig(selected ?? array?.Captain);
    }

    UIArrayEditor? Editor => Panel<UIArrayEditor>();

    /// <summary>Told once when the next editor panel is prepared.</summary>
    public static void OnceEditorPrepared(Action then) => UIArrayEditor.OnPrepared += then;

    /// <summary>A slot click opens no trade selector, as a lesson asks.</summary>
    public void RemoveTradeSelectorsEvent() => Editor?.RemoveTradeSelectorsEvent();

    /// <summary>Forgets the formation power last shown, so that the next player's first is not a change of it.</summary>
    public static void ClearAccumulate() => UIArrayEditor.ClearAccumulate();

    /// <summary>The current hero object of a card of the own formation.</summary>
    Hero? dig(Hero? hero) => hero is null || mFriend is not null ? hero : UIAeEmbededCardInfo.findNewestHero(hero);

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }

    /// <summary>The add and replace controls' result: the editor shows the formation with the chosen hero selected.</summary>
    public void pushData(BattleArray? ary, Hero? hero, bool heirloom)
    {
        BindPanel();
        var selected = dig(hero);
        var shown = Me.CrossType == 0 ? Me.PurchAcrdActiveArray : ary;
        Editor?.Set(shown, selected, heirloom, showCtrl);
        array = shown;
        card = selected;
        Halting = false;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        UIAePotentialTradeSelector.OnFinished = pushData;
        UIAeIncreaser.OnFinished = pushData;
        BindPanel();
        BindSheet(Editor?.cardInfo, mFriend is null);
        Editor?.ShowAccumulatedPower();
        if (Halting) return;
        if (mFriend is not null) setFriend();
        else if (Me.CrossType != 0) Editor?.Set(array, card, false, showCtrl);
        else
        {
            Me.CrossType = -1;
            Editor?.ClickPurchCrad();
        }
    }

    void BindPanel()
    {
        if (Editor is not { } editor) return;
        editor.OnClickCard = handleCardClicked;
        editor.OnSetAsLeader = handleSetAsLeader;
        editor.OnStrengthCard = hero => new CardStrengthenIntent(hero, CardStrengthenIntent.ETab.Levelup).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        editor.OnHomePage = unchanged =>
        {
            commitArray(unchanged);
            IntentStack.GoHome();
        };
        editor.OnBack = unchanged =>
        {
            commitArray(unchanged);
            Me.CrossType = UIArrayEditor.DefaltCrosstype;
            // A trial screen below reads its own columns from the formation just edited.
            if (IntentStack.GetStackList(0, 0).Any(i => i.GetType().Name.Contains(nameof(SmeltJourney), StringComparison.Ordinal)))
                SmeltJourney.HollowOutActiveArray();
            IntentStack.GoBack();
        };
        BindFriendActions(editor);
    }

    void setFriend()
    {
        if (Editor is not { } editor) return;
        editor.FriendInfo = mFriend;
        editor.SetArrayReadOnly();
        editor.Set(mFriend!.ActiveArray, null, false, showCtrl);
        editor.OnSetAsLeader = null;
        BindSheet(editor.cardInfo, false);
        editor.cardInfo?.ClearFullBodyOnClickEvent();
        Defer.Frames(2, () =>
        {
            if (editor.IsDestroyed) return;
            editor.OnSetAsLeader = null;
            BindSheet(editor.cardInfo, false);
            editor.cardInfo?.ClearFullBodyOnClickEvent();
            editor.SetArrayReadOnly();
        });
    }

    void handleCardClicked(Hero? clicked)
    {
        card = dig(clicked);
        Editor?.RefreshHeroDataOnPanel(card);
    }

    /// <summary>The captain goes to the server on a copy first; the shown formation follows only on success.</summary>
    void handleSetAsLeader(Hero? hero)
    {
        if (hero is null || UIArrayEditor.EditedArray is not { } edited) return;
        var copy = BattleArray.CopyBattleArray(edited);
        if (!copy.FindHeroByLocalID(hero, out var row, out var column)) return;
        copy.Promote(copy[row, column]);
        CommitArrayOp.Commit(copy, () =>
        {
            if (edited.FindHeroByLocalID(hero, out var r, out var c)) edited.Promote(edited[r, c]);
            Editor?.SetCaptainBtn(false);
        }, null, true);
    }

    /// <summary>Stores the edited formation unless this is a friend's view or nothing changed.</summary>
    void commitArray(bool unchanged)
    {
        if (mFriend is not null || unchanged) return;
        CommitArrayOp.Commit(UIArrayEditor.EditedArray, null, null, true);
    }

    public override void OnGetToBackgorund()
    {
        commitArray(false);
        BindSheet(Editor?.cardInfo, false);
        if (Editor is { } editor)
        {
            editor.OnClickCard = editor.OnSetAsLeader = editor.OnStrengthCard = null;
            editor.OnHomePage = editor.OnBack = null;
            editor.E_OnDelFriend = editor.E_OnLeaveMsg = editor.E_OnQieCuo = null;
        }
        Halting = false;
        base.OnGetToBackgorund();
    }

    /// <summary>Whether this session's formation editor halts.</summary>
    sealed class Editing
    {
        public bool Halting;
    }

    static Editing Edit => ClientSession.Current.Part<Editing>();
}
