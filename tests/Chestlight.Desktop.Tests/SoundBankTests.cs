/*
 * Checks the generated sound bank and the synthesis beneath it. RenderedClips renders the bank
 * once and hands the same clips to SoundBankTests, which measures loudness, length, loop seams and
 * likeness, reads exported WAV files back, and watches the order in which a bank's workers finish.
 * Private helpers there do the measuring, and one test feeds made-up tones to the seam check to
 * show that it can fail. SynthesisTests works on envelopes, mixes and the limiter directly and
 * compares loops with the same material played three times. The shared clips must stay unchanged,
 * since several tests measure the same sample arrays.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using Chestlight.Desktop.Sound;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop.Tests;

/// <summary>Every clip rendered once for the whole class (in parallel, as the tools do).</summary>
public sealed class RenderedClips
{
    public IReadOnlyDictionary<int, SoundClip> Clips { get; } = SoundBank.RenderAll();

    /// <summary>
    /// Sorted by number because a dictionary promises no order for its values.
    /// </summary>
    public IEnumerable<SoundClip> Music => Clips.Values.Where(c => SoundBank.IsMusic(c.Number)).OrderBy(c => c.Number);

    public IEnumerable<SoundClip> OneShots => Clips.Values.Where(c => !SoundBank.IsMusic(c.Number)).OrderBy(c => c.Number);
}

/// <summary>
/// xunit makes a new instance for each test but passes in the same RenderedClips, so the costly
/// rendering happens once.
/// </summary>
public class SoundBankTests(RenderedClips rendered) : IClassFixture<RenderedClips>
{
    /// <summary>
    /// Full scale is 32767. A sample of -32768 has a magnitude one above it, so the peak checks
    /// that compare against Full catch both ends.
    /// </summary>
    private const int Full = short.MaxValue;

    public static TheoryData<int> MusicNumbers => [3, 18, 19, 20, 21, 22, 23, 24];

    [Fact]
    public void Every_clip_the_game_plays_exists_and_14_does_not()
    {
        var heroes = DataTable.Load<Hero_excel_list>(DirectoryAssets.BesideProgram(), Hero_excel_list.AssetPath).Hero_list;
        var heroCues = heroes.SelectMany(h => new[] { h.music_win, h.music_los }).Where(n => n > 0).Distinct().ToList();
        // Without this, a table that loaded with no cues would quietly shrink the expected list to
        // the fixed numbers.
        Assert.NotEmpty(heroCues);
        // Expected are 0 to 30 without 14, plus the win and lose cues named in the hero table. A
        // cue number that is already in the range counts once.
        var used = Enumerable.Range(0, 31).Where(n => n != 14).Concat(heroCues).Distinct().Order().ToList();

        // Numbers is compared as it stands, so it has to be ascending itself; the dictionary's
        // keys are sorted first.
        Assert.Equal(used, SoundBank.Numbers);
        Assert.Equal(used, rendered.Clips.Keys.Order());
        Assert.False(SoundBank.Exists(14));
        for (var n = Music_manager.MenuFirst; n <= Music_manager.MenuLast; n++) Assert.True(rendered.Clips[n].Loops, $"menu track {n} loops");
        Assert.True(rendered.Clips[Music_manager.ResultMusic].Loops);
        Assert.All(rendered.OneShots, c => Assert.False(c.Loops, $"clip {c.Number} plays once"));
    }

    [Fact]
    public void One_shots_are_short_mono_audible_and_never_clip()
    {
        // Faults are gathered instead of asserted one by one, so a single run names each clip that
        // is off.
        var faults = new List<string>();
        foreach (var clip in rendered.OneShots)
        {
            // In sample units the limits below are a peak of at least 6553, an RMS of at least
            // 655, and first and last samples within 327 of zero.
            var (peak, rms) = Levels(clip.Samples);
            if (clip.Channels != 1) faults.Add($"{clip.Number}: {clip.Channels} channels");
            if (clip.Seconds is < 0.02 or >= 2.5) faults.Add($"{clip.Number}: {clip.Seconds:F2} s long");
            if (peak < 0.2 * Full || rms < 0.02 * Full) faults.Add($"{clip.Number}: too quiet (peak {peak}, rms {rms:F0})");
            if (peak >= Full) faults.Add($"{clip.Number}: reaches full scale");
            // A one-shot starts and ends at rest, or it clicks.
            if (Math.Abs((int)clip.Samples[0]) > 0.01 * Full || Math.Abs((int)clip.Samples[^1]) > 0.01 * Full)
                faults.Add($"{clip.Number}: starts or ends away from zero");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(2, 0.08)]
    [InlineData(27, 0.15)]
    [InlineData(28, 0.08)]
    [InlineData(29, 0.1)]
    [InlineData(30, 0.1)]
    public void Ticks_and_taps_are_tiny_so_they_can_repeat_quickly(int number, double longest)
    {
        var clip = rendered.Clips[number];
        Assert.InRange(clip.Seconds, 0.02, longest);
        // Most of the energy right at the start: a repeated tick must not smear into a drone.
        var firstHalf = Levels(clip.Samples.AsSpan(0, clip.Samples.Length / 2).ToArray()).Rms;
        var secondHalf = Levels(clip.Samples.AsSpan(clip.Samples.Length / 2).ToArray()).Rms;
        // The halves are equally long, so twice the RMS means four times the energy: at least 80
        // percent of it lies in the first half.
        Assert.True(firstHalf > 2 * secondHalf, $"first half {firstHalf:F0}, second half {secondHalf:F0}");
    }

    [Theory]
    [MemberData(nameof(MusicNumbers))]
    public void Music_is_a_stereo_loop_that_joins_its_own_start_without_a_click(int number)
    {
        var clip = rendered.Clips[number];
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Loops);
        if (number == Music_manager.ResultMusic) Assert.InRange(clip.Seconds, 8, 15);
        else Assert.InRange(clip.Seconds, 20, 40);
        // Peak and RMS are taken over both channels together; the seam is then checked for each
        // channel, since a click may sit in one alone.
        var (peak, rms) = Levels(clip.Samples);
        Assert.True(peak < Full, "never reaches full scale");
        Assert.InRange(rms / Full, 0.08, 0.3);
        for (var channel = 0; channel < 2; channel++)
        {
            var seam = Seam(clip, channel);
            Assert.True(seam.Ok, $"channel {channel}: {seam}");
        }
    }

    [Fact]
    public void Seam_check_catches_a_loop_cut_mid_wave()
    {
        // 440 Hz over a length of whole cycles joins; the same tone cut a third of a cycle short jumps.
        var whole = Tone(440, 441 * 100);
        // At 44100 frames a second the whole tone holds 440 cycles of about 100 frames, so leaving
        // out 33 frames ends it a third of a cycle early.
        var cut = Tone(440, 441 * 100 - 33);
        Assert.True(Seam(whole, 0).Ok, Seam(whole, 0).ToString());
        Assert.False(Seam(cut, 0).Ok, Seam(cut, 0).ToString());
        // Fading both ends to silence would also join, but leaves a gap in the loop.
        var faded = Tone(440, 441 * 100, fadeSeconds: 0.4);
        // The loudness rule catches this one. Within 50 ms of the seam the gain of a 0.4 s fade
        // stays at or under 0.05 / 0.4 = 0.125, far too quiet beside the whole tone.
        Assert.False(Seam(faded, 0).Ok, Seam(faded, 0).ToString());
    }

    [Fact]
    public void Menu_tracks_are_different_pieces()
    {
        var menu = rendered.Music.Where(c => c.Number != Music_manager.ResultMusic).ToList();
        Assert.Equal(7, menu.Count);
        // Lengths have to differ even after rounding to a tenth of a second.
        Assert.Equal(menu.Count, menu.Select(c => Math.Round(c.Seconds, 1)).Distinct().Count());
        var profiles = menu.ToDictionary(c => c.Number, PitchProfile);
        foreach (var a in menu)
        {
            // Taking only higher numbers compares each pair once: 21 pairs for seven tracks.
            foreach (var b in menu.Where(b => b.Number > a.Number))
            {
                // Different material: the waveforms do not follow each other at all.
                var correlation = Correlation(a.Samples, b.Samples, 10 * SoundClip.Rate * 2);
                // The magnitude is tested, so a copy with its sign turned round would be caught as
                // well. The 10 s compared fit into each menu track, as those last at least 20 s.
                Assert.True(Math.Abs(correlation) < 0.2, $"{a.Number} and {b.Number} correlate {correlation:F2}");
                // Different keys: the notes they dwell on are not the same set.
                var similarity = profiles[a.Number].Zip(profiles[b.Number], (x, y) => x * y).Sum();
                // Both profiles are unit vectors, so the sum of products is the cosine of the
                // angle between them: 1 for the same balance of notes, less the more they differ.
                Assert.True(similarity < 0.99, $"{a.Number} and {b.Number} share a pitch profile ({similarity:F3})");
            }
        }
    }

    [Fact]
    public async Task Same_build_gives_the_same_samples_on_any_thread()
    {
        // Three workers and a preferred track give another rendering order than the fixture had,
        // so state leaking from one clip into the next would show as different samples.
        var bank = SoundBank.Start(firstMusic: 22, workers: 3);
        // The time limit turns a bank that never finishes into a failed test instead of a hanging
        // run.
        await bank.AllReady.WaitAsync(TimeSpan.FromSeconds(60));
        foreach (var n in SoundBank.Numbers)
        {
            Assert.True(bank.TryGet(n, out var clip));
            Assert.True(rendered.Clips[n].Samples.AsSpan().SequenceEqual(clip.Samples), $"clip {n} differs between two builds");
        }
        // A third way to the same samples: single clips rendered directly, outside a bank. The
        // picks include effects, hero cues (31 and 44) and a music track.
        foreach (var n in new[] { 0, 5, 31, 44, 3 })
            Assert.True(SoundBank.Render(n).Samples.AsSpan().SequenceEqual(rendered.Clips[n].Samples), $"clip {n} differs when rendered alone");
        // Comparing with a null time gives false, so the null checks come first and tell a missing
        // time from a wrong order.
        Assert.NotNull(bank.EffectsTime);
        Assert.NotNull(bank.TotalTime);
        Assert.True(bank.EffectsTime <= bank.TotalTime);
    }

    [Fact]
    public async Task The_first_screens_cues_come_first_then_the_tracks_asked_for_then_the_other_effects()
    {
        // Track 22 is named at start; then 24 and the token tick are asked for while everything still waits.
        var bank = SoundBank.Create(firstMusic: 22);
        // Order calls Prefer before it starts the worker, so the requests are in place when the
        // first clip is chosen. Track 24, asked for later, is expected ahead of 22.
        var order = await Order(bank, b =>
        {
            b.Prefer(24);
            b.Prefer(28);
        }, bank.AllReady);
        // Sorted, the finished clips equal the full list, so none is missing and none was made
        // twice.
        Assert.Equal(SoundBank.Numbers.Order(), order.Order());
        // the tick was asked for by name; then the start-up cue, the click and back; then the music asked for
        Assert.Equal([28, 0, 2, 27, 24, 22], order.Take(6));
        // The first six hold four effects and two tracks. The remaining oneShots - 4 effects
        // follow, which puts the other six tracks at index 6 + oneShots - 4 = oneShots + 2, in
        // ascending order.
        var oneShots = SoundBank.Numbers.Count(n => !SoundBank.IsMusic(n));
        Assert.All(order.Skip(6).Take(oneShots - 4), n => Assert.False(SoundBank.IsMusic(n), $"{n} is music"));
        Assert.Equal([3, 18, 19, 20, 21, 23], order.Skip(oneShots + 2));
    }

    [Fact]
    public async Task With_music_on_demand_only_the_tracks_asked_for_are_made_and_a_later_one_starts_a_new_worker()
    {
        var bank = SoundBank.Create(musicOnDemand: true);
        // Waits for EffectsReady rather than AllReady, which does not complete while there are
        // tracks nobody asked for.
        var order = await Order(bank, b => b.Prefer(20), bank.EffectsReady);
        await bank.WhenReady(20).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal([0, 2, 27, 20], order.Take(4));
        Assert.DoesNotContain(order, n => SoundBank.IsMusic(n) && n != 20);
        Assert.False(bank.AllReady.IsCompleted);
        // the worker has gone once nothing waits; asking for another track brings one back
        for (var i = 0; i < 100 && bank.Running > 0; i++) await Task.Delay(20);
        Assert.Equal(0, bank.Running);
        Assert.False(bank.IsReady(3));
        // WhenReady is a request as well as a wait: neither Prefer nor Run is called for track 3,
        // yet a worker starts and makes it.
        var result = await bank.WhenReady(3).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(3, result.Number);
        // Bringing a worker back for one track must not make it go on to the others.
        Assert.False(bank.IsReady(18));
    }

    [Fact]
    public async Task Readiness_answers_for_every_number_and_14_never_becomes_ready()
    {
        var bank = SoundBank.Start(workers: 2);
        // IsReady answers false for numbers that have no clip, whether in a gap, below or above
        // the range, so callers need not check first.
        Assert.False(bank.IsReady(14));
        Assert.False(bank.IsReady(-1));
        Assert.False(bank.IsReady(47));
        // A wait for a clip that does not exist could not end, so WhenReady refuses. Assert.Throws
        // sees only what the call itself throws, so the error must not be hidden in the returned
        // task.
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = bank.WhenReady(14); });
        var clip = await bank.WhenReady(2).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(2, clip.Number);
        Assert.True(bank.IsReady(2));
        await bank.EffectsReady.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(SoundBank.Numbers.Where(n => !SoundBank.IsMusic(n)), n => Assert.True(bank.IsReady(n)));
        await bank.AllReady.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.False(bank.TryGet(14, out _));
    }

    /// <summary>
    /// Writes the clips as WAV files and reads them back. To listen to the bank, set CHESTLIGHT_SOUND_EXPORT to
    /// a folder and run this test: the files stay there.
    /// </summary>
    [Fact]
    public void Wav_export_writes_every_clip_as_plain_pcm()
    {
        var keep = Environment.GetEnvironmentVariable("CHESTLIGHT_SOUND_EXPORT");
        // The random part keeps runs going on at the same time out of each other's folder.
        var folder = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), "chestlight-sound-" + Guid.NewGuid().ToString("N")) : keep;
        try
        {
            var paths = WavFile.Export(rendered.Clips.Values.OrderBy(c => c.Number), folder);
            Assert.Equal(SoundBank.Numbers.Count, paths.Count);
            foreach (var clip in rendered.Clips.Values)
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, WavFile.FileName(clip)));
                // ReadWav asserts the header fields as it goes, so a malformed file fails there
                // before the samples are compared.
                var wav = ReadWav(bytes);
                Assert.Equal((clip.Channels, SoundClip.Rate, 16), (wav.Channels, wav.Rate, wav.Bits));
                Assert.True(wav.Samples.AsSpan().SequenceEqual(clip.Samples), $"clip {clip.Number} reads back the same");
            }
            Assert.Empty(Directory.GetFiles(folder, "14-*"));
        }
        finally
        {
            // Deletes the temporary folder but leaves one named by the variable. The folder may be
            // missing if the export failed early, and deleting it then would hide the real error.
            if (string.IsNullOrEmpty(keep) && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The order in which one worker finishes the clips, until <paramref name="done"/>.</summary>
    private static async Task<List<int>> Order(SoundBank bank, Action<SoundBank> before, Task done)
    {
        // ClipReady is raised from the worker's side while the test waits, hence a queue that
        // takes entries from another thread.
        var order = new ConcurrentQueue<int>();
        // Subscribed before Run, so the first clip cannot be missed.
        bank.ClipReady += c => order.Enqueue(c.Number);
        before(bank);
        // With a single worker the clips finish in the order they were chosen; more workers would
        // mix it up.
        bank.Run(1);
        await done.WaitAsync(TimeSpan.FromSeconds(60));
        // A copy of what has finished so far. When done is not AllReady, the bank may still add
        // clips afterwards.
        return [.. order];
    }

    private static (int Peak, double Rms) Levels(short[] samples)
    {
        var peak = 0;
        double sum = 0;
        foreach (var s in samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)s));
            // Summed as double: two full-scale squares already exceed the range of int.
            sum += (double)s * s;
        }
        return (peak, Math.Sqrt(sum / samples.Length));
    }

    /// <summary>
    /// What Seam measured, in sample units: Step and Bend at the join, the Nearby values just
    /// beside it, EdgeRms around the join and Rms over the clip. With a NearbyStep of 1000 a Step
    /// of up to 1508 passes; the extra 8 keeps rounding in very quiet passages from failing.
    /// </summary>
    private sealed record SeamReport(int Step, int NearbyStep, int Bend, int NearbyBend, double EdgeRms, double Rms)
    {
        // The join must look like the music on either side of it: no step or bend (second difference) larger
        // than half as much again as the largest within a millisecond around it, and sound on both sides of
        // it rather than a fade to silence.
        public bool Ok => Step <= 1.5 * NearbyStep + 8 && Bend <= 1.5 * NearbyBend + 8 && EdgeRms >= 0.3 * Rms;
    }

    /// <summary>Compares the step and the bend across the loop seam (last frame to first) with those just beside it.</summary>
    private static SeamReport Seam(SoundClip clip, int channel)
    {
        var n = clip.Frames;
        // Reads the clip as a ring. The remainder of a negative number is negative in C#, so n is
        // added before the second remainder: frame -1 becomes n - 1, the last one.
        int At(int frame) => clip.Samples[(((frame % n) + n) % n) * clip.Channels + channel];
        int StepAt(int f) => Math.Abs(At(f) - At(f - 1));
        // The second difference ending at f, zero on a straight line. It uses f, f - 1 and f - 2,
        // so those ending at 0 and at 1 both reach across the join.
        int BendAt(int f) => Math.Abs(At(f) - 2 * At(f - 1) + At(f - 2));
        // One millisecond to either side, which is 44 frames at 44100 a second.
        const int near = SoundClip.Rate / 1000;
        int nearbyStep = 0, nearbyBend = 0;
        for (var f = -near; f <= near; f++)
        {
            // Values that cross the join are left out of the nearby maxima; otherwise a click
            // would raise the very limit it is judged by.
            if (f != 0) nearbyStep = Math.Max(nearbyStep, StepAt(f));
            if (f != 0 && f != 1) nearbyBend = Math.Max(nearbyBend, BendAt(f));
        }
        // A twentieth of a second on each side of the join, long enough to tell music from a fade
        // to silence.
        var edge = SoundClip.Rate / 20;
        double edgeSum = 0, sum = 0;
        for (var f = -edge; f < edge; f++) edgeSum += (double)At(f) * At(f);
        for (var f = 0; f < n; f++) sum += (double)At(f) * At(f);
        return new SeamReport(StepAt(0), nearbyStep, Math.Max(BendAt(0), BendAt(1)), nearbyBend,
            Math.Sqrt(edgeSum / (2 * edge)), Math.Sqrt(sum / n));
    }

    private static SoundClip Tone(double hz, int frames, double fadeSeconds = 0)
    {
        var samples = new short[frames];
        var fade = (int)(fadeSeconds * SoundClip.Rate);
        for (var i = 0; i < frames; i++)
        {
            // The gain grows with the distance to the nearer end and stops at 1, so both ends fade
            // alike. Dividing by a double keeps the fraction, and without a fade the division is
            // skipped.
            var gain = fade > 0 ? Math.Min(1.0, Math.Min(i, frames - 1 - i) / (double)fade) : 1.0;
            samples[i] = (short)(0.5 * Full * gain * Math.Sin(2 * Math.PI * hz * i / SoundClip.Rate));
        }
        return new SoundClip(99, "test-tone", samples, 1, loops: true);
    }

    /// <summary>Energy per pitch class over three octaves (C3 to B5), as a unit vector.</summary>
    private static double[] PitchProfile(SoundClip clip)
    {
        // Frames left over after the last full block are not counted.
        const int block = 8192;
        var profile = new double[12];
        // MIDI notes 48 to 83, three octaves of twelve.
        for (var midi = 48; midi < 84; midi++)
        {
            // The factor for a Goertzel filter, which measures one frequency without a full
            // transform. Note 69 is A at 440 Hz and each 12 notes double it, so note 57 is 220 Hz.
            var coeff = 2 * Math.Cos(2 * Math.PI * 440 * Math.Pow(2, (midi - 69) / 12.0) / SoundClip.Rate);
            for (var start = 0; start + block <= clip.Frames; start += block)
            {
                double s1 = 0, s2 = 0;
                for (var i = 0; i < block; i++)
                {
                    // Two samples to a frame, so the clip has to be stereo; the channels are added
                    // into one signal.
                    var f = (start + i) * 2;
                    var s0 = clip.Samples[f] + clip.Samples[f + 1] + coeff * s1 - s2;
                    s2 = s1;
                    s1 = s0;
                }
                // The filter's energy at this pitch for the block, added to its pitch class: 48 %
                // 12 = 0 is C, 69 % 12 = 9 is A.
                profile[midi % 12] += s1 * s1 + s2 * s2 - coeff * s1 * s2;
            }
        }
        // Scaling to length 1 takes out loudness and duration and leaves the balance between
        // notes.
        var norm = Math.Sqrt(profile.Sum(v => v * v));
        return [.. profile.Select(v => v / norm)];
    }

    /// <summary>
    /// Correlation without any shift, from -1 to 1: 1 for the same shape at any loudness, near 0
    /// for unrelated signals. It reads count samples from each array, so both must be at least that
    /// long.
    /// </summary>
    private static double Correlation(short[] a, short[] b, int count)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < count; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Reads a WAV file with a plain 44-byte header and 16-bit samples; extra chunks before the
    /// data would fail the assertions.
    /// </summary>
    private static (int Channels, int Rate, int Bits, short[] Samples) ReadWav(byte[] bytes)
    {
        var span = bytes.AsSpan();
        Assert.Equal("RIFF"u8.ToArray(), span[..4].ToArray());
        // The RIFF size counts what follows the first 8 bytes.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt "u8.ToArray(), span[8..16].ToArray());
        // Format tag 1 means uncompressed PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(span[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // Bytes per second at two bytes a sample: 44100 Hz in stereo gives 176400.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        var bits = BinaryPrimitives.ReadInt16LittleEndian(span[34..]);
        Assert.Equal("data"u8.ToArray(), span[36..40].ToArray());
        var size = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        Assert.Equal(bytes.Length - 44, size);
        var samples = new short[size / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);
        return (channels, rate, bits, samples);
    }
}

/// <summary>The mechanics under the clips: envelopes without jumps, loops that are the piece's steady state.</summary>
public class SynthesisTests
{
    [Theory]
    [InlineData(0.01, 0.1, 0.6, 0.1, 0.5)] // held past the decay
    [InlineData(0.05, 0.2, 0.3, 0.05, 0.02)] // let go during the attack
    [InlineData(0.002, 0.3, 0.0, 0.2, 0.1)] // a pluck let go during its decay
    [InlineData(0.0, 0.0, 1.0, 0.0, 0.01)] // no attack or release asked for at all
    public void An_envelope_never_jumps(double attack, double decay, double sustain, double release, double gate)
    {
        var envelope = new Adsr(attack, decay, sustain, release);
        // One frame longer than the envelope, so the last sample shows where it comes to rest.
        var samples = new float[Mix.FramesOf(envelope.Length(gate)) + 1];
        // Applied to a signal of ones, the envelope leaves its own curve in the array, and the
        // differences below are its steps.
        Array.Fill(samples, 1f);
        envelope.Apply(samples, gate, 1);
        // Steepest honest slope: the shortest attack or release covering the whole range.
        var steepest = 2.0 / Mix.FramesOf(Adsr.MinAttack);
        for (var i = 1; i < samples.Length; i++)
            Assert.True(Math.Abs(samples[i] - samples[i - 1]) <= steepest, $"jump of {samples[i] - samples[i - 1]} at frame {i}");
        // The start has to be exactly zero, while the end may keep a remainder of up to 0.0001.
        Assert.Equal(0f, samples[0]);
        Assert.InRange(samples[^1], 0f, 1e-4f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(18)]
    [InlineData(20)]
    [InlineData(22)]
    public void A_rendered_loop_equals_the_middle_of_the_piece_played_three_times(int number)
    {
        var score = Composer.Write(Songs.All.Single(s => s.Number == number));
        using var loop = Composer.Mixdown(score);
        using var played = Composer.Mixdown(score, passes: 3);
        // The mix holds two floats to a frame, so a pass is score.Frames * 2 long and the second
        // one starts there. The first pass has no earlier sound ringing into it; the middle one
        // does, as a loop has once it repeats.
        var middle = played.Data.Slice(score.Frames * 2, score.Frames * 2);
        var worst = 0f;
        for (var i = 0; i < middle.Length; i++) worst = Math.Max(worst, Math.Abs(middle[i] - loop.Data[i]));
        Assert.True(worst < 1e-4, $"largest difference {worst}");
        // And the start is not the start of a recording: sound from the end of the loop rings into it.
        var firstPass = played.Data[..(2 * SoundClip.Rate / 100)];
        // Ten milliseconds of stereo from the start of the loop, the same length as the piece
        // taken from the first pass.
        var sameStretch = loop.Data[..firstPass.Length];
        Assert.False(firstPass.SequenceEqual(sameStretch), "the loop start carries the tail of the loop end");
    }

    [Fact]
    public void The_limiter_treats_a_loop_as_endless()
    {
        const int frames = SoundClip.Rate / 2;
        // The same signal twice: once as a ring of half a second, once as three copies in a row
        // with open ends.
        using var loop = new Mix(frames, 2, circular: true);
        using var played = new Mix(frames * 3, 2, circular: false);
        for (var f = 0; f < frames * 3; f++)
        {
            // The position within the loop, so each of the three copies repeats the same samples.
            // Half a second of 220 Hz is 110 whole cycles, so the tone itself joins.
            var local = f % frames;
            // A loud burst straddling the seam over a quiet tone.
            var loud = local < 2000 || local > frames - 2000 ? 1.6 : 0.3;
            var v = (float)(loud * Math.Sin(2 * Math.PI * 220 * local / SoundClip.Rate));
            played.Data[2 * f] = played.Data[2 * f + 1] = v;
            if (f < frames) loop.Data[2 * f] = loop.Data[2 * f + 1] = v;
        }
        SoftLimiter.Apply(loop, threshold: 0.78);
        SoftLimiter.Apply(played, threshold: 0.78);
        var worst = 0f;
        // Compares the loop with the middle copy, which starts frames * 2 floats in and has a loud
        // burst across the join at both of its ends.
        for (var i = 0; i < frames * 2; i++) worst = Math.Max(worst, Math.Abs(played.Data[frames * 2 + i] - loop.Data[i]));
        Assert.True(worst < 1e-4, $"largest difference {worst}");
        // The burst went in at 1.6, so a peak near the threshold of 0.78 shows that the limiter
        // worked and that the match above is not one of two untouched signals.
        Assert.InRange(loop.Peak(), 0.7, 0.9);
    }
}
