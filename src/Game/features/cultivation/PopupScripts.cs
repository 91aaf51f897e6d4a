using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>
/// The popups the luggage opens over its screens, each shown over the home screen of the logged-in guest the way the
/// luggage shows it: a gained gear, the first gear's and the first skill's popups, the result of strengthening that
/// gear by one level, and that gear's details board.
/// </summary>
public static class PopupScripts
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";

    /// <summary>The bag's first gear below blue: the starter bag's plain gear, whatever refinable gear sorts before it.</summary>
    static GearHolding? FirstGear => Me.Luggage.Gears.OfType<GearHolding>().FirstOrDefault(g => g.Gear?.Rarity < ERarity.Blue);

    static ScreenScript Popup(string name, string what, Func<FloatingBoardManager, bool> show) => new(name,
    [
        MainSceneIntents.Up(),
        new("show " + what, () =>
        {
            if (Global?.FloatingBoardManager is not { } boards) return false;
            var shown = show(boards);
            Log.Info(Category, "sample: " + name + (shown ? " shown" : " not shown"));
            return shown;
        }),
        ScriptStep.BoardUp(what + " on screen"),
    ]);

    public static readonly ScreenScript GainItem = Popup("gainitem", "the gained-thing popup of a gear", boards =>
        Gear.Gears.FirstOrDefault(g => g.MajorBuf.AttrType == EAttrType.Attack) is { } gained
        && Host<UIGainItemPop>(boards, UIGainItemPop.TemplateName, p =>
        {
            p.SetData(new SimpleItem(2, gained.ID, 1));
            p.closeCallback = () => boards.CloseFloatingBoard(null);
        }, p => p.OnActiveClick()));

    public static readonly ScreenScript ItemPopup = Popup("itempopup", "the first gear's popup", boards =>
        FirstGear is { } gear && Host<UIItemPopup>(boards, UIItemPopup.TemplateName, p =>
        {
            p.Holding = gear;
            // Its close leaves the board, as the screens that open it make it do.
            p.OnCancel = _ => boards.CloseFloatingBoard(null);
        }, null));

    public static readonly ScreenScript SkillPopup = Popup("skillpopup", "the first skill's popup", boards =>
        Me.Luggage.Skills.OfType<SkillHolding>().FirstOrDefault() is { } skill && Host<UISkillPopup>(boards, UISkillPopup.TemplateName, p =>
        {
            p.SetData(skill, true);
            p.OnCancel = _ => boards.CloseFloatingBoard(null);
        }, null));

    public static readonly ScreenScript GearResult = Popup("gearresult", "the first gear's strengthening result", boards =>
    {
        if (FirstGear is not { Gear: { } config } gear) return false;
        GearHolding At(int level) => new(config, gear.LocalID, 1) { Level = level, MajorBufValue = config.GetMainPropertyCurrentValue(level) };
        return Host<LuggageStrengthenEnsure>(boards, LuggageStrengthenEnsure.TemplateName, p => p.SetData(At(gear.Level), At(gear.Level + 1)), p => p.OnDisplayIcon());
    });

    public static readonly ScreenScript GearDetails = Popup("geardetails", "the first gear's details board", boards =>
    {
        if (FirstGear is not { } gear) return false;
        boards.ShowInfoScourcePopup(gear, null, null, null, true);
        return true;
    });

    /// <summary>A popup on a frameless board, as its owner shows it; the step after entry runs once the board is up.</summary>
    static bool Host<T>(FloatingBoardManager boards, string template, Action<T> fill, Action<T>? entered) where T : OrlinUIBase
    {
        if (UILoader.Load<T>(template, "uicommon", null) is not { } popup) return false;
        popup.Prepare();
        fill(popup);
        boards.ShowCustomPanel(popup.Object, entered is null ? null : () => entered(popup), 0, 0, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
        return true;
    }
}
