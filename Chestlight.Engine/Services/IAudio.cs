namespace Chestlight.Engine;

/// <summary>One audio source playing numbered clips.</summary>
public interface IAudioSource
{
    /// <summary>The clip loaded on the source; -1 for none.</summary>
    int Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>A switched-off source plays nothing and stops what it played.</summary>
    bool Enabled { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays the loaded clip from the start.</summary>
    void Play();

    void Stop();

    /// <summary>Plays a clip once over whatever else plays (effects overlap).</summary>
    void PlayOneShot(int clip);
}

/// <summary>The game's two sources: music and effects.</summary>
public interface IAudioService
{
    IAudioSource Music { get; }
    IAudioSource Effects { get; }

    /// <summary>True when sound really reaches a device (false: silent, everything still works).</summary>
    bool HasDevice { get; }
}
