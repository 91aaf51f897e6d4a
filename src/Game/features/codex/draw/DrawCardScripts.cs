using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The client's routes through the card draw after a login: the home screen's shop button opens the card shop, whose
/// free friend draw is revealed up to its OK and "again"; or its ten draw through the diamond dialog, OK pressed on
/// each new hero's own reveal, up to the ten cards with their buttons.
/// </summary>
public static class DrawCardScripts
{
    const string Category = "Script";

    static UICardShopFrame? Shop => ScriptStep.IsOnTop<DrawCardIntent>(out var shop) ? shop.Panel<UICardShopFrame>() : null;

    static UIShowCard? Reveal => IntentStack.IsActive && IntentStack.Peek() is ShowCardIntent { IsPresent: true } reveal ? reveal.Panel<UIShowCard>() : null;

    static UIDrawCardPanel? DrawTab => Shop?.SubPanel as UIDrawCardPanel;

    static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    static ScriptStep[] OpenShop() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the shop button", () => ScriptInput.Named("btnShop"), () => IntentStack.Peek() is DrawCardIntent),
        ScriptStep.WaitFor("the card shop on its draw tab", () => DrawTab is not null && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript Draw = new("draw",
    [
        .. OpenShop(),
        ScriptStep.Press("the friend draw", () => DrawTab?.eventDrawFriend, () => Reveal is not null),
        ScriptStep.WaitFor("the reveal with OK and again", () =>
        {
            if (!Shown(Reveal?.BtnCtrolSingle?.BtnGroupTwo)) return false;
            Log.Info(Category, "the reveal offers again after " + Reveal!.SingleShow?.ShowNewHeroUI?.Shown?.Name);
            return true;
        }),
    ])
    { IsRoute = true };

    public static readonly ScreenScript Draw10 = new("draw10",
    [
        .. OpenShop(),
        ScriptStep.Press("the ten draw's button", () => DrawTab?.eventDraw10, () => SceneObject.FindFirst<UIDrawCardDialog>() is not null),
        ScriptStep.Press("the dialog's ten draw", () => SceneObject.FindFirst<UIDrawCardDialog>()?.EventDraw10, () => Reveal is not null),
        new("the ten cards with OK and again, OK pressed on each new hero", TenRevealed),
    ])
    { IsRoute = true };

    static bool TenRevealed()
    {
        if (Reveal is not { } reveal || ScreenBlocker.Counter > 0) return false;
        if (Shown(reveal.BtnCtrolSingle?.BtnGroupSingle))
        {
            ScriptInput.Press(reveal.BtnCtrolSingle!.evOK?.Object, "OK on a new hero");
            return false;
        }
        if (!Shown(reveal.BtnCtrolNormal?.BtnGroupTwo)) return false;
        Log.Info(Category, $"the reveal offers again after {reveal.MutiShow?.CreatedCards.Count} cards");
        return true;
    }
}
