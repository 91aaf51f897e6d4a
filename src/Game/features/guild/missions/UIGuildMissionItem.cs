/*
 * Draws one guild task and takes the player to the place where it is done, with two tasks to a
 * list row. The list asks MissionItemVisualizer for row widgets and hands it a couple to show; the
 * couple passes through UIGuildMissionItemGroup to the two UIGuildMissionItem halves. Row widgets
 * are reused, so SetData must overwrite or hide whatever the previous task left, and null is the
 * way to blank a half. A click on the go button runs Go, which switches a guild home tab or hands
 * the link to NavigateManager.
 */
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild.Missions;

/// <summary>One guild task: its icon, name, reward text, and its progress with a go button, or the finished mark.</summary>
public sealed class UIGuildMissionItem : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public SceneObject? QuestIcon, ProgressMark, FinishBtn;
    public Label? NameTitle, Detail, Progress;
    public Button? Btn;

    public GuildMissionItem? Data { get; private set; }

    public void SetData(GuildMissionItem? item)
    {
        Data = item;
        // Null hides the whole half, as for the empty place after an odd number of tasks.
        Object.SetActive(item is not null);
        if (item is null) return;
        ShowIcon(item.template.TaskIcon);
        Set(NameTitle, item.TaskName);
        Set(Detail, item.RewardDesc);
        // A task is finished once its count reaches the maximum: 3 of 5 shows "3/5", while 5 of 5
        // shows the finished mark and no text.
        var running = item.current < item.template.MaxMum;
        ProgressMark?.SetActive(running);
        FinishBtn?.SetActive(!running);
        Set(Progress, running ? item.current + "/" + item.template.MaxMum : "");
        if (Btn is null) return;
        Btn.Object.SetActive(running && item.template.Accesss is not null);
        // Set to null for a finished task, since on a reused row the previous task's handler would
        // otherwise remain.
        Btn.OnClickEvent = running ? _ => Go(item) : null;
    }

    void ShowIcon(string? icon)
    {
        if (QuestIcon is null) return;
        // The old icon goes first, or a reused row would stack pictures. ToList copies the
        // children, so destroying them cannot disturb the enumeration.
        foreach (var child in QuestIcon.Children.ToList()) EngineObject.Destroy(child);
        if (string.IsNullOrEmpty(icon)) return;
        var holder = new SceneObject("TaskIcon", QuestIcon);
        var picture = holder.AddComponent<TextureWidget>();
        picture.Size = new Vector2(72, 72);
        picture.Depth = 6;
        // The holder stays hidden until the texture callback runs, so no blank square appears
        // while the icon loads.
        holder.SetActive(false);
        Global?.BundleManager?.SetUITexture(picture, MirelConst.RESTYPE_ITEM_ICON, icon, () => holder.SetActive(true));
    }

    /// <summary>The task's first place to do it: a tab of the guild home for the guild's own places, else the link's screen.</summary>
    void Go(GuildMissionItem item)
    {
        if (item.template.Accesss is not { Length: > 0 } access) return;
        var link = new DropLevelClient(access[0].Type, access[0].Param1, access[0].Param2);
        // Guild places are tabs of the screen already open, so they are reached through the root
        // controller; this branch returns before NavigateManager.Parse.
        if (NavigateManager.IsGuildInternalNavigator(link.Type))
        {
            if (FindRoot() is not { } root)
            {
                DebugLog.LogError("Guild root ctrller not found!", GuildTools.Category);
                return;
            }
            switch (link.Type)
            {
                case NavigateManager.GUILD_BUILD: root.SetTab(GuildData.TabIndex_Build); break;
                case NavigateManager.GUILD_PARTY: root.SetTab(GuildData.TabIndex_Party); break;
                default: HomeFeatures.Toast("跳转配置出错"); break;
            }
            return;
        }
        var navigator = NavigateManager.Parse(link, null);
        if (navigator.IsAbleToPerform(false)) navigator.Perform();
        else HomeFeatures.Toast("跳转配置出错");
    }

    GuildRootCtrller? FindRoot()
    {
        // The search starts at the parent and climbs, so the nearest controller above this item
        // wins; null means the item hangs under none.
        for (var o = Object.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<GuildRootCtrller>() is { } root) return root;
        return null;
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>A list row of two tasks side by side.</summary>
public sealed class UIGuildMissionItemGroup : Component
{
    public const string TemplateName = "MissionItemGroup";

    public UIGuildMissionItem? Item1, Item2;

    /// <summary>
    /// A null couple passes null to both halves, which hides them.
    /// </summary>
    public void SetData(GuildMissionItemCouple? couple)
    {
        Item1?.SetData(couple?.Item1);
        Item2?.SetData(couple?.Item2);
    }
}

/// <summary>The missions tab's reusable list of task rows.</summary>
public sealed class UIGuildMissionItemList : OrlinUIReusableListAnimator<GuildMissionItemCouple>;

/// <summary>Makes and fills the task rows.</summary>
public sealed class MissionItemVisualizer : OrlinUIReusableList<GuildMissionItemCouple>.IVisualizer
{
    /// <summary>
    /// The template must load with a UIGuildMissionItemGroup on it, because SetData and ClearData
    /// look up that component on the returned object.
    /// </summary>
    public SceneObject CreateWidget(SceneObject widgetsHolder) =>
        UILoader.Load<UIGuildMissionItemGroup>(UIGuildMissionItemGroup.TemplateName, MirelConst.RESTYPE_GUILD, widgetsHolder)!.Object;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, GuildMissionItemCouple data) => widget.GetComponent<UIGuildMissionItemGroup>()?.SetData(data);

    /// <summary>
    /// Blanks the row through the same path as filling it, which also drops the halves' hold on
    /// their task data.
    /// </summary>
    public void ClearData(SceneObject widget) => widget.GetComponent<UIGuildMissionItemGroup>()?.SetData(null);
}
