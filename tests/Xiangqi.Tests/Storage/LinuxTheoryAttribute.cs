namespace Xiangqi.Tests.Storage;

/// <summary>A table of cases that needs Linux's special files (pipes, /dev, /proc); skipped, saying so, elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux's named pipes, /dev and /proc";
    }
}
