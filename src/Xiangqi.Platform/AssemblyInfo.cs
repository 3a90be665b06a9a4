using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Xiangqi.Tests")]

namespace Xiangqi.Platform;
