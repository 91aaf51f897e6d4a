using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Controls;

namespace Orlin.ProjectMirel.Features.Formation;

/// <summary>The formation screens' own widgets: card slots and their grid, and the cards of the card lists.</summary>
public static class FormationWidgets
{
    /// <summary>
    /// A grid of card slots (the substitute slot included when asked) under <paramref name="parent"/>; the slots are
    /// laid out when a formation is shown. Each slot has its background, a draggable card, a cheer mark, a vacancy
    /// with its add control and, in the editor, the replace control of a selected card.
    /// </summary>
    public static UIAeSlots SlotGrid(SceneObject parent, string name, ArrayCircumstance circumstance, int depth, bool withSubstitute = false)
    {
        var o = new SceneObject(name, parent);
        var grid = o.AddComponent<UIAeSlots>();
        grid.circumstance = circumstance;
        grid.AlignmentPoint = new SceneObject("AlignmentPoint", o).Transform;
        var count = withSubstitute ? grid.Total + 1 : grid.Total;
        for (var i = 0; i < count; i++) grid.Slots.Add(Slot(o, "Slot" + i, depth, circumstance == ArrayCircumstance.ArrayEditor));
        return grid;
    }

    /// <summary>
    /// A card of a card list: the fixed icon with the name under it, its level and stars, the "on field" mark of a card
    /// already placed, and over the icon the draggable copy.
    /// </summary>
    public static UIAeCardListItem CardListItem(SceneObject parent, string name, int depth)
    {
        var o = new SceneObject(name, parent);
        var item = o.AddComponent<UIAeCardListItem>();
        (item.Portrait, item.Dragger) = ListIcons(o, depth);
        item.NameText = Label(o, "Name", "", UiTheme.NoteSize, depth + 8, 0, -CardSize / 2f - 14);
        item.LevelText = Label(o, "Level", "", UiTheme.TinySize, depth + 8, 0, -CardSize / 2f - 36, color: UiTheme.Gold);
        var stars = new SceneObject("Stars", o);
        stars.Transform.LocalPosition = new Vector3(-32, CardSize / 2f + 10, 0);
        item.Star = stars.AddComponent<UICmStarDisplayer>();
        for (var i = 0; i < 5; i++) Sprite(stars, "Star" + i, "star", 16, 16, depth + 8, i * 16);
        item.Star.MaxStarCount = 5;
        item.ServingIndicator = Sprite(o, "Serving", "mark_OnField", 48, 22, depth + 9);
        item.ServingIndicator.Object.SetActive(false);
        return item;
    }

    /// <summary>A player of a supporter list: the captain's icon with its copy, friend or stranger, name, level and the friend points gained.</summary>
    public static UIAefFriendCardListItem FriendCardListItem(SceneObject parent, string name, int depth)
    {
        var o = new SceneObject(name, parent);
        var item = o.AddComponent<UIAefFriendCardListItem>();
        (item.Portrait, item.Dragger) = ListIcons(o, depth);
        item.PlayerTypeSpec = Sprite(o, "TypeSpec", "", 48, 22, depth + 8, 0, CardSize / 2f + 12);
        item.PlayerNameText = Label(o, "PlayerName", "", UiTheme.NoteSize, depth + 8, 0, -CardSize / 2f - 14);
        item.CardLevelText = Label(o, "Level", "", UiTheme.TinySize, depth + 8, -24, -CardSize / 2f - 36, color: UiTheme.Gold);
        item.FriendPointGainText = Label(o, "FriendPoints", "", UiTheme.TinySize, depth + 8, 30, -CardSize / 2f - 36, color: UiTheme.Hint);
        item.CardSkillNameText = Label(o, "SkillName", "", UiTheme.TinySize, depth + 8, 0, -CardSize / 2f - 56);
        return item;
    }

    /// <summary>The fixed icon, pressable, and the copy that is dragged off it.</summary>
    static (UIAeCardDisplayer Portrait, UIAeCardDragger Dragger) ListIcons(SceneObject item, int depth)
    {
        var portrait = CardDisplayer<UIAeCardDisplayer>(item, "Portrait", depth);
        portrait.Object.AddComponent<BoxCollider>().Size = new Vector2(CardSize, CardSize);
        EventListener.Get(portrait.Object);
        var copy = new SceneObject("Dragger", item);
        copy.AddComponent<BoxCollider>().Size = new Vector2(CardSize, CardSize);
        copy.AddComponent<DragObject>().DragEffect = DragEffect.None;
        var dragger = copy.AddComponent<UIAeCardDragger>();
        dragger.Mover = copy.AddComponent<MovementAnimator>();
        dragger.Mover.AnimationLengthSec = 0.2f;
        dragger.Portrait = CardDisplayer<UIAeCardDisplayer>(copy, "Portrait", depth + 20);
        return (portrait, dragger);
    }

    public static UIAeSlot Slot(SceneObject parent, string name, int depth, bool withSelector)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<BoxCollider>().Size = new Vector2(CardSize, CardSize);
        var slot = o.AddComponent<UIAeSlot>();
        slot.Obj = o;
        var back = Sprite(o, UIAeSlot.BackGround, "EmptySlot", CardSize + 10, CardSize + 10, depth);
        back.Kind = SpriteKind.Sliced;
        var vacancy = new SceneObject("Vacancy", o);
        // Above the empty card's placeholder, which stays in the slot.
        Sprite(vacancy, "Plus", "Plus", 40, 40, depth + 25);
        vacancy.AddComponent<BoxCollider>().Size = new Vector2(CardSize, CardSize);
        vacancy.AddComponent<UIAeIncreaser>().AddBtn = vacancy.AddComponent<Button>();
        vacancy.SetActive(false);
        slot.Vacancy = vacancy;
        var card = new SceneObject("Card", o);
        card.AddComponent<BoxCollider>().Size = new Vector2(CardSize - 10, CardSize - 10);
        card.AddComponent<DragObject>().DragEffect = DragEffect.None;
        var dragger = card.AddComponent<UIAeCardDragger>();
        dragger.Mover = card.AddComponent<MovementAnimator>();
        dragger.Mover.AnimationLengthSec = 0.2f;
        dragger.Shaker = card.AddComponent<QuaternionRotationAnimator>();
        dragger.Shaker.AnimationLengthSec = 0.15f;
        dragger.Portrait = CardDisplayer<UIAeCardDisplayer>(card, "Portrait", depth + 10);
        slot.Dragger = dragger;
        var cheer = Sprite(o, "CheerMark", "icon_friendship", 28, 28, depth + 30, CardSize / 2f - 8, -CardSize / 2f + 8);
        cheer.Object.SetActive(false);
        slot.CheerMark = cheer;
        if (withSelector)
        {
            var selector = new SceneObject("TradeSelector", o);
            selector.Transform.LocalPosition = new Vector3(0, -CardSize / 2f - 6, 0);
            slot.TradeSelector = selector.AddComponent<UIAePotentialTradeSelector>();
            slot.TradeSelector.ReplaceButton = Button(selector, "Replace", "更换", 0, 0, 84, UiTheme.Small, depth + 40);
            selector.SetActive(false);
        }
        return slot;
    }
}
