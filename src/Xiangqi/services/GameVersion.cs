using System.Reflection;

namespace Xiangqi;

/// <summary>The game's version, as the build stamped it (one number for the game, its log and its packages).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
