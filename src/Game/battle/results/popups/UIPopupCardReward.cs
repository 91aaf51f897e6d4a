/*
 * Deals up to ten reward cards into the popup's holders and turns them in sequence. SetData
 * replaces the old cards, hides the confirm button and wires the start button; StartPlayAnimation
 * schedules the turns and, after the last, shows and wires confirm. _sequence numbers the starts,
 * so delayed steps can tell whether they are still current.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>A row of face-down reward cards that turn one after another, then the confirm button.</summary>
public sealed class UIPopupCardReward : OrlinUIBase
{
    public const string TemplateName = "UIPopupCardPrize";
    public const string ResourceType = "uipopupcard";

    public Action? E_OnConfirm;
    public SceneObject?[] Holders = [];
    public Button? btnStart;
    public Button? btnConfirm;
    public float intervalTime = 0.2f;
    public OrlinAnimatorTotalCommander? anim_in;
    public List<UIPopupCard> contents = [];
    public int count = 10;
    int _sequence;

    public void SetData(List<ThingHolding>? rewards)
    {
        foreach (var card in contents) BattleGlobalData.DestroyMirelObject(card.Object);
        contents.Clear();
        rewards ??= [];
        // Stops at the smallest of the three limits: 12 rewards with 10 holders give 10 cards, and
        // an empty list gives none.
        for (var i = 0; i < count && i < Holders.Length && i < rewards.Count; i++)
        {
            if (Holders[i] is not { } holder) continue;
            var card = GlobalManager.Instance?.ResourcesManager?.Instance<UIPopupCard>(UIPopupCard.TemplateName, ResourceType, default, System.Numerics.Quaternion.Identity);
            if (card is null) continue;
            BattleGlobalData.InitPoolObject(card.Object, holder);
            card.Set(rewards[i]);
            card.Object.SetActive(true);
            card.ResetCardPrizeAnim();
            contents.Add(card);
        }
        btnConfirm?.Object.SetActive(false);
        if (btnStart is not null) btnStart.OnClickEvent = _ => StartPlayAnimation();
    }

    public void StartPlayAnimation()
    {
        var sequence = ++_sequence;
        anim_in?.PlayAll(null);
        for (var i = 0; i < contents.Count; i++)
        {
            var card = contents[i];
            // With three cards the turns start at 0, 0.2 and 0.4 s and confirm appears at 0.6 s.
            // With no cards it appears at once.
            Later(intervalTime * i, sequence, card.PlayCardPrizeAnim);
        }
        Later(intervalTime * contents.Count, sequence, () =>
        {
            if (btnConfirm is null) return;
            btnConfirm.Object.SetActive(true);
            btnConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm);
        });
    }

    // A start pressed again starts the turns again; the calls of the earlier start are dropped.
    void Later(float seconds, int sequence, Action step)
    {
        void Run()
        {
            // Checked when the delay ends, not when it is set, since the popup may have been
            // restarted or destroyed meanwhile.
            if (sequence == _sequence && !IsDestroyed) step();
        }
        if (seconds <= 0) Run();
        else Defer.Seconds(seconds, Run);
    }
}
