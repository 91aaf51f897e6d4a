/*
 * Builds the screen on which the player picks whom to rob: title frame, robbery count, fragment
 * name, refresh button and four target cards. BuildRob calls Target once per place and keeps the
 * cards in UIFragmentRob.Slots. Unlike the popup's rows, the cards are built into the screen and
 * not registered as a template.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

public static partial class RobberyTemplates
{
    /// <summary>
    /// Cards 240 wide on a step of 260 leave 20 units between neighbours.
    /// </summary>
    const int TargetSlots = 4, TargetWidth = 240, TargetHeight = 430;

    static SceneObject BuildRob()
    {
        var root = new SceneObject(UIFragmentRob.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var ui = root.AddComponent<UIFragmentRob>();
        var frame = UiKit.Screen(root, "抢夺碎片");
        (ui.btnBack, ui.btnHome) = (Listener(frame.Return!), Listener(frame.Home!));
        ui.InfoBar = CountBar(root, -380, 228, 4);
        ui.lbFragment = UiKit.Label(root, "lbFragment", "", UiTheme.SmallSize, 5, 120, 228, color: UiTheme.Gold);
        ui.btnRefresh = Listener(UiKit.Button(root, "btnRefresh", "换一批", 430, -262, 140, UiTheme.Small));
        // Slots keeps the order in which UiKit.Row yields the places; the "robberyfight" script
        // presses the first entry.
        ui.Slots = [.. UiKit.Row(TargetSlots, 260, y: -20).Select(at => Target(root, at.Index, at.X, at.Y))];
        return root;
    }

    /// <summary>A robbery target: his figure on its plinth, name, level, guild, power and the chance of taking the fragment.</summary>
    static UIFragmentRobTarget Target(SceneObject parent, int index, float x, float y)
    {
        var root = UiKit.Child(parent, "Target" + index, x, y);
        var target = root.AddComponent<UIFragmentRobTarget>();
        var back = UiKit.Sprite(root, "Back", "Panel_Inner", TargetWidth, TargetHeight, 3, sliced: true);
        // The collider and the listener both sit on the backing, so the card is pressed through it
        // and not through its root.
        back.Object.AddComponent<BoxCollider>();
        target.btnSelect = EventListener.Get(back.Object);
        target.lbName = UiKit.Label(root, "lbName", "", UiTheme.SmallSize, 6, 0, 180);
        target.lbLevel = UiKit.Label(root, "lbLevel", "", UiTheme.CaptionSize, 6, 0, 150, color: UiTheme.Gold);
        target.lbGuild = UiKit.Label(root, "lbGuild", "", UiTheme.NoteSize, 6, 0, 122, color: UiTheme.Hint);
        UiKit.Sprite(root, "Plinth", "FragRobPlinth", 160, 40, 4, 0, -110);
        // Shares its point with the middle of the plinth, so both must move together.
        target.CharacterRoot = UiKit.Child(root, "CharacterRoot", 0, -110);
        UiKit.Label(root, "CombatCaption", "战力", UiTheme.CaptionSize, 6, -30, -150, Pivot.Right, UiTheme.Hint);
        // Caption and number are anchored back to back, at -30 and -20. A longer number grows to
        // the right and the gap of 10 stays.
        target.lbCombat = UiKit.Label(root, "lbCombat", "", UiTheme.CaptionSize, 6, -20, -150, Pivot.Left);
        target.lbChance = UiKit.Label(root, "lbChance", "", UiTheme.CaptionSize, 6, 0, -185);
        target.animEnter = Swell(root, "animEnter", root, 1.04f, 0.3f, false);
        target.scale = 0.9f;
        return target;
    }
}
