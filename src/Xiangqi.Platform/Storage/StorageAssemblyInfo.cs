using System.Runtime.CompilerServices;

// The store tests simulate a crash between writing the temporary file and renaming it.
[assembly: InternalsVisibleTo("Xiangqi.Tests")]
