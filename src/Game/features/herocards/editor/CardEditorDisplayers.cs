/*
 * Draws cards, card slots and card features from a Hero or its HeroConfig. A UICeSlot passes its
 * card through its dragger to a UICeCardDisplayer, which holds the data and the sprites.
 * UICeReincarnationDisplayer rebuilds its table on each SetDetails, loading one
 * UICeReincarnationItem per feature of the hero's group; icons and items take their frame names
 * from CardFrames. UICardInfoDisplayer copies Sentence to its label while preparing, so the text
 * has to be set before that, and its Close can switch the figure of the open UICardEditor back on.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>The rarity words of the card frames: "Frame" followed by the word names a frame sprite.</summary>
static class CardFrames
{
    static readonly string[] Words = ["White", "Green", "Blue", "Purple", "Golden", "Red"];

    /// <summary>
    /// The rarity's number is the index into Words, so the order of the words must match the enum:
    /// 3 gives "Purple". A number outside 0 to 5 falls back to "White" instead of throwing.
    /// </summary>
    public static string Word(ERarity rarity) => (int)rarity >= 0 && (int)rarity < Words.Length ? Words[(int)rarity] : Words[0];

    public static string Frame(ERarity rarity) => "Frame" + Word(rarity);
}

/// <summary>A card icon: head picture, profession badge, rarity frame, leader and on-board marks.</summary>
public sealed class UICeCardDisplayer : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public TextureWidget? Portrait;
    public Sprite? Profession, Frame;
    public SceneObject? Leader, OnBoard;
    public RectF LayoutRect = new(0, 0.36f, 1, 0.64f);
    Hero? card;
    HeroConfig? config;

    public Hero? Card
    {
        get => card;
        set
        {
            // Clearing drops both card and config, so the icon is driven by one source at a time
            // and setting Card discards an earlier Config. It also switches off the leader and
            // on-board marks.
            Clear();
            card = value;
            if (value?.Config is not { } c) return;
            Show(c);
            // The crop is applied only on this path; an icon filled through Config keeps the
            // UvRect it had.
            if (Portrait is not null) Portrait.UvRect = LayoutRect;
        }
    }

    public HeroConfig? Config
    {
        // Falls back to the card's config, so readers get an answer whichever property filled the
        // icon.
        get => config ?? card?.Config;
        set
        {
            Clear();
            config = value;
            if (value is not null) Show(value);
        }
    }

    /// <summary>
    /// Call it after setting Card or Config, since either setter switches the mark off again.
    /// </summary>
    public void ActivateOnBoard() => OnBoard?.SetActive(true);

    void Show(HeroConfig c)
    {
        Global?.BundleManager?.SetUITexture(Portrait, "icon_heroes", c.Portrait, null);
        if (Profession is not null) Profession.SpriteName = c.Profession.ToString();
        if (Frame is not null) Frame.SpriteName = CardFrames.Frame(c.Rarity);
    }

    void Clear()
    {
        (card, config) = (null, null);
        if (Portrait is not null) Portrait.MainTexture = null;
        if (Profession is not null) Profession.SpriteName = "";
        if (Frame is not null) Frame.SpriteName = "";
        Leader?.SetActive(false);
        OnBoard?.SetActive(false);
    }
}

/// <summary>A draggable card icon around its displayer.</summary>
public sealed class UICeCardDragger : Component
{
    public UICeCardDisplayer? Portrait;

    public Hero? Card => Portrait?.Card;

    public void Activate(bool active)
    {
        // The icon is hidden by an alpha of 0.01 with its object left active. Hiding also moves it
        // back to its parent's origin, so a dragged icon returns to its slot.
        foreach (var widget in Object.GetComponentsInChildren<Widget>(true)) widget.Alpha = active ? 1 : 0.01f;
        if (!active) Transform.LocalPosition = Vector3.Zero;
    }
}

/// <summary>A card slot holding a dragger; the partner slots of a bond.</summary>
public sealed class UICeSlot : OrlinUIBase
{
    public SceneObject? Obj;
    public UICeCardDragger? Dragger;
    public Sprite? Selected;

    public Hero? Card
    {
        get => Dragger?.Card;
        set
        {
            // Preparing comes first because DoPrepare empties the portrait; run after the
            // assignment, it would wipe the new card.
            Prepare();
            if (Dragger?.Portrait is { } portrait) portrait.Card = value;
        }
    }

    public bool IsSelected
    {
        set => Selected?.Object.SetActive(value);
    }

    /// <summary>Exchanges the two slots' card icons, each moved under its new slot where it stood in its old one.</summary>
    public void SwapDragger(UICeSlot other)
    {
        (Dragger, other.Dragger) = (other.Dragger, Dragger);
        // The references are already exchanged here, so each slot adopts the icon that came from
        // the other.
        Dragger?.Object.SetParent(Object, false);
        other.Dragger?.Object.SetParent(other.Object, false);
    }

    protected override void DoInit()
    {
        Assert.AssertNotNull(Obj);
        Assert.AssertNotNull(Dragger);
    }

    protected override void DoPrepare()
    {
        if (Dragger?.Portrait is { } portrait) portrait.Card = null;
    }
}

/// <summary>Places the separator and the level cap right after the level text, by its character count.</summary>
public sealed class CardEditorAttributeLVTxtAlignment : Component
{
    public Vector3 charThin = new(68, -7, 0);
    public Vector3 delta = new(10, 0, 0);
    public Label? left, separator, right;

    public void FixAlignment()
    {
        // Each character shifts the labels by delta. For "45", n is 2: the separator sits at x 68
        // + 10 = 78 and the cap at 68 + 20 = 88. Empty or missing text counts as one character,
        // giving 68 and 78.
        var n = Math.Max(1, left?.Text.Length ?? 0);
        if (separator is not null) separator.Transform.LocalPosition = charThin + delta * (n - 1);
        if (right is not null) right.Transform.LocalPosition = charThin + delta * n;
    }
}

/// <summary>The features of a card's hero group: each lit when the card has it, else with the grade that brings it.</summary>
public sealed class UICeReincarnationDisplayer : Component
{
    static SkillTextTemplateManager? SkillTextTemplates => SkillTextTemplateManager.Instance;

    public const string ItemTemplate = "ReincarnationItem", Bundle = "uicardeditor";

    public Table? Table;

    /// <summary>Laid out again whenever it shows: a table measures only what is on screen.</summary>
    protected override void OnEnable() => Table?.RepositionLater();

    public void SetDetails(Hero? card)
    {
        // Removes the previous card's rows first, also when the new card is null and the list
        // stays empty.
        Dispose();
        if (card?.Config is not { } config || Table is null) return;
        // The card's own features decide which rows are lit; the rows themselves come from the
        // group's united features.
        var own = config.Template.Features ?? [];
        foreach (var id in config.GetUnitedFeatures())
        {
            var item = UILoader.Load<UICeReincarnationItem>(ItemTemplate, Bundle, Table.Object);
            if (item is null) continue;
            if (SkillTextTemplates?.TryGetItemTemplate(id) is { } text)
                item.Set(card, text.Name ?? "", text.Description ?? "", own.Contains(id), id);
        }
        Table.Reposition();
        Table.RepositionLater();
    }

    public void Dispose()
    {
        if (Table is null) return;
        // Iterates over a copy, because destroying a child can change the Children collection
        // during the loop.
        foreach (var child in Table.Object.Children.ToArray()) EngineObject.Destroy(child);
    }
}

/// <summary>One feature of the reincarnation list.</summary>
public sealed class UICeReincarnationItem : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public new Label? Name;
    public Label? Desc, Break;
    public Sprite? BG, NameSlot, Frame, Cover;
    public TextureWidget? Portrait;
    public Color NameActiveColor = UiTheme.Gold, NameInActiveColor = UICeCouplingDisplayer.InactiveTitle, DescActiveColor = UiTheme.Text, DescInActiveColor = UiTheme.Hint;
    public RectF LayoutRect = new(0, 0.36f, 1, 0.64f);

    public void Set(Hero card, string name, string desc, bool active, int id)
    {
        if (Name is not null) (Name.Text, Name.Color) = (name, active ? NameActiveColor : NameInActiveColor);
        if (Desc is not null) (Desc.Text, Desc.Color) = (desc, active ? DescActiveColor : DescInActiveColor);
        if (BG is not null) BG.SpriteName = active ? UICeCouplingDisplayer.ActiveBG : UICeCouplingDisplayer.InActiveBG;
        if (NameSlot is not null) NameSlot.SpriteName = active ? UICeCouplingDisplayer.ActiveNameSlot : UICeCouplingDisplayer.InActiveNameSlot;
        Cover?.Object.SetActive(!active);
        if (card.Config is not { } config) return;
        if (Frame is not null) Frame.SpriteName = CardFrames.Frame(config.Rarity);
        // Finds the lowest config ID in the group whose features include this one. If 101 lacks it
        // and 102 and 103 have it, 102 is chosen, and the row shows that grade's icon and "+" with
        // its Break. The frame above still follows the rarity of the card being viewed.
        var grade = HeroConfig.GetOneGroupHeroConfigs(config.GroupID)?.OrderBy(c => c.ID).FirstOrDefault(c => c.Template.Features?.Contains(id) == true);
        if (grade is null) return;
        if (Portrait is not null)
        {
            Global?.BundleManager?.SetUITexture(Portrait, "icon_heroes", grade.Icon, null);
            Portrait.UvRect = LayoutRect;
        }
        if (Break is not null) Break.Text = grade.Break >= 1 ? "+" + grade.Break : "";
        Object.Name = grade.Break.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The attribute help text over the detail screen; closing it brings the hero's figure back.</summary>
public sealed class UICardInfoDisplayer : OrlinUIBase
{
    public EventListener? closeBtn;
    public Label? contentLabel;
    public ScrollView? scrollView;
    public Panel? Panel;
    public string Sentence = "";
    public bool ActiveFigure = true;

    protected override void DoInit()
    {
        // One depth above the nearest panel among its parents, so the text draws over the screen
        // it was opened from.
        if (Panel is not null && Object.Parent?.GetComponentInParent<Panel>() is { } below) Panel.Depth = below.Depth + 1;
    }

    protected override void DoPrepare()
    {
        if (contentLabel is not null) contentLabel.Text = Sentence;
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => Close();
        // The reset waits a frame, so it acts on the scroll view after the new text has been set.
        Defer.Frames(1, () => scrollView?.ResetPosition());
    }

    public void Close()
    {
        // With ActiveFigure false the figure stays as it is. The object is destroyed below, so an
        // instance serves for one showing.
        if (UICardEditor.CardEditor is { } editor && ActiveFigure) editor.ActivateFunnyRenderer(true);
        Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        EngineObject.Destroy(Object);
    }

    protected override void DoDispose()
    {
        if (contentLabel is not null) contentLabel.Text = "";
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
    }
}
