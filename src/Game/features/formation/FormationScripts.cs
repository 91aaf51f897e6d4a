/*
 * Walks the formation screens through scripted steps that look up the intent on top of
 * IntentStack, act on its panel and wait for a visible result. Each route starts from
 * MainSceneIntents.Up(), and later steps rely on the screen that earlier ones opened. Friends
 * passes OpenFriendView to the chooser, and that callback opens the editor the next steps work on.
 * ChartRoute and Confirm share the steps of ToChart, which opens its screen through
 * OpenPveConfirmation and finds its drag through SubstituteAndLent.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.Formation.Glimpse;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Supporters;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Formation;

/// <summary>
/// The client's routes through the formation screens after a login: the editor with a card dragged onto a free slot,
/// a friend's formation with the spar dialog and a card's glimpse, the PVE confirmation with its substitute and
/// restraint chart.
/// </summary>
public static class FormationScripts
{
    /// <summary>
    /// Read again at each use, so the scripts held in static fields do not capture a player when
    /// they are built.
    /// </summary>
    static Me Me => Me.Ins;
    static FormationTemplateManager? FormationTemplates => FormationTemplateManager.Instance;

    const string Category = "Script";

    /// <summary>
    /// The line is a function because the scripts are built before their screens exist; the text is
    /// put together only when the step runs.
    /// </summary>
    static ScriptStep Say(string what, Func<string> line) => ScriptStep.Do(what, () => Log.Info(Category, line()));

    /// <summary>
    /// A method rather than a field, unlike the other routes: each call makes its own target
    /// variable, so two runs cannot share a slot.
    /// </summary>
    public static ScreenScript Formation()
    {
        // Set by the drag step and read by the wait step after it, which stays unsatisfied while
        // this is null or the slot is empty.
        UIAeSlot? target = null;
        return new("formation",
        [
            MainSceneIntents.Up(),
            ScriptStep.Do("open the formation editor", () =>
            {
                Log.Info(Category, "opening formation");
                new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }),
            ScriptStep.OnTop<ArrayEditorIntent>("the formation editor"),
            ScriptStep.Drag("the first card onto the first free slot", () =>
            {
                if ((IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.slots is not { } grid) return null;
                // The source needs both a card and a dragger with an enabled collider; a card that
                // cannot be picked up is passed over.
                var from = grid.Slots.FirstOrDefault(s => s.Card is not null && s.Dragger is { ColliderEnabled: true });
                // The target must be empty and have an enabled collider, so an empty slot that
                // takes no drop is not chosen.
                target = grid.Slots.FirstOrDefault(s => s.Card is null && s.SlotCollider is { Enabled: true });
                if (from?.Dragger is not { } card || target is null) return null;
                return (card, target);
            }),
            ScriptStep.WaitFor("the card in its new slot", () => target is { Card: not null } && ScriptStep.IsOnTop<ArrayEditorIntent>(out _)),
        ])
        { IsRoute = true };
    }

    /// <summary>
    /// Each press pairs a lookup of the widget with a condition that shows the press took effect,
    /// such as the chooser leaving the top of the stack.
    /// </summary>
    public static readonly ScreenScript Friends = new("friends",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("open the friend chooser as a feature would", () =>
        {
            Log.Info(Category, "opening the friend chooser");
            new FriendSelecterIntent(0) { E_OnSelect = OpenFriendView }.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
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
        // The editor opens in the request's callback, because opening it directly would show the
        // friend before the formation just cleared has been filled again.
        new RequestRobberyArrayOp(friend, false).Do(_ => new ArrayEditorIntent(friend, true).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), null);
    }

    /// <summary>
    /// Null unless the PVE confirmation is on top, so the lookups and conditions built on it fail
    /// quietly while another screen covers it.
    /// </summary>
    static UIArrayConfirm? PveConfirm => (IntentStack.Peek() as ArrayConfirmPVEIntent)?.Panel<UIArrayConfirm>();

    /// <summary>
    /// Searches only the anchor's direct children and matches the start of the name, so a suffix
    /// after it does no harm. Null means the chart is closed.
    /// </summary>
    static SceneObject? Chart => SceneObject.Find(UIPaths.Anchor)?.Children.FirstOrDefault(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal));

    /// <summary>
    /// Builds new steps on each call, so the two routes that spread them in do not share step
    /// objects. Both waits on ScreenBlocker.Counter hold the route until no blocker is left.
    /// </summary>
    static IEnumerable<ScriptStep> ToChart() =>
    [
        MainSceneIntents.Up(),
        new("open the PVE confirmation as the supporter choice does", OpenPveConfirmation),
        ScriptStep.WaitFor("the confirmation with its substitute", () => ScriptStep.IsOnTop<ArrayConfirmPVEIntent>(out _) && PveConfirm?.SubstitutionDisp?.Slot is { Card: not null }),
        ScriptStep.Drag("the substitute onto the lent hero", SubstituteAndLent),
        ScriptStep.WaitFor("the lent hero as the substitute", () => ArrayConfirmPVEIntent.substituteCard is { isFromSupporters: true } && ScreenBlocker.Counter == 0),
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

    /// <summary>
    /// Gives the substitute's dragger and the slot of the lent hero, recognised by
    /// isFromSupporters. The result is null when the confirmation is not on top, the substitute
    /// slot is empty or the left side holds no lent hero.
    /// </summary>
    static (Component From, Component To)? SubstituteAndLent()
    {
        if (PveConfirm is not { SubstitutionDisp.Slot: { Card: not null } slot } confirm) return null;
        var lent = confirm.LeftArray?.Slots.FirstOrDefault(s => s.Card is { isFromSupporters: true });
        if (lent is null || slot.Dragger is not { } card) return null;
        return (card, lent);
    }

    /// <summary>As the supporter choice would: the first friend's captain takes the first hero's cell, which becomes the substitute.</summary>
    static bool OpenPveConfirmation()
    {
        var own = Me.ActiveArray;
        // Takes the first captain that exists, not strictly the first friend's: friends without a
        // formation or captain are skipped.
        var captain = Me.FriendThings.GetList()?.OfType<Friend>().Select(f => f.ActiveArray?.Captain).FirstOrDefault(c => c is not null);
        if (own is null || captain is null || FormationTemplates?.Items.FirstOrDefault() is not { } stage) return false;
        var side = BattleArray.CopyBattleArray(own);
        // The supporter mark goes on a new hero with the captain's config, owner, id and level, so
        // the friend's own hero object is not the one marked.
        var lent = new Hero(captain.Config, captain.Owner, captain.LocalID) { Level = captain.Level };
        Hero.MarkHeroAsSupporter(lent);
        // Prefers a hero whose config differs from the captain's, so the substitute and the lent
        // hero can be told apart. With cards A and B and a captain of config A, B gives up its
        // cell; if all cards match, the first one does.
        var pushed = side.MyCards.FirstOrDefault(h => h.Config != captain.Config) ?? side.MyCards.First();
        if (!side.FindHero(pushed, out var row, out var column)) return false;
        // Read before the cell is overwritten; after the next line it would return the lent hero
        // instead of the one pushed out.
        var substitute = side[row, column];
        side[row, column] = lent;
        Log.Info(Category, $"opening the PVE confirmation with {lent.Config?.Name} lent in place of {substitute?.Config?.Name}");
        var intent = new ArrayConfirmPVEIntent(new BattleArrayMisc(Me.Name, side), BattleArray.CreateMachineArray(stage.Id, 3, ""));
        // A static call, so the substitute is not passed through the intent's constructor; it is
        // handed over before Perform shows the screen.
        ArrayConfirmPVEIntent.UpdateSubstitution(substitute);
        return intent.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}
