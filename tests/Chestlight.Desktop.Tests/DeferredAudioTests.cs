/*
 * Checks that sound asked for too early is neither lost nor played twice. The first test boots the
 * game on a headless host through Start, lets it ask for its cue and menu track, then attaches a
 * recording device and compares what that device was told to play. The second drives DeferredAudio
 * by hand, without a game. The third puts wishes into a SoundFeed before its bank starts and looks
 * at the order in which clips are made.
 */
using Chestlight.Desktop.Audio;
using Chestlight.Desktop.Sound;
using Chestlight.Desktop.Tests.Layout;
using Chestlight.Engine;
using Chestlight.Game;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Desktop.Tests;

/// <summary>The sound device opens on another thread while the game starts: what the start asked for is heard once it is there.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DeferredAudioTests
{
    /// <summary>
    /// The host moves the fake clock itself as it steps, so the game's time does not depend on how
    /// fast the test runs; the seed keeps its random choices the same from run to run.
    /// </summary>
    private static (HeadlessHost host, DeferredAudio audio) Start(TempFolder dir)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
        var services = Folders.Under(dir.Path).CreateServices(clock, new SeededRandom(3), DirectoryAssets.BesideProgram());
        var audio = new DeferredAudio();
        // Set before the host is built and the game installed, so the first sounds of the start
        // already land here.
        services.Audio = audio;
        var host = new HeadlessHost(services) { AdvanceClock = d => clock.Advance(d) };
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        return (host, audio);
    }

    [Fact]
    public void The_start_up_cue_and_the_menu_track_asked_for_before_the_device_play_once_it_opens()
    {
        using var dir = new TempFolder();
        var (host, audio) = Start(dir);
        Assert.False(audio.HasDevice);
        // the game sees its looping menu track as playing, so it does not pick another one meanwhile
        Assert.True(audio.Music.IsPlaying);
        var menuTrack = audio.Music.Clip;
        Assert.InRange(menuTrack, Music_manager.MenuFirst, Music_manager.MenuLast);
        host.Step(30);
        Assert.Equal(menuTrack, audio.Music.Clip);

        var device = new RecordingAudio();
        audio.Attach(device);
        // The exact list proves order and number: the one-shot cue first, then the track, each
        // once.
        Assert.Equal([("effects", 0), ("music", menuTrack)], device.Played);
        Assert.True(device.Music.Loop);
        Assert.True(audio.Music.IsPlaying);
        // from now on every call goes straight through
        Event_manager.sound_event?.Invoke(27);
        Assert.Equal(("effects", 27), device.Played[^1]);
        Assert.Throws<InvalidOperationException>(() => audio.Attach(new RecordingAudio()));
        host.Quit();
    }

    [Fact]
    public void Sources_switched_off_before_the_device_opens_stay_off_and_drop_what_they_held()
    {
        var audio = new DeferredAudio();
        audio.Effects.PlayOneShot(5);
        audio.Music.Loop = true;
        audio.Music.Clip = 19;
        audio.Music.Play();
        // Switching off comes after the requests, so it has to cancel a waiting cue and a waiting
        // track. The clip number is a setting rather than a request to play, and so still reaches
        // the device.
        audio.Effects.Enabled = false;
        audio.Music.Enabled = false;
        Assert.False(audio.Music.IsPlaying);
        var device = new RecordingAudio();
        audio.Attach(device);
        Assert.Empty(device.Played);
        Assert.False(device.Effects.Enabled);
        Assert.False(device.Music.Enabled);
        Assert.Equal(19, device.Music.Clip);
    }

    [Fact]
    public async Task A_track_wanted_before_the_bank_starts_is_made_right_after_the_first_screens_cues()
    {
        var clips = new ClipRegistry();
        var feed = new SoundFeed(clips);
        feed.Want(21);
        feed.Want(14);
        feed.Pump();
        Assert.Equal(0, clips.Count);
        var bank = SoundBank.Create(musicOnDemand: true);
        var order = new List<int>();
        bank.ClipReady += c =>
        {
            lock (order) order.Add(c.Number);
        };
        // With one worker the clips come out one after another, which makes their order something
        // to assert.
        feed.Start(bank, workers: 1);
        await bank.WhenReady(21).WaitAsync(TimeSpan.FromSeconds(60));
        lock (order) Assert.Equal([0, 2, 27, 21], order.Take(4));
        feed.Pump();
        Assert.True(clips.TryGet(21, out var track));
        Assert.Equal(2, track.Channels);
        Assert.True(clips.TryGet(0, out _));
    }
}
