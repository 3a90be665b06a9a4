// Passes the arguments to DesktopProgram.Run, whose result becomes the exit code.
return Xiangqi.Desktop.DesktopProgram.Run(args);
