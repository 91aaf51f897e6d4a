using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Formation.Cards;

/// <summary>
/// A single card's picture at the card's own 128 by 200 proportion (with <see cref="isAutoFit"/>), beside the
/// <see cref="Portrait"/> sprite that gives its place and size; the sprite stays.
/// </summary>
public sealed class UIAeSingleCardDisplayer : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const int CardWidth = 128, CardHeight = 200;
    public const string DefaultPicturePrefix = "card_head_";

    public Sprite? Portrait { get; set; }
    public TextureWidget? ImageTexture { get; set; }
    public Action? OnTexDone { get; set; }
    public bool isAutoFit { get; set; } = true;
    Hero? card;
    HeroConfig? config;
    int defaultID;

    public Hero? Card
    {
        get => card;
        set => set(value);
    }

    public HeroConfig? Config
    {
        get => config;
        set => set(value);
    }

    public int DefaultID
    {
        get => defaultID;
        set => set(value);
    }

    public void set(Hero? hero)
    {
        Clear();
        card = hero;
        if (hero?.Config is { } template) Load(template.Portrait);
    }

    public void set(HeroConfig? template)
    {
        Clear();
        config = template;
        if (template is not null) Load(template.Portrait);
    }

    /// <summary>A picture by hero id alone; the id stays when another card is shown.</summary>
    public void set(int id)
    {
        Clear();
        defaultID = id;
        if (id != 0) Load(DefaultPicturePrefix + id);
    }

    void Load(string picture)
    {
        PrepareTexture();
        Global?.BundleManager?.SetUITexture(ImageTexture, UIAeCardDisplayer.ResCategory, picture, () => DelegateX.InvokeSafely(OnTexDone));
    }

    void Clear()
    {
        card = null;
        config = null;
        if (ImageTexture is not null) ImageTexture.MainTexture = KitTextures.Blank();
    }

    void PrepareTexture()
    {
        if (ImageTexture is not null) return;
        var holder = new SceneObject(UIAeCardDisplayer.PictureChild, Object);
        ImageTexture = holder.AddComponent<TextureWidget>();
        if (Portrait is null) return;
        holder.Transform.LocalPosition = Portrait.Transform.LocalPosition;
        ImageTexture.Depth = Portrait.Depth;
        var width = Portrait.Width;
        ImageTexture.Size = new Vector2(width, isAutoFit ? width * CardHeight / CardWidth : Portrait.Height);
    }
}

/// <summary>
/// One card of a card list: the fixed icon with name, level and stars, and over it a draggable copy that stays nearly
/// invisible unless the card is being dragged. A card already in the formation is greyed, marked and cannot be dragged.
/// </summary>
public sealed class UIAeCardListItem : Component
{
    public const float SERVING_ALPHA = CardListItems.ServingAlpha;

    public event Action<Hero?>? OnClick;
    public UIAeCardDragger? Dragger { get; set; }
    public UIAeCardDisplayer? Portrait { get; set; }
    public Label? NameText { get; set; }
    public Label? LevelText { get; set; }
    public Sprite? ServingIndicator { get; set; }
    public UICmStarDisplayer? Star { get; set; }
    bool isServing, isDragging;

    public Hero? Card
    {
        get => Portrait?.Card;
        set => set(value);
    }

    public void set(Hero? hero)
    {
        clear();
        if (hero is null) return;
        CardListItems.Show(Portrait, Dragger, hero);
        IsDragging = false;
        IsServing = false;
        if (NameText is not null) NameText.Text = hero.Config?.Name ?? "";
        if (LevelText is not null) LevelText.Text = "Lv." + hero.Level;
        if (Star is not null) Star.Star = hero.Config?.Star ?? 0;
    }

    public void clear()
    {
        CardListItems.Show(Portrait, Dragger, null);
        IsDragging = false;
        IsServing = false;
        if (NameText is not null) NameText.Text = "";
        if (LevelText is not null) LevelText.Text = "";
        if (Star is not null) Star.Star = 1;
        OnClick = null;
    }

    public bool IsDragging
    {
        get => isDragging;
        set => isDragging = CardListItems.SetDragging(Portrait, Dragger, value);
    }

    /// <summary>The card already stands in the formation.</summary>
    public bool IsServing
    {
        get => isServing;
        set
        {
            isServing = CardListItems.SetServing(Portrait, Dragger, value);
            ServingIndicator?.Object.SetActive(value);
        }
    }

    protected override void OnStart()
    {
        Assert.AssertNotNull(Dragger);
        Assert.AssertNotNull(Portrait);
        CardListItems.BindClicks(Portrait, Dragger, () => OnClick?.Invoke(Portrait?.Card));
    }
}

