using System.Runtime.CompilerServices;

// The tests reach internals, e.g. the store's simulated crash between writing the temporary file and renaming it.
[assembly: InternalsVisibleTo("Xiangqi.Tests")]

namespace Xiangqi.Platform;
