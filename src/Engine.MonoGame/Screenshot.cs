using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>Saves what the window shows as a PNG file.</summary>
static class Screenshot
{
    /// <summary>Reads the back buffer before it is presented; false with a logged error when the file cannot be written.</summary>
    public static bool Save(GraphicsDevice device, string path)
    {
        var pp = device.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        device.GetBackBufferData(pixels);
        var image = new Texture(pp.BackBufferWidth, pp.BackBufferHeight, "Screenshot");
        for (var i = 0; i < pixels.Length; i++)
        {
            image.Pixels[i * 4] = pixels[i].R;
            image.Pixels[i * 4 + 1] = pixels[i].G;
            image.Pixels[i * 4 + 2] = pixels[i].B;
            image.Pixels[i * 4 + 3] = 255;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, image.EncodePng());
            Log.Info("Window", $"screenshot saved: {path} at game time {Time.TimeSinceStart:0.000} s");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Window", $"cannot write screenshot {path}: {e.Message}");
            return false;
        }
    }
}
