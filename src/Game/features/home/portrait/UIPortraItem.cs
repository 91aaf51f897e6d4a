/*
 * Shows one hero's head in a frame and passes the hero's id to E_PortraClicked on a click. Build
 * makes the object with its picture, frame and button; DoPrepare wires the button; SetData then
 * binds a hero and starts loading the picture. DoClearData drops the listener and the texture, so
 * a cleared item needs both again.
 */
namespace Orlin.ProjectMirel.Features.Home.Portrait;

/// <summary>One head of the portrait chooser: the hero's head picture in its frame; a click reports the hero's id.</summary>
public sealed class UIPortraItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const int Size = 112;
    /// <summary>
    /// The profile's head icon uses the same band, so a change here crops both pictures.
    /// </summary>
    public static readonly Engine.RectF HeadBand = new(0, 0.36f, 1, 0.64f);

    public TextureWidget? FG_Image;
    public Sprite? FG_Frame;
    public SceneObject? RootObject;
    public Button? ItemButton;
    public Action<int>? E_PortraClicked;

    public HeroConfig? Hero { get; private set; }

    protected override void DoPrepare()
    {
        if (ItemButton is not null) ItemButton.OnClickEvent = _ => OnClicked();
    }

    public void SetData(HeroConfig? hero)
    {
        // A null hero is stored too, which makes later clicks do nothing, while the old frame and
        // picture stay.
        Hero = hero;
        if (hero is null) return;
        if (FG_Frame is not null) FG_Frame.SpriteName = hero.GroupID is 146 or 130 ? "HeadFrame_1" : "HeadFrame_0";
        // A texture already named after the hero's icon is kept, which avoids hiding and loading
        // it again.
        if (FG_Image is null || FG_Image.MainTexture?.Name == hero.Icon) return;
        FG_Image.MainTexture = null;
        FG_Image.UvRect = HeadBand;
        // The picture stays hidden until the load callback shows it, so no empty widget appears in
        // the frame.
        FG_Image.Object.SetActive(false);
        var image = FG_Image;
        Global?.BundleManager?.SetUITexture(image, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, () => image.Object.SetActive(true));
    }

    void OnClicked()
    {
        if (Hero is { } hero) DelegateX.InvokeSafely(E_PortraClicked, hero.ID);
    }

    protected override void DoClearData()
    {
        if (ItemButton is not null) ItemButton.OnClickEvent = null;
        E_PortraClicked = null;
        if (FG_Image is not null) FG_Image.MainTexture = null;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("UIPortraItem");
        var item = root.AddComponent<UIPortraItem>();
        item.RootObject = root;
        item.FG_Image = UiKit.At(new SceneObject("FG_Image", root), 0, 0).AddComponent<TextureWidget>();
        item.FG_Image.Size = new System.Numerics.Vector2(Size - 12, Size - 12);
        item.FG_Image.Depth = 12;
        item.FG_Frame = UiKit.Sprite(root, "FG_Frame", "HeadFrame_0", Size, Size, 13, 0, 0, sliced: true);
        root.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(Size, Size);
        item.ItemButton = root.AddComponent<Button>();
        return root;
    }
}
