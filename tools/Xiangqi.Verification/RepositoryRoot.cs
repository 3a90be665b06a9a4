namespace Xiangqi.Verification;

/// <summary>
/// Finds the checkout's top folder (the one holding Xiangqi.sln): upwards from the working
/// directory, then upwards from the binaries, which sit several folders below it.
/// </summary>
public static class RepositoryRoot
{
    public static string Find() =>
        Above(Directory.GetCurrentDirectory()) ?? Above(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException(
            $"run inside the repository: no Xiangqi.sln above {Directory.GetCurrentDirectory()} or {AppContext.BaseDirectory}");

    private static string? Above(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Xiangqi.sln")))
                return dir.FullName;
        return null;
    }
}
