using LockCode = Orlin.ProjectMirel.Protocol.S2CHeroLockAck.ResultCode;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>
/// Opens the card detail screen on a card: from the bag with arrows through the bag's cards, from the formation's card
/// view against that formation, or from the codex without the strengthen and lock buttons. The screen is rebuilt from
/// the model each time it comes to the foreground, so a card grown on the strengthening screen shows its new values.
/// </summary>
public sealed class CardEditorIntent : KeyedUIIntent
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "CardEditor", ResCategory = "uicardeditor";
    const string Category = "UI";

    public CardEditorIntent(Hero? card, bool rolling, BattleArray? formation)
    {
        Card = card;
        this.rolling = rolling;
        exhibitArray = formation ?? Me.ActiveArray;
    }

    /// <summary>
    /// The codex's way in: a card made from the entry's config at its base level, shown over the codex without the
    /// strengthen and lock buttons, the portrait masked when the entry is locked.
    /// </summary>
    public static CardEditorIntent OpenFromCodex(HeroConfig config, bool locked)
    {
        var card = new Hero(config, null, -1);
        card.FromTemplate();
        var intent = new CardEditorIntent(card, false, null);
        intent.ShowFunctionButtons(false);
        intent.ShowLockedMask(locked);
        intent.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        return intent;
    }

    /// <summary>The card shown on coming to the foreground; the card taken to strengthening replaces it.</summary>
    public Hero? Card { get; private set; }
    public bool rolling { get; }
    public BattleArray? exhibitArray { get; }
    public bool showButtons { get; private set; } = true;
    public bool showLockMask { get; private set; }

    UICardEditor? Editor => Panel<UICardEditor>();

    public void ShowFunctionButtons(bool show)
    {
        if (show == showButtons) return;
        showButtons = show;
        Editor?.ShowButtons(show);
    }

    public void ShowLockedMask(bool show)
    {
        if (show == showLockMask) return;
        showLockMask = show;
        Editor?.ShowLockMask(show);
    }

    public override string IntentKeyword => "CardEditor";

    protected override string Template => TemplateName;

    protected override string Bundle => ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Editor is not { } editor) return;
        editor.OnHomePage = Home;
        editor.OnReturn = Back;
        editor.OnDigSource = Source;
        editor.OnStrengthened = Strengthen;
        editor.OnProtected = Lock;
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<UICardEditor>() is not { } editor) return;
        editor.OnHomePage = editor.OnReturn = null;
        editor.OnDigSource = editor.OnStrengthened = editor.OnProtected = null;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Editor is not { } editor) return;
        if (Card is not null)
        {
            var found = Me.HeroList.FindByLocalID(Card.LocalID, false) ?? Card;
            editor.Set(found, rolling, exhibitArray);
            editor.HandleProtectIconChanged(found.GetLockStatus());
        }
        else editor.Set(null, false, exhibitArray);
        editor.ShowButtons(showButtons);
        editor.ShowLockMask(showLockMask);
    }

    public override void OnGetToBackgorund()
    {
        base.OnGetToBackgorund();
        if (CachedPanel?.Object.GetComponent<UICardEditor>() is { } editor) editor.ReleaseFigure();
    }

    static void Home() => IntentStack.GoHome();

    static void Back() => IntentStack.GoBack();

    static void Source(Hero card)
    {
        UICardEditor.CardEditor?.ActivateFunnyRenderer(false);
        Global?.FloatingBoardManager?.ShowSourcePopup(card.Config, () => UICardEditor.CardEditor?.ActivateFunnyRenderer(true), null);
    }

    void Strengthen(Hero card)
    {
        Card = card;
        new CardStrengthenIntent(card, CardStrengthenIntent.ETab.Levelup).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    /// <summary>
    /// Flips the lock at once and asks the server; a refusal (or no answer) puts the flag and the icon back, unless
    /// the server says the card already stands as asked.
    /// </summary>
    public static void Lock(Hero card)
    {
        var owned = Me.HeroList.FindByLocalID(card.LocalID, false);
        var locking = !card.GetLockStatus();
        SetLock(card, locking);
        if (owned is null)
        {
            UICardEditor.CardEditor?.HandleProtectIconChanged(locking);
            return;
        }
        var op = new CardLockOp(card.LocalID, locking);
        op.Do(_ =>
        {
            var settled = op.isOK || op.Code == (locking ? LockCode.IsLockedAlready : LockCode.IsUnlockAlready);
            if (settled) SetLock(owned, locking);
            else Revert(card, locking, "the server refused to " + (locking ? "lock" : "unlock") + " hero " + card.LocalID + ": " + op.Code);
        }, (_, code) => Revert(card, locking, "the lock request for hero " + card.LocalID + " failed: " + code));
        UICardEditor.CardEditor?.HandleProtectIconChanged(locking);
    }

    static void Revert(Hero card, bool locking, string why)
    {
        DebugLog.LogWarning(why, Category);
        SetLock(card, !locking);
        if (UICardEditor.CardEditor is { } editor && editor.ShownCard?.LocalID == card.LocalID) editor.HandleProtectIconChanged(!locking);
    }

    static void SetLock(Hero hero, bool locked)
    {
        if (locked) hero.SetLock();
        else hero.ClearLock();
    }
}
