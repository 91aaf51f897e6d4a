namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The resizable frame of a board: its sprite, its title plate and the collider that keeps touches off what lies beneath.</summary>
public sealed class UIFloatingBoardFrame : Component
{
    /// <summary>How far the title plate's top sits below the board's top edge.</summary>
    public const int TopBarInset = 8;

    public BoxCollider? collider;
    public Sprite? spFrame;
    public Sprite? spTopBar;

    public void SetFrame(int width, int height)
    {
        Object.SetActive(true);
        Transform.LocalPosition = new Vector3(-width / 2f, height / 2f, 0);
        if (collider is not null)
        {
            collider.Center = new Vector2(width / 2f, -height / 2f);
            collider.Size = new Vector2(width, height);
        }
        if (spFrame is not null)
        {
            spFrame.Width = width;
            spFrame.Height = height;
        }
        // The title plate keeps its own width, centred on the board's top edge.
        if (spTopBar is not null) spTopBar.Transform.LocalPosition = new Vector3(width / 2f, -TopBarInset, 0);
    }

    public void SetFrameEnable(bool bEnable) => Object.SetActive(bEnable);

    /// <summary>A board without a title shows no empty title plate.</summary>
    public void ShowTitlePlate(bool show) => spTopBar?.Object.SetActive(show);

    public void SetColliderEnable(bool bEnable)
    {
        if (collider is not null) collider.Enabled = bEnable;
    }
}