/// <summary>
/// One player of a supporter list, shown by the captain of the player's formation, with the friend points a fight
/// with them gains, whether they are a friend and their name and level.
/// </summary>
public sealed class UIAefFriendCardListItem : Component
{
    static Me Me => Me.Ins;

    public const float SERVING_ALPHA = CardListItems.ServingAlpha;
    public const string SpriteNameFriend = "AefHaoYou";
    public const string SpriteNameStranger = "AefMoShengRen";

    public event Action<Player?>? OnClick;
    public UIAeCardDragger? Dragger { get; set; }
    public UIAeCardDisplayer? Portrait { get; set; }
    public Label? FriendPointGainText { get; set; }
    public Label? PlayerNameText { get; set; }
    public Label? CardLevelText { get; set; }
    public Label? CardSkillNameText { get; set; }
    public Sprite? PlayerTypeSpec { get; set; }
    Player? player;
    bool isServing, isDragging;

    public Player? Player
    {
        get => player;
        set => set(value);
    }

    public void set(Player? shown)
    {
        clear();
        player = shown;
        if (shown is null) return;
        CardListItems.Show(Portrait, Dragger, shown.ActiveArray?.Captain);
        if (FriendPointGainText is not null) FriendPointGainText.Text = FriendMath.GetFriendPointGain(shown).ToString();
        if (PlayerTypeSpec is not null) PlayerTypeSpec.SpriteName = Me.FriendThings.IsMyFriend(shown.ID) ? SpriteNameFriend : SpriteNameStranger;
        if (PlayerNameText is not null) PlayerNameText.Text = shown.Name;
        if (CardLevelText is not null) CardLevelText.Text = "Lv." + shown.Level;
        IsServing = false;
        IsDragging = false;
    }

    public void clear()
    {
        player = null;
        CardListItems.Show(Portrait, Dragger, null);
        foreach (var label in new[] { FriendPointGainText, PlayerNameText, CardLevelText, CardSkillNameText })
            if (label is not null) label.Text = "";
        if (PlayerTypeSpec is not null) PlayerTypeSpec.SpriteName = "";
        IsServing = false;
        IsDragging = false;
    }

    public bool IsDragging
    {
        get => isDragging;
        set => isDragging = CardListItems.SetDragging(Portrait, Dragger, value);
    }

    public bool IsServing
    {
        get => isServing;
        set => isServing = CardListItems.SetServing(Portrait, Dragger, value);
    }

    public void Dispose()
    {
        clear();
        OnClick = null;
        Dragger?.Dispose();
        if (Portrait is not null)
        {
            Portrait.Card = null;
            Portrait.OnTexDone = null;
        }
    }

    protected override void OnStart()
    {
        Assert.AssertNotNull(Dragger);
        Assert.AssertNotNull(Portrait);
        CardListItems.BindClicks(Portrait, Dragger, () => OnClick?.Invoke(player));
    }
}

/// <summary>What the two list items share: the fixed icon and its draggable copy.</summary>
static class CardListItems
{
    public const float ServingAlpha = 0.3f;

    public static void Show(UIAeCardDisplayer? portrait, UIAeCardDragger? dragger, Hero? hero)
    {
        if (portrait is not null) portrait.Card = hero;
        if (dragger is not null) dragger.Card = hero;
    }

    /// <summary>The copy shows while dragged; the fixed icon dims under it.</summary>
    public static bool SetDragging(UIAeCardDisplayer? portrait, UIAeCardDragger? dragger, bool dragging)
    {
        dragger?.Activate(dragging);
        if (portrait is not null) UIUtil.SetAlpha(portrait.Object, dragging ? ServingAlpha : 1);
        return dragging;
    }

    /// <summary>A serving card dims and its copy can no longer be pressed.</summary>
    public static bool SetServing(UIAeCardDisplayer? portrait, UIAeCardDragger? dragger, bool serving)
    {
        if (dragger is not null)
        {
            dragger.Activate(false);
            dragger.BoxColliderEnable = !serving;
        }
        if (portrait is not null) UIUtil.SetAlpha(portrait.Object, serving ? ServingAlpha : 1);
        return serving;
    }

    public static void BindClicks(UIAeCardDisplayer? portrait, UIAeCardDragger? dragger, Action click)
    {
        if (dragger is not null) dragger.OnClicked += _ => click();
        if (portrait is not null) EventListener.Get(portrait.Object).OnClickEvent += _ => click();
    }
}

/// <summary>The player's heroes as a list whose cards are dragged into a formation.</summary>
public sealed class UIAeCardList : OrlinUIReusableListAnimator<Hero>;

/// <summary>Other players' captains as a list whose cards are dragged into a formation.</summary>
public sealed class UIAefFriendCardList : OrlinUIReusableListAnimator<Player>;
