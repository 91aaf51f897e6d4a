namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>One frame after it starts, the sprite takes the grey of its colour (0.299 R + 0.587 G + 0.114 B).</summary>
public sealed class TestSpriteToGray : Engine.Component
{
    public Sprite? sprite;

    protected override void OnStart() => Defer.Frames(1, () =>
    {
        if (sprite is { IsDestroyed: false }) sprite.Color = Utility.RGBToGrayScale(sprite.Color);
    });
}
