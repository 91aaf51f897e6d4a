using Engine;

/// <summary>Background music and sounds. The music is named by resource type and name; finding its clip belongs to the bundles.</summary>
public sealed class AudioManager : Component
{
    public (string Type, string Name)? CurrentBgm { get; private set; }

    public List<AudioPlayback> Sounds { get; } = [];

    public void PlayBGM(string loadResourceType, string audioName, float volumn, bool bOnce) => CurrentBgm = (loadResourceType, audioName);

    public void StopBGM()
    {
        CurrentBgm = null;
        EngineHost.Current?.Audio.StopMusic();
    }

    /// <summary>Stops and drops the playing sounds.</summary>
    public void Clear()
    {
        foreach (var sound in Sounds) sound.Stop();
        Sounds.Clear();
    }
}
