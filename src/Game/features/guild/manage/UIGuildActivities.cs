/*
 * Turns guild activity records into table rows inside a popup. SetData is called after the popup
 * has opened: it loads a row template per record under Holder, words it through TextOf and fills
 * in the time, VIP badge and portrait. The loaded row objects are kept in a list, which DoDispose
 * walks to destroy them before it asks for unused resources to be unloaded.
 */
using Kind = Orlin.ProjectMirel.Protocol.S2CGuildDynamicInfoAck.OperatorTypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>The guild's activity log, newest first: who joined, left, rose, took over, fell or was expelled, and how long ago.</summary>
public sealed class UIGuildActivities : OrlinUIBase
{
    public const string TemplateName = "UIGuildActivities", RowTemplate = "UIGuildActivityItem";

    public SceneObject? Holder;
    public Button? CloseBtn;

    readonly List<SceneObject> rows = [];

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    /// <summary>
    /// Colours the name brown and the rest black through inline markup: Join with the name Ann
    /// gives "[6b432c]Ann[-][000000]加入了公会[-]". A kind without a case yields an empty text, and its
    /// row is still added.
    /// </summary>
    public static string TextOf(Kind kind, string name) => kind switch
    {
        Kind.Join => Utility.F("[6b432c]{0}[-][000000]加入了公会[-]", name),
        Kind.Leave => Utility.F("[6b432c]{0}[-][000000]退出了公会[-]", name),
        Kind.Promote => Utility.F("[6b432c]{0}[-][000000]升职了[-]", name),
        Kind.Transfer => Utility.F("[6b432c]{0}[-][000000]成为会长[-]", name),
        Kind.Demote => Utility.F("[6b432c]{0}[-][000000]降职了[-]", name),
        Kind.Kick => Utility.F("[6b432c]{0}[-][000000]被开除出了公会[-]", name),
        _ => "",
    };

    public void SetData(List<S2CGuildDynamicInfoAck.DynamicInfoProto> items)
    {
        if (items.Count == 0) DebugLog.LogWarning("There are no guild activities", GuildTools.Category);
        foreach (var item in items.OrderByDescending(i => i.Time))
        {
            var row = UILoader.Load<UIGuildActivityItem>(RowTemplate, MirelConst.RESTYPE_GUILD, Holder);
            if (row is null) continue;
            // A record without a player falls back to an empty summary, so its row is still built.
            var player = Friend.CreateFromSummaryProto(item.Player ?? new PlayerSummaryInfoProto());
            row.Text!.Text = TextOf(item.OperatorTyp, player.Name);
            row.Age!.Text = SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(item.Time));
            // Level 0 hides the badge; from level 1 the sprite is picked by name, so level 3 uses
            // "VIP3".
            row.Vip?.Object.SetActive(player.VIPLevel >= 1);
            row.Vip?.SpriteName = "VIP" + player.VIPLevel;
            GuildHeads.Show(row.Head, player.HeadIconID);
            rows.Add(row.Object);
        }
        // Laid out once after the loop, when the rows are all under Holder.
        Holder?.GetComponent<Table>()?.Reposition();
    }

    protected override void DoDispose()
    {
        foreach (var row in rows) EngineObject.Destroy(row);
        rows.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}

/// <summary>One line of the activity log.</summary>
public sealed class UIGuildActivityItem : Component
{
    public TextureWidget? Head;
    public Sprite? Vip;
    public Label? Text, Age;
}
