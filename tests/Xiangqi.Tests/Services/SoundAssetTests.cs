/*
 * Inspects the sound files on disk, without playing them, for presence, format, length and level.
 * SoundsFolder finds the directory, ReadWave parses a WAV file into a Wave record, and the tests
 * check that record against fixed limits. The music may be an Ogg Vorbis file, whose sample rate
 * and length are read directly from its page headers.
 */
using System.Buffers.Binary;
using System.Text;

namespace Xiangqi.Tests.Services;

/// <summary>The committed sound files: one per clip the sound manager loads, in a format raylib plays.</summary>
public class SoundAssetTests
{
    private static readonly string[] Effects =
        { "tizi", "luozi", "chizi", "mjiangjun", "wjiangjun", "shengli", "heqi", "button", "money", "num" };

    /// <summary>
    /// Climbs from the test binaries' folder to the first ancestor that holds assets/sounds, so the
    /// depth of the build output does not matter.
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
        public double Seconds => (double)Samples.Length / Rate;
        /// <summary>
        /// The cast to int comes first because Math.Abs on a short throws for -32768. Dividing by
        /// 32768 maps that value to 1.0.
        /// </summary>
        public double Peak => Samples.Max(s => Math.Abs((int)s)) / 32768.0;
    }

    /// <summary>
    /// Walks the chunks until the data chunk and returns there, so the format fields are filled
    /// only if "fmt " comes earlier in the file. Chunks with other names are skipped.
    /// </summary>
    private static Wave ReadWave(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        int format = 0, channels = 0, rate = 0, bits = 0;
        // Chunks start after the 12 bytes of RIFF, size and WAVE, and each needs 8 bytes for its
        // own name and size.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // The length is capped at the end of the file, so a size larger than what is left does
            // not throw here.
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
                // Two bytes are taken per sample whatever the bit depth says; the effects test
                // checks that it is 16.
                var samples = new short[body.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return new Wave(format, channels, rate, bits, samples);
            }
            // RIFF pads chunks to an even length: one of 5 bytes moves the position on by 8 + 5 +
            // 1 = 14.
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
            // A clip present as both .wav and .ogg fails as well as a missing one; other
            // extensions are not counted.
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
            Assert.Equal((1, 1, 44100, 16), (wave.Format, wave.Channels, wave.Rate, wave.Bits));
            Assert.InRange(wave.Seconds, 0.01, 4.0);
            // The lower bound rejects files that are almost silent, and the upper one rejects
            // peaks at full scale: 32735 is the highest sample value that passes.
            Assert.InRange(wave.Peak, 0.2, 0.999);
            // starts and ends at rest, so cutting in or out never clicks
            Assert.InRange(Math.Abs((int)wave.Samples[0]) / 32768.0, 0, 0.01);
            Assert.InRange(Math.Abs((int)wave.Samples[^1]) / 32768.0, 0, 0.01);
        }
    }

    [Fact]
    public void The_music_is_a_vorbis_stream_of_at_least_30_seconds()
    {
        var path = Path.Combine(SoundsFolder(), "bg.ogg");
        // Without an Ogg file the music has to be a WAV, and then its length is the one property
        // checked beyond what ReadWave requires.
        if (!File.Exists(path))
        {
            var wave = ReadWave(Path.Combine(SoundsFolder(), "bg.wav"));
            Assert.True(wave.Seconds >= 30, $"{wave.Seconds} s");
            return;
        }
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("OggS", Encoding.ASCII.GetString(bytes, 0, 4));
        // The first packet is the identification header: "\x01vorbis", version, channels, rate.
        var header = bytes.AsSpan(28);
        // An Ogg page header has 27 bytes plus one for each segment, so with a single segment the
        // packet starts at byte 28.
        Assert.Equal("\u0001vorbis", Encoding.ASCII.GetString(header[..7]));
        // The rate follows 7 bytes of signature, 4 of version and 1 of channel count.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        // The last page's granule position is the number of samples in the stream.
        var lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        // The granule position sits 6 bytes into the page header, after the 4-byte "OggS", a
        // version byte and a flags byte.
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6));

        Assert.Equal(44100, rate);
        Assert.True(samples / (double)rate >= 30, $"{samples / (double)rate} s");
    }
}
