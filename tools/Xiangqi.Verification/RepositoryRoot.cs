namespace Xiangqi.Tools;

/// <summary>Finds the checkout's top folder (the one holding Xiangqi.sln) from the working directory up.</summary>
public static class RepositoryRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Xiangqi.sln")))
                return dir.FullName;
        throw new InvalidOperationException("run the tool inside the repository (no Xiangqi.sln found above the working directory)");
    }
}
