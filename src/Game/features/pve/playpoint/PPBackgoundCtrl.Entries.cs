using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

public sealed partial class PPBackgoundCtrl
{
    const string FragmentZeroText = "没有碎片，无法抢夺。";

    List<(HubCard Card, EventListener Button)> _cards = [];

    /// <summary>A card the hub has laid out, with the listener of its picture.</summary>
    public void Add(HubCard card, EventListener button) => _cards.Add((card, button));

    /// <summary>A copy of the hub gets cards of its own, pointing at the copies of the pictures inside the copied tree.</summary>
    protected override void OnCloned(Engine.Component source, Func<Engine.EngineObject, Engine.EngineObject> copyOf) =>
        _cards = [.. _cards.Select(c => (c.Card, (EventListener)copyOf(c.Button)))];

    /// <summary>The laid-out card of the hub's name, or null.</summary>
    public HubCard? Card(string button) => _cards.FirstOrDefault(c => c.Card.Button == button).Card;

    /// <summary>The hub's own fields take the laid-out cards of their names; the hub knows the modes' cards only so.</summary>
    public void AssignDeclared()
    {
        EventListener? Button(string name) => _cards.FirstOrDefault(c => c.Card.Button == name).Button;
        Label? Note(string name) => _cards.Select(c => c.Button.Object.FindChild(name)?.GetComponent<Label>()).FirstOrDefault(l => l is not null);
        (btnPve, btnPVP, btnWorldBoss) = (Button(nameof(btnPve)), Button(nameof(btnPVP)), Button(nameof(btnWorldBoss)));
        (btnTrialTrav, btnFragmentRob, btnMakyou) = (Button(nameof(btnTrialTrav)), Button(nameof(btnFragmentRob)), Button(nameof(btnMakyou)));
        rdPVE = btnPve?.GetComponent<UINotifyRedDot>();
        (lbConvoyTime, lbTrialTime) = (Note(nameof(lbConvoyTime)), Note(nameof(lbTrialTime)));
        btnMakyouRoot = btnMakyou?.GetComponent<Sprite>();
        btnMakyouBg = btnMakyou?.Object.Parent?.FindChild("Back")?.GetComponent<Sprite>();
    }

    /// <summary>What an open card's tap does: the hub's own event for the modes it names, else the card's entering.</summary>
    Action OpenTap(HubCard card) => card.Button switch
    {
        nameof(btnPve) => () => DelegateX.InvokeSafely(E_OnPVE),
        nameof(btnPVP) => () => DelegateX.InvokeSafely(E_OnPVP),
        nameof(btnWorldBoss) => OnWorldBoss,
        nameof(btnTrialTrav) => () => DelegateX.InvokeSafely(E_OnTrialTrav),
        nameof(btnFragmentRob) => () => DelegateX.InvokeSafely(E_OnFragmentRob),
        nameof(btnMakyou) => OpenMakyouChoice,
        _ => () => DelegateX.InvokeSafely(E_OnCard, card),
    };

    /// <summary>Each gated card's picture, open or greyed, and what a tap on a greyed one says; the escort first.</summary>
    void EvaluateEntries()
    {
        EvaluateEscort();
        foreach (var (card, button) in _cards)
            if (card.Function is not null && button != btnWorldBoss) Entry(button, card, OpenTap(card));
        if (FragmentRobCombineIntents.AbleToPerform == FragmentRobCombineIntents.EState.FragmentZero && btnFragmentRob is not null)
            btnFragmentRob.OnClickEvent = _ => ShowMessage(FragmentZeroText);
    }

    void EvaluateEscort()
    {
        if (Card(nameof(btnWorldBoss)) is { } escort && btnWorldBoss is not null) Entry(btnWorldBoss, escort, OnWorldBoss);
    }

    /// <summary>The escort's tap judges the escort again, since its hours may have passed while the hub stood.</summary>
    void OnWorldBoss()
    {
        EvaluateEscort();
        if (Card(nameof(btnWorldBoss)) is { } escort && !IsOpen(escort))
        {
            ShowClosed(escort, btnWorldBoss);
            return;
        }
        DelegateX.InvokeSafely(E_OnWorldBoss);
    }

    static bool IsOpen(HubCard card) => card.Gate?.Invoke() ?? (card.Function is not { } function || IsFeatureActive(function));

    /// <summary>
    /// An open entry shows its picture and does its tap; a greyed one shows the greyed picture on a dimmed card and
    /// says its opening level over itself.
    /// </summary>
    static void Entry(EventListener button, HubCard card, Action openTap)
    {
        var open = IsOpen(card);
        var name = open ? card.Picture : card.Picture + "_g";
        // Read first, so the button has taken its sprite and keeps the new name as its normal look.
        if (button.GetComponent<UIButtonFixed>() is { } fixedButton && fixedButton.normalSprite != name) fixedButton.normalSprite = name;
        if (button.GetComponent<Sprite>() is { } picture) picture.SpriteName = name;
        button.Object.Parent?.GetComponent<HubCardLook>()?.Show(open);
        button.OnClickEvent = open ? _ => openTap() : _ => ShowClosed(card, button);
    }

    /// <summary>The card's closed text, shown over the card itself so that it reads as the word of the card tapped.</summary>
    static void ShowClosed(HubCard card, EventListener? button)
    {
        var text = Utility.F(card.ClosedText, PlayerLevelTemplates?.GetFunctionOpenLevel((int)(card.Function ?? 0)) ?? 0);
        if (button is null) ShowMessage(text);
        else ScreenMessage.ShowMessage(text, button.Object);
    }

    static void ShowMessage(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);
}
