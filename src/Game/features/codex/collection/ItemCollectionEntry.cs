using Orlin.ProjectMirel.Features.Codex.Dict;

namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>
/// One cell of a codex page: the thing's rarity frame, name and icon texture, loaded and dropped apart from the data so
/// that only the pages near the one shown hold textures. Presses, drags and scrolls go on to the page's scroll view.
/// </summary>
public abstract class ItemCollectionEntry<T> : Component where T : AbstractItem
{
    public SceneObject? Root;
    public Sprite? spBg, spFrame;
    public TextureWidget? txIcon;
    public Label? lbName;
    public EventListener? ev;
    public DragScrollView? Dragger;
    public DictIconLoader IconLoader = DictIconLoaders.Bundles;

    bool _routed;
    /// <summary>The icon name of the texture the icon holds, none while it holds none.</summary>
    string? _textureName;

    public T? mData { get; private set; }

    /// <summary>Raised by a tap with the thing and the entry; the codex attaches nothing, so a tap shows nothing.</summary>
    public Action<T?, ItemCollectionEntry<T>>? OnDetail;

    /// <summary>The resource type of the entry's icons.</summary>
    protected abstract string IconType { get; }

    /// <summary>The kind's own look: name, stars, profession or skill type.</summary>
    protected abstract void ShowKind(T thing, int rarity);

    protected override void OnEnable()
    {
        if (_routed || ev is null) return;
        _routed = true;
        ev.OnClickEvent = _ => OnClick();
        ev.OnPressEvent = (_, pressed) => OnPress(pressed);
        ev.OnDragEvent = (_, delta) => OnDrag(delta);
        ev.OnScrollEvent = (_, delta) => OnScroll(delta);
    }

    public void SetData(T? thing, bool loadTexture)
    {
        if (thing is null)
        {
            SetEmpty();
            return;
        }
        Root?.SetActive(true);
        if (ReferenceEquals(thing, mData)) return;
        mData = thing;
        var rarity = Math.Clamp((int)thing.Rarity, 0, RarityX.SpiteNameFrameRect.Length - 1);
        if (spFrame is not null) spFrame.SpriteName = RarityX.SpiteNameFrameRect[rarity];
        ShowKind(thing, rarity);
        if (loadTexture) LoadTexture();
    }

    public void SetEmpty()
    {
        mData = null;
        ClearTexture();
        Root?.SetActive(false);
    }

    public void LoadTexture()
    {
        if (mData is not { } thing || txIcon is null) return;
        if (_textureName == thing.Icon) return;
        _textureName = thing.Icon;
        IconLoader(IconType, thing.Icon, texture =>
        {
            // A texture that arrives after the entry moved on, or was cleared, is not the one it shows now.
            if (_textureName != thing.Icon || txIcon is null || Object.IsDestroyed) return;
            txIcon.MainTexture = texture ?? MissingArt.Picture;
            txIcon.Object.SetActive(true);
        });
    }

    public void ClearTexture()
    {
        _textureName = null;
        if (txIcon is null) return;
        txIcon.MainTexture = null;
        txIcon.Object.SetActive(false);
    }

    /// <summary>The icon the entry holds or is loading; none after its texture was dropped.</summary>
    public string? TextureName => _textureName;

    public void OnClick() => DelegateX.InvokeSafely(OnDetail, mData, this);

    public void OnPress(bool pressed) => Dragger?.ScrollView?.Press(pressed);

    public void OnDrag(Vector2 delta) => Dragger?.ScrollView?.Drag(delta);

    public void OnScroll(float delta) => Dragger?.ScrollView?.Scroll(delta);

    protected void SetName(string text)
    {
        if (lbName is not null) lbName.Text = text;
    }
}
