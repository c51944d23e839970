namespace Engine;

/// <summary>Static access to the global volume.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Runtime.Current.Audio.GlobalVolume;
        set => Runtime.Current.Audio.GlobalVolume = value;
    }
}
