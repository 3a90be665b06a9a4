/*
 * Reads the sound files under assets/sounds as bytes and checks their count, format, length,
 * loudness and spectrum without playing them. SoundsFolder finds the folder and ReadWave turns a
 * WAV file into a Wave, from which the effect tests take their measurements. The music is judged
 * by the header and last page of its Ogg stream. One more test runs the Python tool twice and
 * compares the results; SoundToolFactAttribute skips it where the tool cannot run.
 */
using System.Buffers.Binary;
using System.Text;
using Xiangqi.Tests.Window;

namespace Xiangqi.Tests.Services;

/// <summary>The committed sound files: one per clip the sound manager loads, in a format raylib plays.</summary>
public class SoundAssetTests
{
    /// <summary>
    /// These are file names without extension. The music, "bg", is added where needed, since it is
    /// an Ogg file that ReadWave cannot parse.
    /// </summary>
    private static readonly string[] Effects =
        { "tizi", "luozi", "chizi", "mjiangjun", "wjiangjun", "shengli", "heqi", "button", "money", "num" };

    /// <summary>
    /// Tests run from a build output folder, so the search climbs through the parents until one
    /// holds assets/sounds, and throws once it has passed the root.
    /// </summary>
    private static string SoundsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "sounds");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("assets/sounds not found above " + AppContext.BaseDirectory);
    }

    private sealed record Wave(int Format, int Channels, int Rate, int Bits, short[] Samples)
    {
        /// <summary>
        /// This counts samples, not frames, so it is a duration for mono sound only.
        /// </summary>
        public double Seconds => (double)Samples.Length / Rate;
        /// <summary>
        /// The cast to int matters: Math.Abs on the short -32768 would throw, while as an int it
        /// gives a peak of 1.0.
        /// </summary>
        public double Peak => Samples.Max(s => Math.Abs((int)s)) / 32768.0;
    }

    private static Wave ReadWave(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        int format = 0, channels = 0, rate = 0, bits = 0;
        // The chunks begin after the 12-byte RIFF header, each with a 4-byte id and a 4-byte size
        // before its body.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A size that runs past the end of the file is cut to the bytes that are there.
            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                var samples = new short[body.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                // Reading stops at the data chunk, so a format chunk has to come before it;
                // otherwise the four format fields would still be 0.
                return new Wave(format, channels, rate, bits, samples);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException(path + " has no data chunk");
    }

    [Fact]
    public void Every_clip_has_exactly_one_file()
    {
        var folder = SoundsFolder();
        foreach (var name in Effects.Append("bg"))
        {
            // A clip present both as .wav and as .ogg counts as two files and fails.
            var files = Directory.GetFiles(folder, name + ".*").Where(f => f.EndsWith(".wav") || f.EndsWith(".ogg")).ToList();
            Assert.True(files.Count == 1, $"{name}: {files.Count} files");
        }
    }

    [Fact]
    public void Effects_are_short_audible_unclipped_mono_16_bit_44100_wav()
    {
        var folder = SoundsFolder();
        foreach (var name in Effects)
        {
            var wave = ReadWave(Path.Combine(folder, name + ".wav"));
            // The first 1 is the WAV code for plain PCM, the second is the channel count.
            Assert.Equal((1, 1, 44100, 16), (wave.Format, wave.Channels, wave.Rate, wave.Bits));
            Assert.InRange(wave.Seconds, 0.01, 4.0);
            // A sample at full scale, 32767, gives 0.99997 and fails the upper bound, which is how
            // clipping is noticed.
            Assert.InRange(wave.Peak, 0.2, 0.999);
            // starts and ends at rest, so cutting in or out never clicks
            Assert.InRange(Math.Abs((int)wave.Samples[0]) / 32768.0, 0, 0.01);
            Assert.InRange(Math.Abs((int)wave.Samples[^1]) / 32768.0, 0, 0.01);
        }
    }

    [Fact]
    public void The_music_is_a_vorbis_stream_of_at_least_two_and_a_half_minutes()
    {
        var bytes = File.ReadAllBytes(Path.Combine(SoundsFolder(), "bg.ogg"));
        Assert.Equal("OggS", Encoding.ASCII.GetString(bytes, 0, 4));
        // The first packet is the identification header: "\x01vorbis", version, channels, rate.
        var header = bytes.AsSpan(28);
        // The 28 bytes skipped are the 27-byte header of the first Ogg page and its segment table
        // of one entry.
        Assert.Equal("\u0001vorbis", Encoding.ASCII.GetString(header[..7]));
        // The rate follows 7 bytes of signature, 4 of version and 1 of channel count, hence offset
        // 12.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        // The last page's granule position is the number of samples in the stream.
        var lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        // In an Ogg page header the granule position starts at byte 6, after the 4-byte mark, the
        // version and the flags.
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6));

        Assert.Equal(44100, rate);
        Assert.True(samples / (double)rate >= 150, $"{samples / (double)rate} s");
    }

    [Fact]
    public void Wood_sounds_are_noise_like_and_no_sound_carries_a_dc_offset()
    {
        var folder = SoundsFolder();
        foreach (var name in Effects)
        {
            var wave = ReadWave(Path.Combine(folder, name + ".wav"));
            // A waveform centred on zero averages close to 0; the limit of 0.002 is about 66 steps
            // of a 16-bit sample.
            var offset = wave.Samples.Average(s => (double)s) / 32768;
            Assert.True(Math.Abs(offset) < 0.002, $"{name}: DC offset {offset:F4}");
        }
        // A struck wood block spreads its first moments over the whole band; a sine tick puts them in a few bins.
        foreach (var name in new[] { "tizi", "luozi", "chizi" })
        {
            var flatness = SpectralFlatness(ReadWave(Path.Combine(folder, name + ".wav")));
            Assert.True(flatness >= 0.01, $"{name}: spectral flatness {flatness:F4}");
        }
    }

    /// <summary>
    /// Geometric over arithmetic mean of the power spectrum of the first 2048 samples (46 ms),
    /// Hann-windowed, between 200 Hz and 10 kHz: near 0 for a tone, near 1 for white noise.
    /// </summary>
    private static double SpectralFlatness(Wave wave)
    {
        const int size = 2048;
        var logSum = 0.0;
        var sum = 0.0;
        var bins = 0;
        // Bin k stands for k * rate / size Hz. At 44100 Hz a bin is about 21.5 Hz wide, so k runs
        // from 10 to 464.
        for (var k = (int)Math.Ceiling(200.0 * size / wave.Rate); k <= 10000.0 * size / wave.Rate; k++)
        {
            double re = 0, im = 0;
            for (var i = 0; i < Math.Min(size, wave.Samples.Length); i++)
            {
                // The Hann window fades both ends of the cut to zero; a hard cut would smear a
                // pure tone over many bins and make it look like noise.
                var value = wave.Samples[i] / 32768.0 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1)));
                var angle = -2 * Math.PI * k * i / size;
                re += value * Math.Cos(angle);
                im += value * Math.Sin(angle);
            }
            // The tiny addend keeps the logarithm finite for a bin with no power at all.
            var power = re * re + im * im + 1e-20;
            logSum += Math.Log(power);
            sum += power;
            bins++;
        }
        // The geometric mean is taken through logarithms, because the product of hundreds of small
        // powers could underflow to 0.
        return Math.Exp(logSum / bins) / (sum / bins);
    }

    [SoundToolFact]
    public void The_sound_tool_makes_the_same_bytes_on_every_run()
    {
        var tool = Path.Combine(Xiangqi.Verification.RepositoryRoot.Find(), "tools", "sounds", "make_sounds.py");
        var runs = new[] { Directory.CreateTempSubdirectory("xiangqi-sounds-"), Directory.CreateTempSubdirectory("xiangqi-sounds-") };
        try
        {
            // ToList starts both processes at once; a lazy query would start the second after the
            // first had finished.
            var processes = runs.Select(folder =>
            {
                var start = new System.Diagnostics.ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true };
                start.ArgumentList.Add(tool);
                start.ArgumentList.Add(folder.FullName);
                return System.Diagnostics.Process.Start(start)!;
            }).ToList();
            foreach (var process in processes)
            {
                // Errors are read in the background while the output is drained. Reading one pipe
                // to its end before the other could block for good if the tool filled the other
                // one.
                var errors = process.StandardError.ReadToEndAsync();
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                Assert.True(process.ExitCode == 0, errors.Result);
            }
            var names = runs[0].GetFiles().Select(f => f.Name).Order().ToList();
            // The tool has to make the ten effects and the music, and nothing else.
            Assert.Equal(Effects.Select(e => e + ".wav").Append("bg.ogg").Order(), names);
            foreach (var name in names)
                Assert.True(File.ReadAllBytes(Path.Combine(runs[0].FullName, name)).AsSpan()
                    .SequenceEqual(File.ReadAllBytes(Path.Combine(runs[1].FullName, name))), $"{name} differs between two runs");
        }
        finally
        {
            foreach (var folder in runs) folder.Delete(recursive: true);
        }
    }
}

/// <summary>A test of the sound tool: skipped, with the reason, where its programs are not installed.</summary>
public sealed class SoundToolFactAttribute : FactAttribute
{
    public SoundToolFactAttribute()
    {
        // The first missing program gives the reason for skipping. The sound font is looked for
        // when all three programs were found.
        if (new[] { "python3", "fluidsynth", "sox" }.FirstOrDefault(p => TestDisplay.FindOnPath(p) is null) is { } missing)
            Skip = $"the sound tool needs {missing}";
        else if (!File.Exists("/usr/share/sounds/sf2/FluidR3_GM.sf2"))
            Skip = "the sound tool needs fluid-soundfont-gm";
    }
}
