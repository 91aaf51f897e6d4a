/*
 * Plugs the hero card screens into the game through the overrides of FeatureModule: templates, a
 * navigation link, screen doors, sample scripts and two small adapters. The adapters let callers
 * open the qi bonus board, or show and hide the detail figure, through interfaces. The feature
 * keeps no state of its own; the managers and the detail screen are looked up at each call, and
 * either may be missing.
 */
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Orlin.ProjectMirel.Features.HeroCards;

/// <summary>The hero card screens: the bag, the detail screen, strengthening and the strengthening link.</summary>
public sealed class HeroCardsFeature : FeatureModule
{
    static GlobalManager? Global => GlobalManager.Instance;

    public override void RegisterTemplates(Templates templates)
    {
        CardBagTemplates.Register(templates);
        CardStrengthenTemplates.Register(templates);
        CardEditorTemplates.Register(templates);
    }

    /// <summary>
    /// Param1 counts the tabs from 1 while ETab counts from 0, so a Param1 of 3 opens Nurture (2).
    /// A target that is not a Hero becomes null.
    /// </summary>
    public override IEnumerable<NavigationLink> Links =>
        [NavigationLink.To(6, (link, o) => new CardStrengthenIntent(o as Hero, (CardStrengthenIntent.ETab)(link.Param1 - 1)))];

    /// <summary>
    /// Both bag doors build the same intent; the sell door only sets the flag that the intent's
    /// DoInit hands to the manager.
    /// </summary>
    public override IEnumerable<ScreenDoor> Screens =>
    [
        ScreenDoor.Of(ScreenDoors.CardBag, () => new CardBagIntents()),
        ScreenDoor.Of(ScreenDoors.CardBagSell, () => new CardBagIntents { _initSellMode = true }),
        ScreenDoor.Of(ScreenDoors.CardStrengthen, () => new CardStrengthenIntent(null, CardStrengthenIntent.ETab.Levelup)),
    ];

    public override IQiPropsBoard QiProps => new QiPropsBoard();

    public override IFiguresUnderBoards FiguresUnderBoards => new DetailFigure();

    public override IFiguresUnderFullImage FiguresUnderFullImage => new DetailFigure();

    /// <summary>The strengthening screen's qi tab shows a hero's gathered bonuses on the message boards.</summary>
    sealed class QiPropsBoard : IQiPropsBoard
    {
        public OrlinUIBase? Make(Hero? hero, Action onClose)
        {
            var board = Global?.ResourcesManager?.Instance<UICardBaQiPropsShow>(UICardBaQiPropsShow.TemplateName, UICardBaQiPropsShow.TemplateCategory, default, System.Numerics.Quaternion.Identity);
            // A missing manager or template instance yields null, so the caller must be ready to
            // go without a board.
            if (board is null) return null;
            board.Init();
            board.Prepare();
            board.SetData(hero);
            // The close handler reads E_OnClose when it is clicked, so setting it last still
            // works.
            board.E_OnClose = onClose;
            return board;
        }
    }

    /// <summary>The card detail screen's figure stands above the interface; a board or the big picture over it hides it.</summary>
    sealed class DetailFigure : IFiguresUnderBoards, IFiguresUnderFullImage
    {
        /// <summary>
        /// Does nothing while there is no detail screen.
        /// </summary>
        public void ShowFigures(bool active) => UICardEditor.CardEditor?.ActivateFunnyRenderer(active);
    }

    public override IEnumerable<ScreenScript> Scripts =>
    [
        HeroCardsScripts.CardBag, HeroCardsScripts.CardBagScroll, HeroCardsScripts.CardDetail, HeroCardsScripts.FullImage, HeroCardsScripts.CardTabs, HeroCardsScripts.StrengthenScreen,
        HeroCardsScripts.Picker, HeroCardsScripts.Wakeup, HeroCardsScripts.NurtureHelp, HeroCardsScripts.QiProps, HeroCardsScripts.QiItem,
        HeroCardsScripts.BagSlot,
    ];
}
