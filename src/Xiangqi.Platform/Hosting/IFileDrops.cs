namespace Xiangqi.Platform.Hosting;

/// <summary>Files the player dropped on the window, as the backend received them.</summary>
public interface IFileDrops
{
    /// <summary>The paths dropped since the last call, oldest first; each is handed out once.</summary>
    IReadOnlyList<string> TakeDropped();
}

/// <summary>A backend nothing can be dropped on.</summary>
public sealed class NoFileDrops : IFileDrops
{
    public static readonly NoFileDrops Instance = new();

    public IReadOnlyList<string> TakeDropped() => [];
}
