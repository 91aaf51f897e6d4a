using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The client's routes through the formation screens after a login: the editor with a card dragged onto a free slot,
/// a friend's formation with the spar dialog and a card's glimpse, the PVE confirmation with its substitute and
/// restraint chart, and the arena confirmation played into its battle.
/// </summary>
public static class FormationScripts
{
    const string Category = "Script";

    static ScriptStep Say(string what, Func<string> line) => ScriptStep.Do(what, () => Log.Info(Category, line()));

    public static readonly ScreenScript Formation = new("formation",
    [
        HomeScripts.Up(),
        ScriptStep.Do("open the formation editor", () =>
        {
            Log.Info(Category, "opening formation");
            new ArrayEditorIntent((Hero?)null).Perform(null, true, true, true, true);
        }),
        ScriptStep.OnTop<ArrayEditorIntent>("the formation editor"),
        new("drag the first card onto the first free slot", DragFirstCardToFreeSlot),
        ScriptStep.OnTop<ArrayEditorIntent>("the card in its new slot"),
    ])
    { IsRoute = true };

    static bool DragFirstCardToFreeSlot()
    {
        if ((IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.slots is not { } grid) return false;
        var from = grid.Slots.FirstOrDefault(s => s.Card is not null && s.Dragger is { ColliderEnabled: true });
        var to = grid.Slots.FirstOrDefault(s => s.Card is null && s.SlotCollider is { Enabled: true });
        if (from?.Dragger is not { } card || to is null) return false;
        Log.Info(Category, $"dragging {card.Card?.Config?.Name} from {from.Object.Name} to {to.Object.Name}");
        DropOn(card, to.Transform.Position);
        return true;
    }

    /// <summary>A card's drag as its dragger takes it: pressed, carried to the point, released there.</summary>
    static void DropOn(UIAeCardDragger card, System.Numerics.Vector3 at)
    {
        card.OnPress(null!, true);
        card.Transform.Position = at;
        card.DragStep();
        card.OnPress(null!, false);
    }

    public static readonly ScreenScript Friends = new("friends",
    [
        HomeScripts.Up(),
        ScriptStep.Do("open the friend chooser as a feature would", () =>
        {
            Log.Info(Category, "opening the friend chooser");
            new FriendSelecterIntent(0) { E_OnSelect = OpenFriendView }.Perform(null, true, true, true, true);
        }),
        ScriptStep.OnTop<FriendSelecterIntent>("the friend chooser"),
        ScriptStep.Press("the first friend's choose button", () =>
            (IntentStack.Peek() as FriendSelecterIntent)?.Panel<ArraySupporters>()?.Object.GetComponentsInChildren<UIAeSupporterItem>().FirstOrDefault()?.ChooseBtn,
            () => IntentStack.Peek() is not FriendSelecterIntent),
        ScriptStep.OnTop<ArrayEditorIntent>("the friend's formation"),
        ScriptStep.Press("the spar button", () => (IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.bnQieCuo,
            () => SceneObject.FindFirst<DialogQieCuo>() is not null),
        ScriptStep.Press("the dialog's spar button", () => SceneObject.FindFirst<DialogQieCuo>()?.QieCuoBtn, () => IntentStack.Peek() is FormationChangeBeforeBattleIntent),
        ScriptStep.OnTop<FormationChangeBeforeBattleIntent>("the formation check"),
        ScriptStep.Press("the friend's first card", () =>
            (IntentStack.Peek() as FormationChangeBeforeBattleIntent)?.Panel<UIArrayConfirm>()?.RightArray?.Slots.FirstOrDefault(s => s.Card is not null)?.Dragger,
            () => IntentStack.Peek() is ArrayHeroGlimpseIntent),
        ScriptStep.OnTop<ArrayHeroGlimpseIntent>("the card's glimpse"),
        Say("name the glimpsed card", () => "glimpse of " + (IntentStack.Peek() as ArrayHeroGlimpseIntent)?.Panel<ArrayHeroGlimpse>()?.Card?.Config?.Name),
    ])
    { IsRoute = true };

    /// <summary>As a feature would: the friend's formation is fetched, then shown read-only with the friend actions.</summary>
    static void OpenFriendView(Player picked)
    {
        if (picked is not Friend friend) return;
        Log.Info(Category, "picked friend " + friend.Name);
        // The friend list knows only the captain; the formation comes with the fetch.
        friend.ClearArray();
        new RequestRobberyArrayOp(friend, false).Do(_ => new ArrayEditorIntent(friend, true).Perform(null, true, true, true, true), null);
    }

    static UIArrayConfirm? PveConfirm => (IntentStack.Peek() as ArrayConfirmPVEIntent)?.Panel<UIArrayConfirm>();

    static SceneObject? Chart => SceneObject.Find(UIPaths.Anchor)?.Children.FirstOrDefault(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal));

    static IEnumerable<ScriptStep> ToChart() =>
    [
        HomeScripts.Up(),
        new("open the PVE confirmation as the supporter choice does", OpenPveConfirmation),
        ScriptStep.WaitFor("the confirmation with its substitute", () => ScriptStep.IsOnTop<ArrayConfirmPVEIntent>(out _) && PveConfirm?.SubstitutionDisp?.Slot is { Card: not null }),
        new("drag the substitute onto the lent hero", DragSubstituteOntoLent),
        Say("name the substitute", () => "the substitute is now " + ArrayConfirmPVEIntent.substituteCard?.Config?.Name),
        ScriptStep.Press("the restraint button", () => PveConfirm?.RestrainBtn, () => Chart is not null),
        ScriptStep.WaitFor("the restraint chart", () => Chart is not null && ScreenBlocker.Counter == 0),
    ];

    public static readonly ScreenScript ChartRoute = new("chart", [.. ToChart(), Say("say the chart is open", () => "the restraint chart stands open")]) { IsRoute = true };

    public static readonly ScreenScript Confirm = new("confirm",
    [
        .. ToChart(),
        ScriptStep.Press("the chart's close button", () => Chart?.Transform.Find("windows_top")?.Find("frame_border")?.Find("button")?.Object.GetComponent<Widgets.EventListener>(),
            () => Chart is null),
        ScriptStep.WaitFor("the confirmation again", () => Chart is null && ScriptStep.IsOnTop<ArrayConfirmPVEIntent>(out _)),
        Say("name the substitute", () => "back on the confirmation with the substitute " + PveConfirm?.SubstitutionDisp?.Slot?.Card?.Config?.Name),
    ])
    { IsRoute = true };

    static bool DragSubstituteOntoLent()
    {
        if (PveConfirm is not { SubstitutionDisp.Slot: { Card: { } substitute } slot } confirm) return false;
        var lent = confirm.LeftArray?.Slots.FirstOrDefault(s => s.Card is { isFromSupporters: true });
        if (lent is null || slot.Dragger is not { } card) return false;
        Log.Info(Category, $"dragging the substitute {substitute.Config?.Name} onto the lent {lent.Card?.Config?.Name}");
        DropOn(card, lent.Transform.Position);
        return true;
    }

    /// <summary>As the supporter choice would: the first friend's captain takes the first hero's cell, which becomes the substitute.</summary>
    static bool OpenPveConfirmation()
    {
        var own = Me.Ins.ActiveArray;
        var captain = Me.Ins.FriendThings.GetList()?.OfType<Friend>().Select(f => f.ActiveArray?.Captain).FirstOrDefault(c => c is not null);
        if (own is null || captain is null || FormationTemplateManager.Instance?.Items.FirstOrDefault() is not { } stage) return false;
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

    /// <summary>The arena's confirmation against the first friend, standing where a newcomer stands (second); challenge plays the battle.</summary>
    public static readonly ScreenScript Arena = new("arena",
    [
        HomeScripts.Up(),
        new("open the arena confirmation against the first friend", OpenArenaConfirmation),
        ScriptStep.OnTop<ArrayConfirmPVPIntent>("the arena confirmation"),
        Say("count the opponent's heroes", () =>
            $"the arena confirmation shows {(IntentStack.Peek() as ArrayConfirmPVPIntent)?.Panel<UIArrayConfirm>()?.RightArray?.Array?.CardCount} heroes of the opponent"),
        ScriptStep.Press("the challenge button", () => (IntentStack.Peek() as ArrayConfirmPVPIntent)?.Panel<UIArrayConfirm>()?.ChallengeBtn,
            () => !IntentStack.IsActive || IntentStack.Peek() is not ArrayConfirmPVPIntent),
        ScriptStep.WaitFor("the arena battle fighting", () =>
            SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>() is { CurrentState: >= BattleProgressCtrller.BattleState.Fight }),
    ])
    { IsRoute = true };

    static bool OpenArenaConfirmation()
    {
        if (Me.Ins.FriendThings.GetList()?.OfType<Friend>().FirstOrDefault() is not { } friend) return false;
        Log.Info(Category, "opening the arena confirmation against " + friend.Name);
        friend.ClearArray();
        new RequestRobberyArrayOp(friend, false).Do(_ =>
        {
            friend.Ranking = 2;
            new ArrayConfirmPVPIntent(Me.Ins, friend, null, false, 0, 0).Perform(null, true, true, true, true);
        }, null);
        return true;
    }
}
