/*
 * Builds five widget trees in code and registers them as named templates under Folder.
 * RegisterPopups pairs a template name with its builder method. A builder creates the root object,
 * adds the behaviour component, then creates captions, marks and buttons and stores them in that
 * component's fields, which is how the component reaches its widgets later. Four builders start
 * from Popup with a null parent, which gives a standalone root that is left active; the fragment
 * item is a plain cell with no veil. Many captions start as empty text and show nothing until a
 * value is set.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>
/// The bag widgets other screens load from the card bag's group: the gear bag's sort popup and forging stack, and the
/// three confirmation popups (energy purchase, diamond payment, high-rarity card warning).
/// </summary>
public static partial class CardBagTemplates
{
    /// <summary>
    /// A constant here serves twice: as the key given to UiKit.Template and as the name of the root
    /// object its builder creates. Code that loads a widget must ask for the same string.
    /// </summary>
    public const string GearFilterTemplate = "UIGearFilterPopup", GearFragmentTemplate = "UIGearFragmentItem",
        AddEnergyTemplate = "UIAddEnergyEnsure", CrystalPaidTemplate = "UISimpleCrystalPaidMenu", HighWarningTemplate = "UICardHighWarningEnsure";

    /// <summary>
    /// Captions in the order of the Luggage.GearFilter values, because BuildGearFilter casts the
    /// array index to that enum. The length also sets how many buttons are built, so a new entry
    /// needs an enum value of the same number.
    /// </summary>
    static readonly string[] GearSortNames = ["默认", "品质", "等级", "部位"];

    static void RegisterPopups(Templates templates)
    {
        UiKit.Template(templates, Folder, GearFilterTemplate, BuildGearFilter);
        UiKit.Template(templates, Folder, GearFragmentTemplate, BuildGearFragment);
        UiKit.Template(templates, Folder, AddEnergyTemplate, BuildAddEnergy);
        UiKit.Template(templates, Folder, CrystalPaidTemplate, BuildCrystalPaid);
        UiKit.Template(templates, Folder, HighWarningTemplate, BuildHighWarning);
    }

    static SceneObject BuildGearFilter()
    {
        var (o, board) = Popup(null, GearFilterTemplate, 420, 360);
        var popup = o.AddComponent<UIGearFilterPopup>();
        Caption(At(new SceneObject("Title", board), 0, 140), "排序", UiTheme.TitleSize, 3);
        // Index 2, for example, gives a button captioned GearSortNames[2] whose object name is "2"
        // followed by the name of enum value 2. The filterButton array keeps this order, so a
        // button's position in it equals its filter value.
        popup.filterButton = [.. Column(GearSortNames.Length, 62, 0, 70, Pivot.Top).Select(at =>
            Listener(Button(board, at.Index + Enum.GetName((Luggage.GearFilter)at.Index), GearSortNames[at.Index], at.X, at.Y, 240, at.Index == 0 ? UiTheme.Main : UiTheme.Secondary)))];
        popup.closeButton = Listener(Close(board, 180, 150, name: "btnClose"));
        return o;
    }

    static SceneObject BuildGearFragment()
    {
        var o = new SceneObject(GearFragmentTemplate);
        var item = o.AddComponent<UIGearFragmentItem>();
        Face(o, "Panel_Inner", CellWidth, CellHeight, 1).Kind = SpriteKind.Sliced;
        var portrait = At(new SceneObject("GearPortrait", o), -190, 0);
        // The scale applies to whatever is parented under this empty holder: a 100-unit picture
        // shows at 90 units.
        portrait.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        item.PortraitHolder = portrait;
        item.GearName = Left(Caption(At(new SceneObject("GearName", o), -120, 28), "", UiTheme.BodySize, 3));
        item.GearChip = Left(Caption(At(new SceneObject("GearChip", o), -120, -22), "", UiTheme.CaptionSize, 3));
        item.GearChipNumber = Left(Caption(At(new SceneObject("GearChipNumber", o), -60, -22), "", UiTheme.SmallSize, 3));
        var forge = Button(o, "ForgeButton", "锻造", 180, -15, 130);
        // Has to run after Button has created the sprite and label, because Raise walks the
        // existing widgets and lifts them by 4 above the panel face.
        Raise(forge.Object, 4);
        item.ForgeButton = Listener(forge);
        item.CanForgeImg = Mark(o, "CanForgeImg", "mark_Summon", 180, 32, 44, 22);
        return o;
    }

    /// <summary>
    /// The lines sit at y 120, 72, 28, -16 and -50 with the buttons at -122, on a board 360 high. A
    /// further line means moving these or enlarging the board.
    /// </summary>
    static SceneObject BuildAddEnergy()
    {
        var (o, board) = Popup(null, AddEnergyTemplate, 520, 360);
        var popup = o.AddComponent<UIAddEnergyEnsure>();
        popup.LabelBuy = Caption(At(new SceneObject("LabelBuy", board), -40, 120), "", UiTheme.BodySize, 3);
        Mark(board, "Crystal", "Crystal", 60, 120, 30, 30);
        // The crystal mark is 30 wide at x 60, so it ends near 75. The price starts at 82 and,
        // being left-anchored, grows away from the icon however many digits it has.
        popup.LabelCrystal = Left(Caption(At(new SceneObject("LabelCrystal", board), 82, 120), "", UiTheme.HeadingSize, 3, color: new Color(1f, 0.86f, 0.3f)));
        popup.LabelBuyEnsure = Caption(At(new SceneObject("LabelBuyEnsure", board), 0, 72), "", UiTheme.BodySize, 3);
        popup.LabelRemain = Caption(At(new SceneObject("LabelRemain", board), 0, 28), "", UiTheme.SmallSize, 3);
        popup.LabelSimpleRefresh = Caption(At(new SceneObject("LabelSimpleRefresh", board), 0, -16), "", UiTheme.CaptionSize, 3);
        popup.LabelTotalRefresh = Caption(At(new SceneObject("LabelTotalRefresh", board), 0, -50), "", UiTheme.CaptionSize, 3);
        popup.ensureButton = Listener(Button(board, "EnsureButton", "购买", -100, -122, 160));
        popup.cancelButton = Listener(Button(board, "CancelButton", "取消", 100, -122, 160, UiTheme.Secondary));
        return o;
    }

    static SceneObject BuildCrystalPaid()
    {
        var (o, board) = Popup(null, CrystalPaidTemplate, 480, 280);
        var popup = o.AddComponent<UISimpleCrystalPaidMenu>();
        popup.LabelBuy = Caption(At(new SceneObject("LabelBuy", board), 0, 70), "", UiTheme.BodySize, 3);
        popup.LabelBuyEnsure = Caption(At(new SceneObject("LabelBuyEnsure", board), 0, 20), "", UiTheme.BodySize, 3);
        // Two 160-wide buttons at -100 and 100 leave a gap of 40 between them, from -20 to 20.
        popup.ensureButton = Listener(Button(board, "EnsureButton", "确定", -100, -80, 160));
        popup.cancelButton = Listener(Button(board, "CancelButton", "取消", 100, -80, 160, UiTheme.Secondary));
        return o;
    }

    static SceneObject BuildHighWarning()
    {
        var (o, board) = Popup(null, HighWarningTemplate, 520, 400);
        var popup = o.AddComponent<UICardHighWarningEnsure>();
        popup.LblTips = Caption(At(new SceneObject("LblTips", board), 0, 150), "", UiTheme.BodySize, 3);
        popup.CardPortrait = CardDisplayers.CardDisplayer<UIAeCardDisplayer>(At(new SceneObject("Card", board), -130, 40), "CardPortrait", 3);
        popup.LblCardName = Left(Caption(At(new SceneObject("LblCardName", board), -40, 80), "", UiTheme.HeadingSize, 3));
        popup.LblLevel = Left(Caption(At(new SceneObject("LblLevel", board), -40, 40), "", UiTheme.SmallSize, 3));
        var stars = At(new SceneObject("CardStars", board), -30, 0).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 6, 24, 26, 3);
        // Must agree with the 6 given to PictureRow just above, which lays out the star pictures
        // under this same object.
        stars.MaxStarCount = 6;
        popup.CardStars = stars;
        popup.LblEnsure = Caption(At(new SceneObject("LblEnsure", board), 0, -60), "是否继续？", UiTheme.BodySize, 3);
        var box = TickBox(board);
        // TickBox takes just the parent here, so the box is moved afterwards. Its y of -108
        // matches LblPopup, whose text starts 35 units to the right.
        box.Transform.LocalPosition = new Vector3(-140, -108, 0);
        popup.PopupCheckBox = box;
        popup.LblPopup = Left(Caption(At(new SceneObject("LblPopup", board), -105, -108), "", UiTheme.SmallSize, 3));
        popup.ensureButton = Listener(Button(board, "EnsureButton", "确定", -100, -160, 160));
        popup.cancelButton = Listener(Button(board, "CancelButton", "取消", 100, -160, 160, UiTheme.Secondary));
        return o;
    }
}
