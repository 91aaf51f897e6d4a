namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>The built-in class-restraint chart, shown over everything outside the queue.</summary>
    public const string RestrainShipPath = "UI/SquanderGuidance/Sketch/1002_4";
    const int RestrainShipDepth = 888;
    const float RestrainShipBlock = 9600;

    /// <summary>
    /// The class-restraint chart over the whole screen, outside the queue; its button takes it away. Nothing is shown
    /// while a tutorial step runs.
    /// </summary>
    public void ShowRestrainShip()
    {
        if (ITutorialController.I is { IsUnderGuide: true }) return;
        var anchor = SceneObject.Find(UIPaths.Anchor);
        var template = BuiltInResources.Load<SceneObject>(RestrainShipPath);
        if (!Assert.AssertNotNull(template) || !Assert.AssertNotNull(anchor)) return;
        var chart = SceneObject.Instantiate(template!, anchor);
        chart.SetLayerRecursively(anchor!.Layer);
        chart.AddComponent<BoxCollider>().Size = new Vector2(RestrainShipBlock, RestrainShipBlock);
        chart.AddComponent<Panel>().Depth = RestrainShipDepth;
        chart.Transform.LocalPosition = Vector3.Zero;
        chart.Transform.LocalScale = Vector3.One;
        var button = chart.Transform.Find("windows_top")?.Find("frame_border")?.Find("button");
        if (button is not null) EventListener.Get(button.Object).OnClickEvent = _ => EngineObject.Destroy(chart);
        else DebugLog.LogError("FloatingBoardManager::ShowRestrainShip the chart has no windows_top/frame_border/button", Category);
        chart.Transform.Find("animation")?.Object.GetComponent<OrlinAnimatorTotalCommander>()?.PlayAll(null);
    }

    /// <summary>
    /// Another player's card under <paramref name="parentTransform"/>, outside the queue, as the guild makes it (its
    /// president's variant for the president of the player's own guild when guild buttons are asked for). The caller
    /// disposes it.
    /// </summary>
    public OrlinUIBase? ShowPlayerInfoPanel(Friend? playerInfo, GuildMemberInfoProto.TypeEnum playerPost, int ArenaRank, SceneObject? parentTransform, bool showGuildButtons)
    {
        if (playerInfo is null)
        {
            DebugLog.LogError("Player is null when trying to show player info panel", Category);
            return null;
        }
        return FeatureModules.Doors<IPlayerCards>().FirstOrDefault()?.Show(playerInfo, playerPost, ArenaRank, parentTransform, showGuildButtons);
    }
}
