using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The client's routes into the skill fragments after a login: the adventure button's play-mode hub and its
/// fragment card open the combine screen on its first skill ("fragments"); a missing fragment of a skill lacking
/// one opens its robbery targets ("robbery"), whose first player's confirmation and challenge play the robbery in
/// the battle scene ("robberyfight").
/// </summary>
public static class RobberyScripts
{
    const string Category = "Script";
    /// <summary>The fragment robbery opens at level 16 of the sample tables.</summary>
    const int RaisedLevel = 16;

    static UIFragmentCombine? Combine =>
        IntentStack.Peek() is FragmentRobCombineIntents intent && intent.Panel<UIFragmentCombine>() is { State: UIState.Onscreen } combine && !ScreenBlocker.IsShown ? combine : null;

    static ScriptStep[] ToCombine() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
        ScriptStep.Press("the hub's fragment card", () => ScriptInput.Named(SideModesFeature.Robbery.Button), () => IntentStack.Peek() is FragmentRobCombineIntents),
        ScriptStep.WaitFor("the combine screen with a selected skill and its circle", () =>
            Combine is { curSelectedSkill: not null, CircleSlotsCtrller.Slots.Count: > 0 }),
        ScriptStep.Do("count the skills", () => Log.Info(Category,
            $"the combine screen lists {Combine?.Skills.Count} skills, {Combine?.curSelectedSkill?.Name} selected with {Combine?.CircleSlotsCtrller?.Slots.Count} fragments")),
    ];

    /// <summary>The first skill whose circle lacks a fragment, selected by its row.</summary>
    static UIFragmentContent? RowLackingFragment() =>
        Combine?.Rows.FirstOrDefault(r => r.Skill is { } skill && Orlin.ProjectMirel.UI.DataModel.Me.Ins.Luggage.SkillFragmentPackage.TryGetValue(skill, out var contents)
            && contents.Any(c => c.SkillFragmentHolding is null));

    static UIFagmentSkill? MissingSlot() => Combine?.CircleSlotsCtrller?.Slots.FirstOrDefault(s => !s.Held);

    public static readonly ScreenScript Fragments = new("fragments", ToCombine()) { IsRoute = true, GuestLevel = RaisedLevel };

    static UIFragmentRob? Targets => IntentStack.Peek()?.Panel<UIFragmentRob>() is { State: UIState.Onscreen, RefreshEnabled: true } rob && !ScreenBlocker.IsShown ? rob : null;

    static ScriptStep[] ToTargets() =>
    [
        .. ToCombine(),
        ScriptStep.Press("a skill lacking a fragment", () => RowLackingFragment(), () => MissingSlot() is not null),
        ScriptStep.WaitFor("its circle at rest", () => Combine is not null && MissingSlot() is not null),
        ScriptStep.Press("the missing fragment", () => MissingSlot()?.btnClick, () => IntentStack.Peek() is FragmentRobRobberyIntents),
        ScriptStep.WaitFor("the robbery targets", () => Targets is not null),
    ];

    public static readonly ScreenScript Robbery = new("robbery", ToTargets()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Fight = new("robberyfight",
    [
        .. ToTargets(),
        ScriptStep.Press("the first target", () => Targets?.Slots[0]?.btnSelect, () => IntentStack.Peek() is FragmentArrayConfirmIntent),
        ScriptStep.WaitFor("the robbery's confirmation", () => IntentStack.Peek() is FragmentArrayConfirmIntent && !ScreenBlocker.IsShown),
        ScriptStep.Press("the challenge button", () => ScriptInput.OnTop("ChallengeBtn"),
            () => !IntentStack.IsActive || IntentStack.Peek() is not FragmentArrayConfirmIntent),
        ScriptStep.WaitFor("the robbery battle fighting", BattleIntents.IsFighting),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
