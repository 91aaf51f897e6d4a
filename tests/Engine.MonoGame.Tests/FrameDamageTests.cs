using System.Numerics;

namespace Engine.MonoGame.Tests;

/// <summary>Which window pixels a frame redraws because of what changed in it.</summary>
public sealed class FrameDamageTests
{
    /// <summary>
    /// A sheet so faint that its colour reaches the device as no level at all (a figure all but faded out) leaves
    /// every pixel as it was: moving it, or taking it away, redraws nothing. One a level strong is a change.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, BlendMode.Alpha, false)]
    [InlineData(0.003f, BlendMode.Alpha, false)]
    [InlineData(0.003f, BlendMode.Additive, false)]
    [InlineData(0.01f, BlendMode.Alpha, true)]
    [InlineData(0.01f, BlendMode.Additive, true)]
    public void A_sheet_that_reaches_the_device_without_colour_is_no_change(float alpha, BlendMode blend, bool redrawn)
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        new SceneObject("World").AddComponent<Camera>().OrthographicSize = GraphicsThread.Height / 2f;
        KeptPictureTests.Sheet Add(string name, Color tint, RectF rect, int order)
        {
            var sheet = new SceneObject(name).AddComponent<KeptPictureTests.Sheet>();
            (sheet.Tex, sheet.Rect, sheet.Tint, sheet.SortingOrder) = (TextureFactory.Solid(Color.White, name: name), rect, tint, order);
            return sheet;
        }
        Add("Back", new Color(0.2f, 0.4f, 0.6f), new RectF(-170, -100, 340, 200), 0);
        var ghost = Add("Ghost", new Color(1f, 0.8f, 0.2f, alpha), new RectF(-20, -20, 40, 40), 1);
        ghost.Blend = blend;
        var (damage, regions) = (new FrameDamage(), new DamageRegions());
        int Frame()
        {
            host.Step(1f / 60f);
            damage.Find(host.Render(), host.Display, regions);
            return regions.Rects.Count;
        }

        Frame();
        Assert.Equal(0, Frame());
        ghost.Transform.LocalPosition = new Vector3(30.5f, -12.25f, 0);
        Assert.Equal(redrawn, Frame() > 0);
        ghost.Object.SetActive(false);
        Assert.Equal(redrawn, Frame() > 0);
        // A faded sheet brought back to full colour is a change wherever it shows.
        ghost.Tint = Color.White;
        ghost.Object.SetActive(true);
        Assert.NotEqual(0, Frame());
    }

    /// <summary>
    /// A figure's turned limbs down a diagonal change every frame: redrawn in one rectangle around them, most of it
    /// would be the empty corners; the pieces drawn instead hug the limbs, never overlap, and hold each limb's box.
    /// </summary>
    [Fact]
    public void A_figures_turned_limbs_are_redrawn_in_pieces_that_hug_them()
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        new SceneObject("World").AddComponent<Camera>().OrthographicSize = GraphicsThread.Height / 2f;
        var back = new SceneObject("Back").AddComponent<KeptPictureTests.Sheet>();
        (back.Tex, back.Rect) = (TextureFactory.Solid(new Color(0.2f, 0.4f, 0.6f), name: "back"), new RectF(-170, -100, 340, 200));
        var arm = new SceneObject("Arm").AddComponent<KeptPictureTests.Figure>();
        (arm.Tex, arm.SortingOrder) = (TextureFactory.Solid(Color.White, name: "arm"), 1);
        var (damage, regions) = (new FrameDamage(), new DamageRegions());
        host.Step(1f / 60f);
        damage.Find(host.Render(), host.Display, regions);
        var limbs = Enumerable.Range(0, damage.Current.ItemCount).Select(i => damage.Current.ItemAt(i).Bounds).Where(b => b.Width < 60).ToList();

        arm.Turn = 0.25f;
        host.Step(1f / 60f);
        damage.Find(host.Render(), host.Display, regions);

        var pieces = regions.Rects.ToArray();
        limbs.AddRange(Enumerable.Range(0, damage.Current.ItemCount).Select(i => damage.Current.ItemAt(i).Bounds).Where(b => b.Width < 60));
        Assert.Equal(10, limbs.Count);
        var around = limbs.Aggregate(WindowMapping.Union);
        for (var i = 0; i < pieces.Length; i++)
        for (var j = i + 1; j < pieces.Length; j++)
            Assert.False(pieces[i].Intersects(pieces[j]), $"{pieces[i]} overlaps {pieces[j]}");
        foreach (var limb in limbs) Assert.Equal(WindowMapping.Area(limb), pieces.Sum(p => WindowMapping.Area(WindowMapping.Intersect(p, limb))));
        Assert.True(pieces.Sum(WindowMapping.Area) * 10 < WindowMapping.Area(around) * 7, $"{pieces.Sum(WindowMapping.Area)} of {WindowMapping.Area(around)} pixels in {string.Join(' ', pieces)}");
    }
}
