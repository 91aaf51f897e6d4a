using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The "confirm" route: the PVE confirmation as the supporter choice opens it, a friend's captain lent into the
/// formation and the hero it pushed out standing as the substitute; the route drags the substitute back onto the
/// lent hero, opens the restraint chart and closes it again. The "chart" route leaves the chart open.
/// </summary>
sealed partial class ScreenPilot
{
    /// <summary>Whether the chart route's chart stands open; a screenshot's frames count from then.</summary>
    public static bool ChartShown { get; private set; }

    /// <summary>One step of the confirm route once its screen is up; false while it is not on top yet.</summary>
    bool ConfirmStep(int step)
    {
        var top = IntentStack.Peek();
        var confirm = (top as ArrayConfirmPVEIntent)?.Panel<UIArrayConfirm>();
        switch (step)
        {
            case 0 when top is MainSceneIntents { IsPresent: true }:
                return OpenPveConfirmation();
            case 1 when top is ArrayConfirmPVEIntent { IsPresent: true } && confirm?.SubstitutionDisp?.Slot is { Card: { } substitute } slot:
                var lent = confirm.LeftArray?.Slots.FirstOrDefault(s => s.Card is { isFromSupporters: true });
                if (lent is null || slot.Dragger is not { } card) return false;
                Log.Info(Category, $"dragging the substitute {substitute.Config?.Name} onto the lent {lent.Card?.Config?.Name}");
                card.OnPress(null!, true);
                card.Transform.Position = lent.Transform.Position;
                card.DragStep();
                card.OnPress(null!, false);
                return true;
            case 2 when confirm is not null:
                Log.Info(Category, "the substitute is now " + ArrayConfirmPVEIntent.substituteCard?.Config?.Name);
                // The chart stands a while, as a player would read it.
                _wait = 4;
                return Press(confirm.RestrainBtn, "the restraint button");
            case 3 when _screen == Chart && SceneObject.Find(UIPaths.Anchor)?.Children.Any(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal)) == true:
                Log.Info(Category, "the restraint chart stands open");
                ChartShown = true;
                EngineObject.Destroy(Object);
                return true;
            case 3 when SceneObject.Find(UIPaths.Anchor)?.Children.FirstOrDefault(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal)) is { } chart:
                return Press(chart.Transform.Find("windows_top")?.Find("frame_border")?.Find("button")?.Object.GetComponent<Widgets.EventListener>(), "the chart's close button");
            case 4 when confirm is not null:
                Log.Info(Category, "back on the confirmation with the substitute " + confirm.SubstitutionDisp?.Slot?.Card?.Config?.Name);
                EngineObject.Destroy(Object);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// One step of the arena route: the arena's confirmation against the first friend, fetched with its formation and
    /// standing where a newcomer stands (second, behind the player, who is placed first); the route presses challenge.
    /// </summary>
    bool ArenaStep(int step)
    {
        var top = IntentStack.Peek();
        switch (step)
        {
            case 0 when top is MainSceneIntents { IsPresent: true } && Me.Ins.FriendThings.GetList()?.OfType<Friend>().FirstOrDefault() is { } friend:
                Log.Info(Category, "opening the arena confirmation against " + friend.Name);
                friend.ClearArray();
                new Orlin.ProjectMirel.UI.GameOperations.RequestRobberyArrayOp(friend, false).Do(_ =>
                {
                    friend.Ranking = 2;
                    new ArrayConfirmPVPIntent(Me.Ins, friend, null, false, 0, 0).Perform(null, true, true, true, true);
                }, null);
                return true;
            case 1 when top is ArrayConfirmPVPIntent { IsPresent: true } arena:
                // The two sides stand a while, as a player would look them over.
                _wait = 3;
                Log.Info(Category, $"the arena confirmation shows {arena.Panel<UIArrayConfirm>()?.RightArray?.Array?.CardCount} heroes of the opponent");
                return true;
            case 2 when top is ArrayConfirmPVPIntent { IsPresent: true } arena:
                return Press(arena.Panel<UIArrayConfirm>()?.ChallengeBtn, "the challenge button");
            case 3 when EngineHost.RequireCurrent().Scenes.ActiveName == MirelConst.SCENENAME_BATTLE:
                Log.Info(Category, "in the arena battle");
                EngineObject.Destroy(Object);
                return true;
            default:
                return false;
        }
    }

    /// <summary>As the supporter choice would: the first friend's captain takes the first hero's cell, which becomes the substitute.</summary>
    static bool OpenPveConfirmation()
    {
        var own = Me.Ins.ActiveArray;
        var captain = Me.Ins.FriendThings.GetList()?.OfType<Friend>().Select(f => f.ActiveArray?.Captain).FirstOrDefault(c => c is not null);
        if (own is null || captain is null || FormationTemplateManager.Instance?.Items.FirstOrDefault() is not { } stage)
        {
            Log.Error(Category, "the confirm route needs a formation, a friend with a captain and a stage formation");
            return false;
        }
        var side = BattleArray.CopyBattleArray(own);
        var lent = new Hero(captain.Config, captain.Owner, captain.LocalID) { Level = captain.Level };
        Hero.MarkHeroAsSupporter(lent);
        var pushed = side.MyCards.FirstOrDefault(h => h.Config != captain.Config) ?? side.MyCards.First();
        if (!side.FindHero(pushed, out var row, out var column)) return false;
        var substitute = side[row, column];
        side[row, column] = lent;
        Log.Info(Category, $"opening the PVE confirmation with {lent.Config?.Name} lent in place of {substitute?.Config?.Name}");
        var intent = new ArrayConfirmPVEIntent(new BattleArrayMisc(Me.Ins.Name, side), BattleArray.CreateMachineArray(stage.Id, 3, ""));
        ArrayConfirmPVEIntent.UpdateSubstitution(substitute);
        return intent.Perform(null, true, true, true, true);
    }
}
