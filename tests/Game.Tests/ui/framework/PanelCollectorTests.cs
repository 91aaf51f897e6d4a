/*
 * Checks how the panel collector takes in loaded panels, looks them up by name or component, and
 * destroys them. Each test registers panels made by Loaded and then reads back the hierarchy, the
 * lookup result and the logged text. Registration order matters throughout: it gives the number in
 * the object's name and decides which of two equal names is found.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework;

public sealed class PanelCollectorTests : IDisposable
{
    /// <summary>
    /// Must stay above _collector: field initializers run in textual order, and the collector's
    /// object is created in this world.
    /// </summary>
    readonly UIWorld _world = new();
    readonly OrlinUIPanelCollector _collector = new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The offset and the scale of 2 differ from what registration sets, so a missing reset would
    /// show.
    /// </summary>
    static Panel Loaded(string name)
    {
        var panel = new SceneObject(name).AddComponent<Panel>();
        panel.Transform.LocalPosition = new Vector3(5, 6, 7);
        panel.Transform.LocalScale = new Vector3(2, 2, 2);
        return panel;
    }

    [Fact]
    public void Registered_panels_move_under_SubUI_reset_and_numbered_in_registration_order()
    {
        var arena = Loaded("UIArena");
        var shop = Loaded("UIShop");

        _collector.RegistPanel("arena", arena);
        _collector.RegistPanel("shop", shop);

        Assert.Equal(("000_UIArena", "001_UIShop"), (arena.Object.Name, shop.Object.Name));
        Assert.Same(_world.SubUI, arena.Object.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (arena.Transform.LocalPosition, arena.Transform.LocalScale));
        Assert.Same(shop, _collector.GetPanel("shop"));
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// The second panel is added despite the error. Lookup and removal both take the first match,
    /// so unregistering once uncovers the newer panel instead of freeing the name.
    /// </summary>
    [Fact]
    public void A_duplicate_name_is_reported_kept_twice_and_resolves_to_the_older_panel()
    {
        var older = Loaded("A");
        var newer = Loaded("B");
        _collector.RegistPanel("same", older);

        _collector.RegistPanel("same", newer);

        Assert.Equal(1, _world.Count("Register double panel name in panel collector. Name = same"));
        Assert.Equal(2, _collector.Entries.Count);
        Assert.Same(older, _collector.GetPanel("same"));
        Assert.True(_collector.UnregistPanel("same"));
        Assert.Same(newer, _collector.GetPanel("same"));
    }

    [Fact]
    public void Unregistering_destroys_the_panel_and_unknown_names_fail_with_their_texts()
    {
        var panel = Loaded("P");
        _collector.RegistPanel("p", panel);

        Assert.True(_collector.UnregistPanel("p"));
        // Destruction takes effect at the end of the frame.
        _world.Frames(1);
        Assert.True(panel.Object.IsDestroyed);

        // Clearing the log lets the next check show that TryGetPanel misses silently, whereas
        // UnregistPanel and GetPanel log theirs.
        _world.Log.Clear();
        Assert.False(_collector.TryGetPanel("p", out var none));
        Assert.Null(none);
        Assert.Empty(_world.Errors);

        Assert.False(_collector.UnregistPanel("X"));
        Assert.Null(_collector.GetPanel("Y"));
        Assert.Equal(1, _world.Count("Unregist panel collector failed. Name = X"));
        Assert.Equal(1, _world.Count("No such panel: Y"));
    }

    [Fact]
    public void The_generic_lookups_find_a_panel_by_its_component()
    {
        // Registered first, so the lookup without a name has to pass over a panel that lacks the
        // component.
        _collector.RegistPanel("plain", Loaded("Plain"));
        var withPanel = Loaded("WithPanel");
        var recording = withPanel.Object.AddComponent<RecordingPanel>();
        _collector.RegistPanel("recording", withPanel);

        Assert.Same(recording, _collector.GetPanel<RecordingPanel>());
        Assert.Same(recording, _collector.GetPanel<RecordingPanel>("recording"));
        Assert.Null(_collector.GetPanel<RecordingPanel>("plain"));
        Assert.Null(_collector.GetPanel<Label>());

        Assert.Equal(1, _world.Count("Panel plain does not have component of type RecordingPanel"));
        Assert.Equal(1, _world.Count("Cannot find a panel with component Label"));
    }
}
