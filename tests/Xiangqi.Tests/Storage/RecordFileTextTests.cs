/*
 * Checks that RecordFileText.TryDecode turns one Chinese game record, stored in four byte forms,
 * back into the same string, and that it returns false for bytes that are not text. The decoder
 * gets nothing but the bytes, so it has to tell the encoding from them alone.
 */
using System.Text;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Storage;

public class RecordFileTextTests
{
    private const string Record = "[Red \"胡荣华\"]\n1. 炮二平五 馬８進７\n";

    /// <summary>
    /// .NET does not offer GB18030 until this provider is registered, and GetEncoding in Encodings
    /// would throw without it. A static constructor runs before Encodings is first read.
    /// </summary>
    static RecordFileTextTests() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>
    /// GetBytes writes no byte order mark, so the marked rows put GetPreamble in front themselves.
    /// </summary>
    public static TheoryData<string, byte[]> Encodings => new()
    {
        { "UTF-8", new UTF8Encoding(false).GetBytes(Record) },
        { "UTF-8 with its mark", [.. new UTF8Encoding(true).GetPreamble(), .. new UTF8Encoding(false).GetBytes(Record)] },
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Record)] },
        { "GB18030, as older Chinese records are", Encoding.GetEncoding("GB18030").GetBytes(Record) },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_record_reads_the_same_in_each_encoding_records_come_in(string what, byte[] bytes)
    {
        Assert.True(RecordFileText.TryDecode(bytes, out var text), what);
        Assert.Equal(Record, text);
    }

    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D })]
    [InlineData(new byte[] { 0x31, 0x2E, 0x20, 0x01, 0x02, 0x68 })]
    public void Bytes_that_are_no_text_are_refused(byte[] bytes) => Assert.False(RecordFileText.TryDecode(bytes, out _));
}
