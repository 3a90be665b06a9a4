namespace Xiangqi.Platform.Hosting;

/// <summary>The system's clipboard, text only.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; "" when there is none.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of the process alone: for tests and backends without a system clipboard.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";

    public string GetText() => Text;

    public void SetText(string text) => Text = text;
}
