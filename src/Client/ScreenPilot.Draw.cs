using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The "draw" route: the home screen's shop button opens the card shop, its friend draw is pressed and the reveal
/// runs to its buttons. The "draw10" route opens the diamond-draw dialog instead and draws ten, pressing OK on each
/// new hero's own reveal, until the ten cards stand with their buttons.
/// </summary>
sealed partial class ScreenPilot
{
    public const string Draw = "draw", Draw10 = "draw10";

    /// <summary>One step of a draw route once its screen is up; false while it is not on top yet.</summary>
    bool DrawStep(int step)
    {
        var top = IntentStack.Peek();
        var shop = (top as DrawCardIntent)?.Panel<UICardShopFrame>();
        var reveal = (top as ShowCardIntent)?.Panel<UIShowCard>();
        switch (step)
        {
            case 0 when top is MainSceneIntents { IsPresent: true }:
                return Press(SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnShop, "the shop button");
            case 1 when top is DrawCardIntent { IsPresent: true } && shop?.SubPanel is UIDrawCardPanel panel:
                Log.Info(Category, "the card shop is open on its draw tab");
                return _screen == Draw ? Press(panel.eventDrawFriend, "the friend draw") : Press(panel.eventDraw10, "the ten draw's button");
            case 2 when _screen == Draw10:
                return SceneObject.FindFirst<UIDrawCardDialog>() is { } dialog && Press(dialog.EventDraw10, "the dialog's ten draw");
            case 2 or 3 when reveal is not null:
                return Revealed(reveal);
            default:
                return false;
        }
    }

    /// <summary>Presses OK on a new hero's own reveal; true once the reveal offers "again".</summary>
    bool Revealed(UIShowCard reveal)
    {
        if (Shown(reveal.BtnCtrolSingle?.BtnGroupSingle) && _screen == Draw10)
        {
            Press(reveal.BtnCtrolSingle!.evOK, "OK on a new hero");
            return false;
        }
        var again = _screen == Draw ? reveal.BtnCtrolSingle : reveal.BtnCtrolNormal;
        if (!Shown(again?.BtnGroupTwo)) return false;
        var shown = _screen == Draw ? reveal.SingleShow?.ShowNewHeroUI?.Shown?.Name : reveal.MutiShow?.CreatedCards.Count + " cards";
        Log.Info(Category, "the reveal offers again after " + shown);
        EngineObject.Destroy(Object);
        return true;
    }

    static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };
}
