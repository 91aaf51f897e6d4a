using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The bag widgets other screens load from the card bag's group: the gear bag's sort popup and forging stack, and the
/// three confirmation popups (energy purchase, diamond payment, high-rarity card warning).
/// </summary>
public static partial class CardBagTemplates
{
    public const string GearFilterTemplate = "UIGearFilterPopup", GearFragmentTemplate = "UIGearFragmentItem",
        AddEnergyTemplate = "UIAddEnergyEnsure", CrystalPaidTemplate = "UISimpleCrystalPaidMenu", HighWarningTemplate = "UICardHighWarningEnsure";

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
        var atlas = KitAtlas.Complex();
        var (o, board) = Popup(null, atlas, GearFilterTemplate, 420, 360);
        var popup = o.AddComponent<UIGearFilterPopup>();
        MakeText(At(new SceneObject("Title", board), 0, 140), "排序", 28, Text, 3);
        popup.filterButton = [.. GearSortNames.Select((caption, i) =>
            Listener(MakeButton(board, atlas, i + Enum.GetName((Luggage.GearFilter)i), caption, 0, 70 - i * 62, 240, main: i == 0)))];
        popup.closeButton = Listener(CloseButton(board, atlas, 180, 150));
        return o;
    }

    static SceneObject BuildGearFragment()
    {
        var atlas = KitAtlas.Complex();
        var o = new SceneObject(GearFragmentTemplate);
        var item = o.AddComponent<UIGearFragmentItem>();
        MakeSprite(o, atlas, "Panel_Inner", CellWidth, CellHeight, Color.White, 1).Kind = SpriteKind.Sliced;
        var portrait = At(new SceneObject("GearPortrait", o), -190, 0);
        portrait.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        item.PortraitHolder = portrait;
        item.GearName = Left(MakeText(At(new SceneObject("GearName", o), -120, 28), "", 24, Text, 3));
        item.GearChip = Left(MakeText(At(new SceneObject("GearChip", o), -120, -22), "", 20, Text, 3));
        item.GearChipNumber = Left(MakeText(At(new SceneObject("GearChipNumber", o), -60, -22), "", 22, Text, 3));
        var forge = MakeButton(o, atlas, "ForgeButton", "锻造", 180, -15, 130, main: true);
        Raise(forge.Object, 4);
        item.ForgeButton = Listener(forge);
        item.CanForgeImg = Mark(o, atlas, "CanForgeImg", "mark_Summon", 180, 32, 44, 22);
        return o;
    }

    static SceneObject BuildAddEnergy()
    {
        var atlas = KitAtlas.Complex();
        var (o, board) = Popup(null, atlas, AddEnergyTemplate, 520, 360);
        var popup = o.AddComponent<UIAddEnergyEnsure>();
        popup.LabelBuy = MakeText(At(new SceneObject("LabelBuy", board), -40, 120), "", 24, Text, 3);
        Mark(board, atlas, "Crystal", "Crystal", 60, 120, 30, 30);
        popup.LabelCrystal = Left(MakeText(At(new SceneObject("LabelCrystal", board), 82, 120), "", 26, new Color(1f, 0.86f, 0.3f), 3));
        popup.LabelBuyEnsure = MakeText(At(new SceneObject("LabelBuyEnsure", board), 0, 72), "", 24, Text, 3);
        popup.LabelRemain = MakeText(At(new SceneObject("LabelRemain", board), 0, 28), "", 22, Text, 3);
        popup.LabelSimpleRefresh = MakeText(At(new SceneObject("LabelSimpleRefresh", board), 0, -16), "", 20, Text, 3);
        popup.LabelTotalRefresh = MakeText(At(new SceneObject("LabelTotalRefresh", board), 0, -50), "", 20, Text, 3);
        popup.ensureButton = Listener(MakeButton(board, atlas, "EnsureButton", "购买", -100, -122, 160, main: true));
        popup.cancelButton = Listener(MakeButton(board, atlas, "CancelButton", "取消", 100, -122, 160, main: false));
        return o;
    }

    static SceneObject BuildCrystalPaid()
    {
        var atlas = KitAtlas.Complex();
        var (o, board) = Popup(null, atlas, CrystalPaidTemplate, 480, 280);
        var popup = o.AddComponent<UISimpleCrystalPaidMenu>();
        popup.LabelBuy = MakeText(At(new SceneObject("LabelBuy", board), 0, 70), "", 24, Text, 3);
        popup.LabelBuyEnsure = MakeText(At(new SceneObject("LabelBuyEnsure", board), 0, 20), "", 24, Text, 3);
        popup.ensureButton = Listener(MakeButton(board, atlas, "EnsureButton", "确定", -100, -80, 160, main: true));
        popup.cancelButton = Listener(MakeButton(board, atlas, "CancelButton", "取消", 100, -80, 160, main: false));
        return o;
    }

    static SceneObject BuildHighWarning()
    {
        var atlas = KitAtlas.Complex();
        var (o, board) = Popup(null, atlas, HighWarningTemplate, 520, 400);
        var popup = o.AddComponent<UICardHighWarningEnsure>();
        popup.LblTips = MakeText(At(new SceneObject("LblTips", board), 0, 150), "", 24, Text, 3);
        popup.CardPortrait = FormationWidgets.CardDisplayer<UIAeCardDisplayer>(At(new SceneObject("Card", board), -130, 40), "CardPortrait", 3);
        popup.LblCardName = Left(MakeText(At(new SceneObject("LblCardName", board), -40, 80), "", 26, Text, 3));
        popup.LblLevel = Left(MakeText(At(new SceneObject("LblLevel", board), -40, 40), "", 22, Text, 3));
        var stars = At(new SceneObject("CardStars", board), -30, 0).AddComponent<UICmStarDisplayer>();
        for (var i = 0; i < 6; i++) MakeSprite(At(new SceneObject("Star" + i, stars.Object), 26 * i, 0), atlas, "star", 24, 24, Color.White, 3);
        stars.MaxStarCount = 6;
        popup.CardStars = stars;
        popup.LblEnsure = MakeText(At(new SceneObject("LblEnsure", board), 0, -60), "是否继续？", 24, Text, 3);
        var box = TickBox(board, atlas);
        box.Transform.LocalPosition = new Vector3(-140, -108, 0);
        popup.PopupCheckBox = box;
        popup.LblPopup = Left(MakeText(At(new SceneObject("LblPopup", board), -105, -108), "", 22, Text, 3));
        popup.ensureButton = Listener(MakeButton(board, atlas, "EnsureButton", "确定", -100, -160, 160, main: true));
        popup.cancelButton = Listener(MakeButton(board, atlas, "CancelButton", "取消", 100, -160, 160, main: false));
        return o;
    }
}
