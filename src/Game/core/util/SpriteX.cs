namespace Orlin.ProjectMirel.UI.Util;

public static class SpriteX
{
    /// <summary>Shows the sprite at its own pixel size; a name the atlas lacks is still applied and written as an error.</summary>
    public static void SetSprite(this Sprite sprite, string spriteName)
    {
        sprite.SetSprite(spriteName);
        if (sprite.Atlas?.HasSprite(spriteName) != true)
            DebugLog.LogError("Sprite " + spriteName + " is missing on " + sprite.Object.GetPath(), "UI");
    }
}
