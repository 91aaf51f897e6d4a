/*
 * Registers and loads a scene whose builder writes a tone into an in-memory asset bundle, reads it
 * back as a clip and plays it through the host's audio.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Client;

/// <summary>Shown by <c>--sample sound</c>: plays a generated tone taken from a bundle, and logs whether a sound output played it.</summary>
static class SoundScene
{
    public const string Name = "Sound";
    public const string Sample = "sound";

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, () => Build(host));
        host.Scenes.LoadNow(Name);
    }

    static void Build(EngineHost host)
    {
        new SceneObject("Main Camera").AddComponent<Camera>().ClearColor = new Color(0.10f, 0.12f, 0.20f);
        // The entry name must match the one LoadAsset asks for below.
        var bytes = AssetBundleWriter.Write([new BundleEntry("tone", BundleEntryKind.AudioClip, ResourceRootBuilder.Tone(0.5f, 440))]);
        var clip = AssetBundle.LoadFromMemory(bytes, "tone")?.LoadAsset<AudioClip>("tone");
        // A bundle or clip that does not load ends the build here, with neither sound nor log
        // line.
        if (clip is null) return;
        var playback = host.Audio.PlaySound(clip);
        Log.Info("Sound", playback.IsSilent ? "generated tone not played: no sound output" : "generated tone playing: " + playback.IsPlaying);
    }
}
