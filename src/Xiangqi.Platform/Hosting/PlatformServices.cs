namespace Xiangqi.Platform.Hosting;

/// <summary>What a backend hands to the game loop.</summary>
public sealed record PlatformServices(IDisplay Display, IPointerInput Pointer, IRandomSource Random, IPictureSource Pictures)
{
    public IKeyInput Keys { get; init; } = NoKeys.Instance;

    public IFileDrops Drops { get; init; } = NoFileDrops.Instance;

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
}
