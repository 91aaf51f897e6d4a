/*
 * Checks the manual height that UIResolutionCtrller works out from a screen size, both as applied
 * to a UiRoot and as returned by ManualHeightFor.
 */
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

public sealed class ResolutionTests
{
    /// <summary>
    /// A 1024 by 768 screen needs 960 * 768 / 1024 = 720 units; upright without the horizontal rule
    /// it is 960 * 1024 / 768 = 1280.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 640)]
    [InlineData(1024, 768, true, 720)]
    [InlineData(768, 1024, true, 720)]
    [InlineData(960, 640, true, 640)]
    [InlineData(1136, 640, true, 640)]
    [InlineData(768, 1024, false, 1280)]
    public void The_reference_height_keeps_640_units_on_wide_screens_and_960_units_of_width_on_narrow_ones(int w, int h, bool horizontal, int height)
    {
        using var host = new HeadlessHost(w, h);
        // No case expects 100, so a match shows that the component replaced it.
        var root = UiRoot.Create("UI Root", manualHeight: 100);
        var control = new SceneObject("Resolution");
        control.Transform.SetParent(root.Transform, false);
        // The component applies its default (horizontal) rule as it is created.
        control.AddComponent<UIResolutionCtrller>();
        Assert.Equal(UIResolutionCtrller.ManualHeightFor(w, h, true), root.ManualHeight);
        Assert.Equal(height, UIResolutionCtrller.ManualHeightFor(w, h, horizontal));
    }
}
