using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// Opens the detail of a hero clicked in a pre-battle formation. A supporter's hero is replaced by the supporter's
/// current captain, fetched first (the panel stays hidden until it has come), and may be swapped for another supporter.
/// </summary>
public sealed class ArrayHeroGlimpseIntent(Hero card, bool canBeReplaced) : OrlinUIIntent
{
    static Me Me => Me.Ins;

    public const string IntentKey = ArrayHeroGlimpse.PanelName;
    public const string ResCategory = ArrayEditorIntent.ResCategory;
    public const string FetchFailedText = "获取使徒信息失败";
    public const string LockedSlotText = "请提升等级来解锁新的槽位";

    readonly Hero card = card;
    readonly bool canBeReplaced = canBeReplaced;
    bool fetching, hooked;

    ArrayHeroGlimpse? Glimpse => Panel<ArrayHeroGlimpse>();

    /// <summary>
    /// What a pre-battle confirmation does with a pressed card: a hint for a locked slot, else the hero's detail, where
    /// a supporter's hero may be swapped and the opponent's and the player's own may not.
    /// </summary>
    public static void OpenFromConfirm(Hero? card, Player? opponent)
    {
        if (card is null)
        {
            CommitArrayOp.Toast(LockedSlotText);
            return;
        }
        var ofOpponent = opponent is not null && card.Owner?.ID == opponent.ID;
        var replaceable = !ofOpponent && card.Owner?.ID != Me.ID;
        new ArrayHeroGlimpseIntent(card, replaceable).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        if (Glimpse is not { } glimpse) return;
        if (!canBeReplaced)
        {
            glimpse.Prepare();
            glimpse.SetDetails(card, false);
            Hook(glimpse);
        }
        else
        {
            fetching = true;
            glimpse.Object.SetActive(false);
            var fetch = new FetchFormationInfoOperation((ulong)(card.Owner?.ID ?? 0));
            fetch.Do(_ => Fetched(fetch.ACK), null);
        }
        base.SetPanelData();
    }

    /// <summary>While the supporter's captain is fetched, the panel is not brought on screen.</summary>
    public override void EnterScreen(Action? callback, bool playEffects)
    {
        if (fetching) DelegateX.InvokeSafely(callback);
        else base.EnterScreen(callback, playEffects);
    }

    void Fetched(S2CGetFormationInfoAck? ack)
    {
        fetching = false;
        if (Glimpse is not { } glimpse || glimpse.IsDestroyed) return;
        if (ack is null || ack.Code == S2CGetFormationInfoAck.ResultCode.Error)
        {
            IntentStack.RevokeCurrentIntent(() => CommitArrayOp.Toast(FetchFailedText), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            return;
        }
        if (ack.Formation is not { } formation || formation.HerosFormation is not { Count: > 0 } records) return;
        foreach (var record in records)
        {
            if (!record.IsLeader || record.HeroInfo is not { } info) continue;
            var owner = Player.CreateWithIdentifier((int)formation.PlayerId);
            var captain = Hero.CreateFromProto(info, owner);
            glimpse.Prepare();
            glimpse.SetDetails(captain, true);
            Hook(glimpse);
            glimpse.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
    }

    void Hook(ArrayHeroGlimpse glimpse)
    {
        if (hooked) return;
        hooked = true;
        glimpse.OnReplaced = Replaced;
        glimpse.OnClosed = IntentStack.GoBack;
    }

    void Replaced(Hero hero) =>
        IntentStack.RevokeCurrentIntent(() => new SupportersIntent(hero).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), restorePreviousPanel: false, playEnterEffects: false, playExitEffects: true, releaseMemory: true);

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        if (Glimpse is { } glimpse)
        {
            glimpse.OnReplaced = null;
            glimpse.OnClosed = null;
        }
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
