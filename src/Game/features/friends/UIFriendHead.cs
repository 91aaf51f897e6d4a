namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A player's head in a friend row: the portrait of the hero he shows, its frame and his VIP level.</summary>
public sealed class UIFriendHead : Engine.Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public TextureWidget? Portrait;
    public Sprite? Frame;
    public Label? Vip;

    /// <summary>A head without a known hero shows the blank portrait in the plain frame.</summary>
    public void SetData(int headIconId, int vip)
    {
        var template = HeroConfig.TryGet(headIconId);
        if (Portrait is not null)
        {
            if (template is not null)
            {
                Global?.BundleManager?.SetUITexture(Portrait, UIAeCardDisplayer.ResCategory, template.Portrait, null);
                Portrait.UvRect = UIAeCardDisplayer.LayoutRect;
            }
            else Portrait.MainTexture = KitTextures.Blank();
        }
        if (Frame is not null) Frame.SpriteName = template is null ? "HeadFrame_0" : UIAeCardDisplayer.FrameOf(template);
        if (Vip is not null)
        {
            Vip.Text = "VIP" + vip;
            Vip.Object.SetActive(vip > 0);
        }
    }

    /// <summary>The head a friend record shows: his chosen head, else his leader (mine is my formation's captain).</summary>
    public void SetData(Friend friend)
    {
        var leader = friend.ID == Me.ID ? Me.ActiveArray?.Captain?.Config?.ID ?? 0 : friend.LeaderHeroId;
        SetData(friend.HeadIconID > 0 ? friend.HeadIconID : leader, friend.VIPLevel);
    }
}
