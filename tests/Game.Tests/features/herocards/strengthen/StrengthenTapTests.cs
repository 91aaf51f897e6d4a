/*
 * Walks from the home screen to the hero picker by tapping real buttons, each tap repeated or
 * awaited through the home session until its condition holds. The order matters, as the
 * strengthening button sits on a panel that the first tap opens.
 */
using Engine;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.HeroCards;

/// <summary>The strengthening screen reached from the home screen's buttons, tapped where a player taps it.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class StrengthenTapTests : IDisposable
{
    readonly HomeTapSession _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void Opened_from_the_home_screen_without_a_hero_its_empty_slot_opens_the_hero_picker()
    {
        var bottom = SceneObject.FindFirst<UIMainSceneBottomPanel>()!;
        _home.TapUntil(bottom.btnEnchance!, () => bottom.enchancePanel!.Object.ActiveInHierarchy);
        _home.Frames(30);
        _home.TapUntil(bottom.enchancePanel!.btnCardEnchance!, () => IntentStack.Peek() is CardStrengthenIntent);
        _home.OnTop<CardStrengthenIntent>();
        var head = SceneObject.FindFirst<UICardLevelupHeadCtrller>()!;
        // No hero was passed on the way here, so the head shows its empty card, and tapping it
        // opens the main hero selector.
        Assert.True(head.EmptyCard!.ActiveInHierarchy);
        _home.TapUntil(head, () => IntentStack.Peek() is CardLevelupMainSelectorIntents);
    }
}
