/*
 * Exercises the basic containers: a fixed-size ring, value tuples, a two-key container and a
 * key-to-list container. Each test builds its own containers and compares whole result lists, so
 * order is checked as well as content. The two-key test also starts a headless host before it
 * creates scene objects, and the ring test for bad capacity captures the log to read the reported
 * message.
 */
using Engine;
using Foundation;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class FoundationTests
{
    [Fact]
    public void A_ring_returns_the_newest_items_first()
    {
        var ring = new CircleStruct<string>(4);
        Assert.Empty(ring.GetListFromLast());

        foreach (var s in new[] { "A", "B", "C" }) ring.PushNewAnnouncement(s);
        Assert.Equal(["C", "B", "A"], ring.GetListFromLast());

        ring.PushNewAnnouncement("D");
        ring.PushNewAnnouncement("E");
        // Five pushes into four slots overwrite the oldest item, so A is gone and the rest still
        // read newest first.
        Assert.Equal(["E", "D", "C", "B"], ring.GetListFromLast());

        var one = new CircleStruct<string>(1);
        one.PushNewAnnouncement("A");
        one.PushNewAnnouncement("B");
        Assert.Equal(["B"], one.GetListFromLast());
    }

    [Fact]
    public void A_ring_without_capacity_is_reported_and_refused()
    {
        using var log = new CapturingLogSink();
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleStruct<string>(0));
        // The refusal is both logged and thrown; the log line names the rejected value 0 and the
        // minimum 1.
        Assert.Equal("[  Error] Assert: Invalid value 0. Min 1", log.Lines[0]);
    }

    [Fact]
    public void Tuples_compare_by_value()
    {
        Assert.True(new Foundation.Tuple<string, int>("a", 1) == new Foundation.Tuple<string, int>("a", 1));
        Assert.True(new Foundation.Tuple<string, int, float>("a", 1, 2f) != new Foundation.Tuple<string, int, float>("a", 1, 3f));
        // A tuple left at its defaults equals one whose Val1 is set to null, so comparing must
        // cope with null members.
        Assert.Equal(new Foundation.Tuple<string, string>(), new Foundation.Tuple<string, string> { Val1 = null });
    }

    [Fact]
    public void A_two_key_container_drops_an_outer_key_with_its_last_entry()
    {
        using var host = new HeadlessHost();
        var o1 = new SceneObject("o1");
        var o2 = new SceneObject("o2");
        var o3 = new SceneObject("o3");
        var container = new DuplicationContainerObject();

        container.Set("a", "x", o1);
        container.Set("a", "x", o2);
        container.Set("a", "y", o3);
        container.Set("b", "x", o1);

        Assert.Same(o2, container.Get("a", "x"));
        Assert.Null(container.Get("a", "z"));
        Assert.Null(container.Get("c", "x"));
        // Setting a/x again replaces o1 with o2 in the same place, and the values come out grouped
        // by outer key.
        Assert.Equal([o2, o3, o1], container.GetAll());
        Assert.Equal([new("a", "x"), new("a", "y"), new Foundation.Tuple<string, string>("b", "x")], container.GetAllKeys());

        Assert.True(container.Remove("a", "x"));
        Assert.True(container.Remove("a", "y"));
        // The second removal finds nothing and answers false; with both inner entries gone, "a" no
        // longer shows among the keys.
        Assert.False(container.Remove("a", "x"));
        Assert.Equal([new Foundation.Tuple<string, string>("b", "x")], container.GetAllKeys());

        var textures = new DuplicationContainerTexture();
        textures.Set("ui", "bg", new Texture(1, 1));
        textures.Set("hero", "face", new Texture(1, 1));
        textures.RemoveAll();
        Assert.Empty(textures.GetAllKeys());
        Assert.Null(textures.Get("ui", "bg"));
    }

    [Fact]
    public void A_key_list_writes_one_line_per_value()
    {
        var lists = new KeyListContainerString();
        Assert.Equal("", lists.ToString());
        lists.Add("k1", "a");
        lists.Add("k2", "b");
        lists.Add("k1", "c");
        // Lines are grouped by key, so k1's later value "c" comes before k2's "b".
        Assert.Equal("Key:k1\tVal:a\nKey:k1\tVal:c\nKey:k2\tVal:b\n", lists.ToString());
    }
}
