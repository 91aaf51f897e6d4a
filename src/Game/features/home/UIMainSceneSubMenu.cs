namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// A small sub-menu of the bottom bar: its buttons each raise one event. It plays <c>anim_in</c> to enter and is
/// done when that has finished; it starts <c>anim_out</c> to leave and is done at once.
/// </summary>
public abstract class UIMainSceneSubMenu : OrlinUIBase
{
    public OrlinAnimatorTotalCommander? anim_in { get; set; }

    public OrlinAnimatorTotalCommander? anim_out { get; set; }

    /// <summary>Each click target with the event it raises.</summary>
    protected abstract IEnumerable<(Button? Button, Func<Action?> Event)> Targets { get; }

    protected override void DoPrepare()
    {
        foreach (var (button, raised) in Targets)
            if (button is not null) button.OnClickEvent = _ => DelegateX.InvokeSafely(raised());
    }

    protected override void DoClearData()
    {
        foreach (var (button, _) in Targets)
            if (button is not null) button.OnClickEvent = null;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        anim_out?.StopAll();
        if (anim_in is { } enter) enter.PlayAll(onEnterScreen);
        else onEnterScreen();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        anim_in?.StopAll();
        anim_out?.PlayAll(null);
        onExitScreen();
    }
}

/// <summary>The strengthening sub-menu: cards, gear and skills.</summary>
public sealed class UIMainSceneEnchance : UIMainSceneSubMenu
{
    public Button? btnCardEnchance { get; set; }
    public Button? btnEquipEnchance { get; set; }
    public Button? btnSkillUpgrader { get; set; }

    public Action? E_OnCardEnchance, E_OnEquipEnchance, E_OnSkillUpgrader;

    protected override IEnumerable<(Button?, Func<Action?>)> Targets =>
        [(btnCardEnchance, () => E_OnCardEnchance), (btnEquipEnchance, () => E_OnEquipEnchance), (btnSkillUpgrader, () => E_OnSkillUpgrader)];
}

/// <summary>The bag sub-menu: gear, skills and items.</summary>
public sealed class UIMainSceneLuggage : UIMainSceneSubMenu
{
    public Button? btnEquipment { get; set; }
    public Button? btnSkill { get; set; }
    public Button? btnItem { get; set; }

    public Action? E_OnEquipment, E_OnSkill, E_OnItem;

    protected override IEnumerable<(Button?, Func<Action?>)> Targets => [(btnEquipment, () => E_OnEquipment), (btnSkill, () => E_OnSkill), (btnItem, () => E_OnItem)];
}

/// <summary>The social sub-menu: friends and the guild.</summary>
public sealed class UIMainSceneSocial : UIMainSceneSubMenu
{
    public Button? btnFriend { get; set; }
    public Button? btnGuild { get; set; }

    public Action? E_OnFriend, E_OnGuild;

    protected override IEnumerable<(Button?, Func<Action?>)> Targets => [(btnFriend, () => E_OnFriend), (btnGuild, () => E_OnGuild)];
}

/// <summary>A cards-and-formation sub-menu that layouts may hold; no bar opens it.</summary>
public sealed class UIMainSceneCardPanel : UIMainSceneSubMenu
{
    public Button? btnCard { get; set; }
    public Button? btnParty { get; set; }

    public Action? E_OnCard, E_OnParty;

    protected override IEnumerable<(Button?, Func<Action?>)> Targets => [(btnCard, () => E_OnCard), (btnParty, () => E_OnParty)];
}
