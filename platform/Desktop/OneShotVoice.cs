using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>A clip played once. It plays through an alias of the clip's sound, so that two sources can play the same clip together.</summary>
internal sealed class OneShotVoice : IVoice
{
    private readonly Sound alias;

    public OneShotVoice(LoadedClip clip, float volume)
    {
        alias = Raylib.LoadSoundAlias(clip.Sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
    }

    public bool IsFinished => !Raylib.IsSoundPlaying(alias);

    public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    public void Feed()
    {
    }

    public void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
