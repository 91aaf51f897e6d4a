/*
 * Ties the trial's template names to the methods that build them, and holds the small builders for
 * parts such as hero places and player cards. Register hands the builders over as delegates, each
 * returning the root of a new object tree. The helpers hang their parts under a parent given by
 * the caller and return the component or record through which those parts are filled later.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The trial tower's screens and boards of the bundle "uismeltjournery", all built on the kit under one directory.</summary>
public static partial class TrialTemplates
{
    public const string Directory = "UI/SmeltJourney";
    /// <summary>
    /// Base panel depths. The map uses 20 for its root and 21 for its clipped strip, well below the
    /// popups' 60.
    /// </summary>
    const int ScreenDepth = 20, PopupDepth = 60;

    /// <summary>
    /// The names come from constants on the component classes, so a changed name carries over by
    /// itself. List rows are registered apart from their lists, and a new screen or row needs its
    /// own line here.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UISmeltJourneryMap.TemplateName, BuildMap);
        UiKit.Template(templates, Directory, UISmeltJourneyRingStructureList.TemplateName, BuildRingList);
        UiKit.Template(templates, Directory, UISmeltJourneyRingStructureList.RowTemplate, BuildRingItem);
        UiKit.Template(templates, Directory, UISmeltJourneryBattleReport.TemplateName, BuildReports);
        UiKit.Template(templates, Directory, UISmeltJourneryBattleReport.RowTemplate, BuildReportItem);
        UiKit.Template(templates, Directory, UISmeltJourneyMyReport.TemplateName, BuildMyReport);
        UiKit.Template(templates, Directory, UISmeltJourneyRemind.TemplateName, BuildRemind);
        UiKit.Template(templates, Directory, UISmeltJourneryArrayEditor.TemplateName, BuildEditor);
        UiKit.Template(templates, Directory, UiSmeltJourneryArrayGlimpse.TemplateName, BuildGlimpse);
        UiKit.Template(templates, Directory, UISmeltJourneryTroopsSelector.TemplateName, BuildSelector);
        UiKit.Template(templates, Directory, UISmeltJourneryTroopsSelector.EntryTemplate, BuildColumnSelector);
    }

    static EventListener Listener(Button button) => EventListener.Get(button.Object);

    /// <summary>A hero place: the portrait in its frame, the captain mark at its corner and the support icon below.</summary>
    static UISJColumnDisplayer.Slot HeroSlot(SceneObject parent, string name, float x, float y, int size, int depth)
    {
        // Uses depth to depth + 2, so the caller must keep three depths free. For size 80 the icon
        // is 72 wide inside the frame, the captain mark sits at (-22, 30) and the support icon at
        // (0, -30).
        var root = UiKit.Child(parent, name, x, y);
        var icon = UiKit.Child(root, "Icon").AddComponent<TextureWidget>();
        (icon.Width, icon.Height, icon.Depth) = (size - 8, size - 8, depth);
        var frame = UiKit.Sprite(root, "Frame", "HeadFrame_0", size, size, depth + 1, sliced: true);
        var leader = UiKit.Sprite(root, "Leader", "ArrayLeader1Active", 32, 20, depth + 2, -size / 2f + 18, size / 2f - 10);
        var support = UiKit.Sprite(root, "Support", UISJColumnDisplayer.AssistantActive, 44, 22, depth + 2, 0, -size / 2f + 10);
        // Has to follow the choice of sprite, since the size is taken from the picture.
        support.MakePixelPerfect();
        return new UISJColumnDisplayer.Slot { Root = root, Icon = icon, Frame = frame, Leader = leader, Support = support };
    }

    /// <summary>A side's card: portrait, name, power and level.</summary>
    static UISJPlayerCard PlayerCard(SceneObject parent, string name, float x, float y, int depth)
    {
        // Takes depth to depth + 3. The portrait's frame ends at x = -56 and the texts start at
        // -45 with a left pivot, so long names run away from the portrait. Name, level and power
        // stay empty until the card is filled.
        var root = UiKit.Child(parent, name, x, y);
        var card = root.AddComponent<UISJPlayerCard>();
        UiKit.Sprite(root, "Back", "Panel_Inner", 300, 110, depth, sliced: true);
        card.Icon = UiKit.Child(root, "Icon", -100, 0).AddComponent<TextureWidget>();
        (card.Icon.Width, card.Icon.Height, card.Icon.Depth) = (80, 80, depth + 1);
        UiKit.Sprite(root, "Frame", "HeadFrame_0", 88, 88, depth + 2, -100, 0, sliced: true);
        card.LblName = UiKit.Label(root, "LblName", "", UiTheme.BodySize, depth + 3, -45, 28, Pivot.Left);
        card.LblLevel = UiKit.Label(root, "LblLevel", "", UiTheme.CaptionSize, depth + 3, -45, -2, Pivot.Left, UiTheme.Hint);
        UiKit.Label(root, "PowerCaption", "战力", UiTheme.CaptionSize, depth + 3, -45, -32, Pivot.Left, UiTheme.Gold);
        card.LblPower = UiKit.Label(root, "LblPower", "", UiTheme.CaptionSize, depth + 3, 10, -32, Pivot.Left);
        return card;
    }
}
