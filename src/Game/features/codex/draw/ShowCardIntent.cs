namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The reveal of newly obtained things. The draw opens it to repeat draws on the same screen; other screens open it
/// show-only and continue in their end callback, which runs exactly once however the reveal ends.
/// </summary>
public sealed class ShowCardIntent : OrlinUIIntent
{
    public const string IntentKeyword = "ShowCard", TemplateName = "UIShowCard";

    readonly List<ThingHolding> mHeroToShow;
    readonly bool mIsShowOnly;
    Action? OnEndCallback;
    readonly Action<UIShowCard>? OnLoadComplete;

    public ShowCardIntent(IEnumerable<ThingHolding>? heroesToShow, bool isShowOnly, Action? callback, Action<UIShowCard>? loadCompleteCallback)
    {
        Assert.AssertNotNull(heroesToShow);
        mHeroToShow = heroesToShow?.ToList() ?? [];
        mIsShowOnly = isShowOnly;
        OnEndCallback = callback;
        OnLoadComplete = loadCompleteCallback;
    }

    public IReadOnlyList<ThingHolding> HeroesToShow => mHeroToShow;

    public bool IsShowOnly => mIsShowOnly;

    UIShowCard? Reveal => Panel<UIShowCard>();

    /// <summary>Whether the reveal is the screen on top, entered.</summary>
    public static bool IsUp() => IntentStack.IsActive && IntentStack.Peek() is ShowCardIntent { IsPresent: true, Reveal: not null };

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(TemplateName, DrawCardIntent.Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        if (Reveal is { } reveal)
        {
            reveal.ItemToShow = mHeroToShow;
            reveal.IsShowModeOnly = mIsShowOnly;
            reveal.E_OnPreLoadComplete = OnLoadComplete;
            reveal.E_OnEnd = End;
        }
        base.SetPanelData();
    }

    void End()
    {
        IntentStack.GoBack();
        var callback = OnEndCallback;
        OnEndCallback = null;
        DelegateX.InvokeSafely(callback);
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        if (Reveal is { } reveal) reveal.E_OnEnd = null;
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
