/*
 * Clicks through a PopupList on a label by simulated input, first choosing an entry and then
 * dismissing the list, with frames stepped after a click so that it takes effect.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class PopupListTests : WidgetFixture
{
    [Fact]
    public void A_popup_opens_under_its_widget_chooses_a_click_and_closes_on_a_click_elsewhere()
    {
        var box = Add<Label>("Server");
        box.Size = new Vector2(200, 40);
        box.AddComponent<BoxCollider>();
        var popup = box.AddComponent<PopupList>();
        popup.ValueLabel = box;
        popup.Items.AddRange(["一区", "二区", "三区"]);
        var chosen = new List<string>();
        popup.OnChange = chosen.Add;

        Host.Input.Click(Root.UnitsToScreen(Vector2.Zero));
        Host.StepFrames(1);
        Assert.True(popup.IsOpen);
        var second = popup.Entries[1];
        // Y grows upwards, so an entry below the box has its top edge under the box's bottom edge.
        Assert.True(second.WorldRect.YMax < box.WorldRect.Y);
        Host.Input.Click(Root.UnitsToScreen(new Vector2(second.WorldRect.Center.X, second.WorldRect.Center.Y)));
        Host.StepFrames(2);
        Assert.Equal(["二区"], chosen);
        Assert.Equal("二区", box.Text);
        Assert.False(popup.IsOpen);

        Host.Input.Click(Root.UnitsToScreen(Vector2.Zero));
        Host.StepFrames(1);
        // This point lies outside the 200 by 40 box and above it, away from the entries, so the
        // list closes without a second choice.
        Host.Input.Click(Root.UnitsToScreen(new Vector2(400, 250)));
        Host.StepFrames(2);
        Assert.False(popup.IsOpen);
        Assert.Single(chosen);
    }
}
