/*
 * Builds the row that ChatTemplates registers for each chat screen and ChatListVisualizer loads
 * and fills. Build lays two mirrored bubbles over the same space, and ItemChatGroup.SetData shows
 * one of them for each line. Bubble only places widgets and hands them to ItemChat's fields;
 * texts, sprites and click handlers come later, from ItemChat's Prepare and SetData.
 */
namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>A chat row: another player's bubble with the head on the left, the player's own with the head on the right.</summary>
public static class ChatRowTemplates
{
    const int Head = 60, TextSize = 20, NameRow = 28;

    public static SceneObject Build(string name, int width, int height)
    {
        var row = UiKit.ListRow(name, width, height, takesDrags: true);
        var group = row.AddComponent<ItemChatGroup>();
        group.ItemNormal = Bubble(row, "ItemNormal", width, height, 1);
        group.ItemMe = Bubble(row, "ItemMe", width, height, -1);
        group.ItemSys = UiKit.Child(row, "ItemSys");
        group.ItemSys.SetActive(false);
        return row;
    }

    /// <summary>side 1 puts the head on the left, -1 on the right; everything else follows it.</summary>
    static ItemChat Bubble(SceneObject row, string name, int width, int height, int side)
    {
        var o = UiKit.Child(row, name);
        var item = o.AddComponent<ItemChat>();
        // The outer edge, 8 units inside the row: at width 780, -382 for side 1 and 382 for side
        // -1. Adding side times a distance moves inward from it.
        var edge = -side * (width / 2f - 8);
        var headX = edge + side * (Head / 2f);
        var head = UiKit.Child(o, "Head", headX, 0);
        item.HeadIcon = head.AddComponent<TextureWidget>();
        (item.HeadIcon.Width, item.HeadIcon.Height, item.HeadIcon.Depth) = (Head - 6, Head - 6, 4);
        item.HeadIcon.MainTexture = KitTextures.Blank();
        UiKit.Sprite(head, "Frame", "HeadFrame_0", Head, Head, 5, sliced: true);
        head.AddComponent<BoxCollider>();
        item.HeadClick = EventListener.Get(head);

        var textX = edge + side * (Head + 16);
        var along = side > 0 ? Pivot.Left : Pivot.Right;
        // Everything stays inside the row's height: the list's table spaces rows by what they hold.
        var top = height / 2f - 14;
        item.spVIP = UiKit.Sprite(o, "spVIP", "VIP1", 48, 18, 5, textX + side * 24, top);
        item.lbName = UiKit.Label(o, "lbName", "", UiTheme.NoteSize, 5, textX + side * 54, top, along);
        // Both post marks share one spot, since ItemChat.SetData activates at most one of them.
        item.IconGuildLeader = UiKit.Sprite(o, "IconGuildLeader", "Leader", 22, 22, 6, textX - side * 14, top).Object;
        item.IconGuildViceLeader = UiKit.Sprite(o, "IconGuildViceLeader", "Badge", 22, 22, 6, textX - side * 14, top).Object;
        item.lbTime = UiKit.Label(o, "lbTime", "", UiTheme.TinySize, 5, -edge - side * 10, top, side > 0 ? Pivot.Right : Pivot.Left, UiTheme.Hint);

        // At 780 by 80 the bubble is 600 by 50, spanning y -39 to 11, which leaves the name row
        // above it.
        var bubbleWidth = width - 3 * Head;
        var bubbleHeight = height - NameRow - 2;
        var bubble = UiKit.Child(o, "Bubble", textX + side * (bubbleWidth / 2f), -height / 2f + 1 + bubbleHeight / 2f);
        UiKit.Face(bubble, "Bubble_Dialog", bubbleWidth, bubbleHeight, 3, sliced: true);
        bubble.AddComponent<BoxCollider>();
        item.MessageClick = EventListener.Get(bubble);
        // Starts 14 inside the bubble's left edge on both sides, so the player's own text is
        // left-aligned too.
        var text = UiKit.Label(bubble, "lbMessage", "", TextSize, 4, -bubbleWidth / 2f + 14, 0, Pivot.Left, UiTheme.Ink);
        text.Overflow = LabelOverflow.ResizeHeight;
        (text.Width, text.MaxLineCount) = (bubbleWidth - 28, 2);
        item.lbMessage = text;
        return item;
    }
}
