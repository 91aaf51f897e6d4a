namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>The bulletin marquee of the home screen: world chat lines scrolling along its lanes; a click on it is the home screen's to answer.</summary>
public sealed class UIBulletinPanel : OrlinUIBase
{
    public const string TemplateName = "UIBulletinPanel";
    public const string Bundle = "uibulletinmessage";
    public const int DefaultTrackLength = 480;

    public EventListener? PanelClick;
    public Sprite? BGPanel;
    public BoxCollider? collisionBox;
    public int BaseWidth = 600, BaseHeight = 30;
    public int trackLength = DefaultTrackLength;

    public Action? E_OnPanelClick;

    IEnumerable<UIBulletinTrack> Tracks(bool includeInactive) =>
        Object.Children.Where(c => includeInactive || c.ActiveSelf).Select(c => c.GetComponent<UIBulletinTrack>()).OfType<UIBulletinTrack>();

    protected override void DoPrepare()
    {
        if (PanelClick is not null) PanelClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnPanelClick);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        base.PlayEnterEffects(onEnterScreen);
        foreach (var track in Tracks(false)) track.TrackLength = trackLength;
    }

    /// <summary>The strip's backing shows only behind a running line: an empty dark bar across the home screen tells the player nothing.</summary>
    protected override void OnUpdate()
    {
        if (BGPanel is not null && BGPanel.Object.ActiveSelf != GetMessageCount() > 0) BGPanel.Object.SetActive(!BGPanel.Object.ActiveSelf);
    }

    protected override void DoClearData()
    {
        if (PanelClick is not null) PanelClick.OnClickEvent = null;
    }

    public void SetPanelWidthHeight(int width, int height)
    {
        trackLength = width;
        if (BGPanel is not null) (BGPanel.Width, BGPanel.Height) = (width, height);
        if (collisionBox is not null)
        {
            collisionBox.Size = new Vector2(width, height);
            collisionBox.Center = new Vector2(width / 2, -(height / 2));
        }
        foreach (var track in Tracks(false)) track.TrackLength = width;
    }

    /// <summary>The lines on every lane, also on lanes that are hidden.</summary>
    public int GetMessageCount() => Tracks(true).Sum(t => t.GetMessageCount());
}
