namespace Xiangqi.Tests.Content;

/// <summary>Finds files of the checkout from the test binaries, which sit several folders below it.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = RepositoryRoot.Find();

    public static string Asset(string relativePath) => Path.Combine(Root, "assets", relativePath);
}
