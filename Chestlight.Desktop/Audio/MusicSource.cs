using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// Music: the clip is streamed in fixed blocks from its samples, wrapping round to the start when it loops, so
/// a loop has no gap. The stream is fed from the main loop (<see cref="Update"/>).
/// </summary>
internal sealed unsafe class MusicSource(ClipRegistry clips) : IAudioSource, IDisposable
{
    private const int BlockFrames = 4096;

    private AudioStream stream;
    private bool hasStream;
    private int streamRate, streamChannels;
    private PcmClip? current;
    private int position;
    private bool feeding;
    private double playingUntil;
    private bool on = true;
    private short[] block = new short[BlockFrames * 2];
    // a track asked for before its samples were ready starts as soon as they are
    private int pending = -1;

    /// <summary>A track was asked for that is not ready yet (the sound bank renders it next).</summary>
    public event Action<int>? Wanted;

    public int Clip { get; set; } = -1;
    public bool Loop { get; set; }

    public bool Enabled
    {
        get => on;
        set
        {
            on = value;
            if (!value) Stop();
        }
    }

    public bool IsPlaying => pending >= 0 || current != null && (feeding || Raylib.GetTime() < playingUntil);

    public void Play()
    {
        Stop();
        if (!on || Clip < 0) return;
        if (!clips.TryGet(Clip, out var pcm) || pcm.FrameCount == 0)
        {
            pending = Clip;
            Wanted?.Invoke(Clip);
            return;
        }
        if (!hasStream || streamRate != pcm.SampleRate || streamChannels != pcm.Channels)
        {
            if (hasStream) Raylib.UnloadAudioStream(stream);
            Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
            stream = Raylib.LoadAudioStream((uint)pcm.SampleRate, 16, (uint)pcm.Channels);
            hasStream = true;
            streamRate = pcm.SampleRate;
            streamChannels = pcm.Channels;
        }
        current = pcm;
        position = 0;
        feeding = true;
        // the stream starts by asking for both of its blocks
        Update();
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        pending = -1;
        if (hasStream) Raylib.StopAudioStream(stream);
        current = null;
        feeding = false;
    }

    public void PlayOneShot(int c)
    {
        Clip = c;
        Play();
    }

    public void Update()
    {
        if (!hasStream || current == null) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Fill(current);
            fixed (short* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    private void Fill(PcmClip pcm)
    {
        var ch = pcm.Channels;
        var need = BlockFrames * ch;
        if (block.Length < need) block = new short[need];
        var src = pcm.Samples;
        var written = 0;
        while (written < need)
        {
            if (!feeding)
            {
                Array.Clear(block, written, need - written);
                break;
            }
            var take = Math.Min(need - written, src.Length - position * ch);
            Array.Copy(src, position * ch, block, written, take);
            written += take;
            position += take / ch;
            if (position >= pcm.FrameCount)
            {
                position = 0;
                if (!Loop)
                {
                    feeding = false;
                    // what is queued still plays: two blocks at most
                    playingUntil = Raylib.GetTime() + 2.0 * BlockFrames / pcm.SampleRate;
                }
            }
        }
    }

    /// <summary>A clip arrived: start it if it is the track the game is waiting for.</summary>
    public void Arrived(int c)
    {
        if (c == pending && c == Clip && on) Play();
    }

    public void Forget(int c)
    {
        if (Clip == c) Stop();
    }

    public void Dispose()
    {
        if (hasStream) Raylib.UnloadAudioStream(stream);
        hasStream = false;
    }
}
