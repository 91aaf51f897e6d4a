namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>A row of a chat list: another player's bubble on the left, the player's own on the right.</summary>
public sealed class ItemChatGroup : OrlinUIBase
{
    public ItemChat? ItemNormal, ItemMe;
    public SceneObject? ItemSys;

    protected override void DoPrepare()
    {
        ItemNormal?.Prepare();
        ItemMe?.Prepare();
    }

    /// <summary>The player's own lines take no head click.</summary>
    public void SetData(S2CChatNtf? line, Action<S2CChatNtf?>? onHead, Action<S2CChatNtf?>? onLine)
    {
        ItemSys?.SetActive(false);
        var mine = line is not null && ItemChat.IsMine(line);
        var shown = mine ? ItemMe : ItemNormal;
        var hidden = mine ? ItemNormal : ItemMe;
        hidden?.Object.SetActive(false);
        if (shown is null) return;
        shown.Object.SetActive(line is not null);
        shown.E_OnHeaderClick = mine ? null : onHead;
        shown.E_OnMessageClick = onLine;
        shown.SetData(line);
    }
}
