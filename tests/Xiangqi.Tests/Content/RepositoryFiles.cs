namespace Xiangqi.Tests.Content;

/// <summary>Finds files of the checkout from the test binaries, which sit several folders below it.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string Asset(string relativePath) => Path.Combine(Root, "assets", relativePath);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Xiangqi.sln")))
                return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository: no Xiangqi.sln above " + AppContext.BaseDirectory);
    }
}
