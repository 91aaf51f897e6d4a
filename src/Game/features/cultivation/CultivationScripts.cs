using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>The client's samples of the bag: the details of the gold bag the guest is given, its use button pressed, and the reward board it gives.</summary>
public static class CultivationScripts
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>The sample table's gold bag, which the stand-in answers with gold.</summary>
    public const int GoldBag = 40000102;

    /// <summary>The use button of the item's details on the board on screen, found by its name as a player finds it by sight.</summary>
    static EventListener? UseButton => Global?.FloatingBoardManager?.Board is { State: UIState.Onscreen } board
        ? ScriptInput.Named(board.Object, "eventAction")?.Object.GetComponent<EventListener>() : null;

    public static ScreenScript Items()
    {
        var used = false;
        return new("items",
        [
            MainSceneIntents.Up(),
            new("open the details of the gold bag", OpenDetails),
            ScriptStep.WaitFor("the details board", () => UseButton is not null && ScreenBlocker.Counter == 0),
            ScriptStep.Tap("the use button", () => UseButton),
            ScriptStep.WaitFor("the reward board of the used item", () => used && Global?.FloatingBoardManager?.Board is { State: UIState.Onscreen } && UseButton is null && ScreenBlocker.Counter == 0),
        ]) { GuestConsumable = GoldBag };

        bool OpenDetails()
        {
            if (Global?.FloatingBoardManager is not { } boards) return false;
            if (Me.Luggage.Consumables.FirstOrDefault(h => h.ThingItem is Consumable { ID: GoldBag } c && c.CanUse()) is not { } holding)
            {
                Log.Error(Category, "sample: the guest holds no usable gold bag: " + string.Join(", ", Me.Luggage.Consumables.Select(h => h.ThingItem?.ID + " x" + h.Count)));
                return false;
            }
            boards.ShowInfoScourcePopup(holding, (ok, _) =>
            {
                used = ok;
                Log.Info(Category, "sample: item used: " + ok);
            }, null, null, true);
            Log.Info(Category, "sample: details of " + holding.ThingItem!.ID + " opened");
            return true;
        }
    }
}
