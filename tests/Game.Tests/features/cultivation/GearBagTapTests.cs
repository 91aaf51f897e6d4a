using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Cultivation;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Cultivation;

/// <summary>The gear bag opened from the home screen's bag menu and its cells tapped where a player taps them.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GearBagTapTests : IDisposable
{
    const int BlueWeapon = 20000302;
    readonly HomeTapSession _home = new();

    public void Dispose() => _home.Dispose();

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    GearBagManager OpenGearBag()
    {
        _home.TapUntil(HomeSession.Panel.bottomPanel!.btnLuggage!, () => SceneObject.FindFirst<UIMainSceneLuggage>() is { State: UIState.Onscreen });
        _home.Frames(20);
        _home.TapUntil(SceneObject.FindFirst<UIMainSceneLuggage>()!.btnEquipment!, () => IntentStack.Peek() is GearBagIntents);
        GearBagManager? bag = null;
        Assert.True(_home.Until(() => (bag = SceneObject.FindFirst<GearBagManager>()) is { gearList.State: UIState.Onscreen } && ScreenBlocker.Counter == 0), "the gear bag did not open");
        _home.Frames(30);
        return bag!;
    }

    // The cell's picture is part of its press area: a tap on it opens the same details as a tap beside it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_gear_cell_or_on_its_picture_opens_the_gear_s_details(bool onPicture)
    {
        var bag = OpenGearBag();
        var blue = (UIGearItem)bag.GearItems.Single(c => c.Holding!.ThingItem!.ID == BlueWeapon);

        _home.TapUntil(onPicture ? blue.Portrait! : blue.GearMajorBufValue!, () => Boards.Board?.GetComponentInChildren<UIItemFromPopup>() is not null);

        Assert.Same(blue.Holding, Boards.Board!.GetComponentInChildren<UIItemFromPopup>()!.Data);
    }
}
